/*
 * Puts the stage's goals on the goal plate and flies collected pieces from the board into them.
 * MissionInit comes first in a stage: it clears the plate, then shows either the score label or
 * one slot per goal, and MissionUpdate later finds a slot by the same index. The two
 * GetMissionItemAnim iterators take a pooled picture, play its start on the spot and pass control
 * to Fly, which returns the picture to the pool and then runs the caller's action. The iterators
 * change no count themselves.
 */
namespace Brindlecove.Game;

// The goal slots, and the pieces that fly into them.
public sealed partial class UI_ThreeMatch
{
    private const float GoalRowY = 2.5f;
    private const float GoalPieceSize = 72;
    private const int SteleDustFrame = 3;

    /// <summary>A cell's width in the interface camera's world.</summary>
    private const float SteleCell = 0.126f;

    private static readonly Color ReachedScoreGoal = Color.Rgb(150, 150, 150);

    /// <summary>For one to four goals: where they stand, and how large the row is drawn to fill its plate.</summary>
    private static readonly (float[] X, float Scale)[] GoalRows =
        [([0], 1.36f), ([-30, 30], 1.36f), ([-50, 0, 50], 1.32f), ([-66, -22, 22, 66], 1.17f)];

    /// <summary>
    /// Needs at least one entry for a score goal, whose count is read from the first, and at most
    /// four otherwise, since there are four slots and four rows of places.
    /// </summary>
    public void MissionInit(IReadOnlyList<MissionInfo> listInfo, bool isScoreMission)
    {
        m_ScoreMission.Node.Active = isScoreMission;
        m_ScoreClearCheck.Active = false;
        foreach (var slot in m_ListGoalItem)
        {
            // MissionUpdate may have left a pop running on the slot, so it is settled as well as
            // hidden before it serves another goal.
            slot.Node.Hidden().Settle();
        }

        if (isScoreMission)
        {
            m_ScoreMission.Text = TableDataManager.Instance.Format(TextId.HudScoreGoal, listInfo[0].count);
            m_ScoreMission.Color = Color.White;
            return;
        }

        foreach (var (i, info) in listInfo.Index())
        {
            // Three goals take GoalRows[2]: X of -50, 0 and 50 in a row drawn at 1.32, so
            // neighbours stand 66 apart on the plate.
            var (places, scale) = GoalRows[listInfo.Count - 1];
            goalRow.SetScale(scale);
            m_ListGoalItem[i].SetInfo(info);
            m_ListGoalItem[i].Node.At(places[i], GoalRowY).Active = true;
        }
    }

    public void MissionUpdate(int index, MissionInfo info)
    {
        if (info.kind != MissionKind.Score)
        {
            var slot = m_ListGoalItem[index];
            slot.SetLabel(info.count);
            slot.Node.Pop(1.4f, 0.1f, 0.05f);
            StarBurst(slot.Node).Position -= new Vector3(0, 0.01f, 0);
        }
        else if (info.count <= 0)
        {
            // The label keeps the text MissionInit gave it while points are still missing; a count
            // of zero or less greys it and shows the tick.
            m_ScoreMission.Color = ReachedScoreGoal;
            m_ScoreClearCheck.Active = true;
        }
    }

    /// <summary>Flies a goal's picture from the board into its slot, then calls <paramref name="action"/>.</summary>
    /// <param name="sequence">From 0 to 5: pieces counted together set off ever more slowly.</param>
    /// <param name="scale">Swell once before setting off.</param>
    public IEnumerator<Wait> GetMissionItemAnim(Node target, int index, MissionKind kind, int sequence, bool scale, Action action)
    {
        var piece = TakeGoalPiece(target, GoalItem.GetMissionSpriteName(kind), GoalPieceSize).Node;
        if (scale)
        {
            piece.ScaleTo(1.5f, 0.2f).Loops(2, yoyo: true);
            yield return Wait.Seconds(0.2f);
        }

        // Fly is stepped by hand so that its waits are passed on to whoever drives this iterator.
        for (var flight = Fly(piece, index, sequence, action); flight.MoveNext();)
        {
            yield return flight.Current;
        }
    }

    /// <summary>As <see cref="GetMissionItemAnim"/>, for a stele, which first shakes off its dust.</summary>
    public IEnumerator<Wait> GetMissionItemAnim_Stele(
        Node target, int index, MissionKind kind, int sequence, bool scale, int steletype, Action action)
    {
        // For type 2 the clean picture is the goal's name plus "_02", and the dusty one, shown
        // first, adds "_01" to that.
        string clean = FormattableString.Invariant($"{GoalItem.GetMissionSpriteName(kind)}_0{steletype}");
        var sprite = TakeGoalPiece(target, clean + "_01", size: 0);
        var piece = sprite.Node;
        if (scale)
        {
            piece.ScaleTo(1.3f, 0.2f);
        }

        // The swell peaks 0.4 seconds in, and the callback changes the art and raises the dust at
        // that same moment.
        yield return Wait.For(Tween.Sequence(piece)
            .Append(piece.RotateTo(-10, 0.1f))
            .Append(piece.RotateTo(10, 0.1f).Eased(Ease.Linear).Loops(6, yoyo: true))
            .Append(piece.RotateTo(0, 0.1f))
            .Insert(0.3f, piece.ScaleTo(1.7f, 0.1f))
            .Insert(0.4f, piece.ScaleTo(1.3f, 0.1f))
            .InsertCallback(0.4f, () =>
            {
                sprite.Name = clean;
                RaiseDust(piece, (SteleType)steletype);
            }));

        if (scale)
        {
            // Nothing waits for this tween, so the piece shrinks back while it is already flying.
            piece.ScaleTo(1, 0.2f);
        }

        PlayEffect(Clip.ObjectDown);
        for (var flight = Fly(piece, index, sequence, action); flight.MoveNext();)
        {
            yield return flight.Current;
        }
    }

    private Sprite TakeGoalPiece(Node target, string art, float size)
    {
        var sprite = Take(HudTemplates.PF_GetMissionItem).Get<Sprite>();
        sprite.Name = art;
        sprite.Size = new Vector2(size);
        sprite.Node.Position = MatchScreen.FromBoard(target.Position);
        return sprite;
    }

    private void RaiseDust(Node stele, SteleType shape)
    {
        var dust = ObjectPool.Instance.GetObject(EffectTemplates.StelePiece, flights);
        var (columns, rows) = shape.Size();
        var player = dust.Get<ParticleManager>();
        // For 2 columns and 3 rows the box is 0.252 by 0.378 in the world, turned into the dust's
        // own units before the burst plays.
        player.SetShapeBox(dust.ToLocal(dust.Position + new Vector3(columns, rows, 0) * SteleCell).XY());
        player.Play(stele.Position, SteleDustFrame, -2);
    }

    private IEnumerator<Wait> Fly(Node piece, int slot, int sequence, Action arrived)
    {
        // Both ends are read once, so the flight does not follow a slot that moves meanwhile.
        var (start, end, camera) = (piece.Position, m_ListGoalItem[slot].Node.Position, GameMgr.UICamera.Center);
        var control = new Vector3(camera.X + 0.9f, (start.Y + end.Y) / 2 + camera.Y, 0);
        // The share of the path covered per frame: 0.02 for sequence 0 and 0.005 for 5. From 7 on
        // it starts at 0, and the growth in the loop alone moves the piece.
        float speed = Math.Max(0.02f - 0.003f * sequence, 0);
        // Speed grows before it is added to t, so the piece accelerates; the flight ends once t
        // passes 1.
        for (float t = 0; t <= 1; t += speed += Clock.DeltaTime * 0.01f)
        {
            piece.Rotation = t * 360;
            piece.Position = Bezier.Bezier2(start, control, end, t);
            yield return Wait.Frame;
        }

        // The piece is back in the pool by the time the action runs, so the action must not use
        // it.
        ObjectPool.Instance.Restore(piece);
        arrived();
    }

    private Node StarBurst(Node at)
    {
        var burst = ObjectPool.Instance.GetObject(EffectTemplates.GetStar, flights);
        burst.Get<ParticleManager>().Play(at.Position, 0, -2);
        return burst;
    }
}
