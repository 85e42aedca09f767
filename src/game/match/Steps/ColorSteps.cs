/*
 * Recolours chameleons first, then the pieces on magic-colour cells, before the bears move. Each
 * piece gets its own coroutine, so all of a step's changes run side by side while ObstacleStep
 * waits. Both coroutines end in Finish, which restores the node and flags the cell, because a new
 * colour can complete a match.
 */
namespace Brindlecove.Game;

/// <summary>A step that gives pieces another colour.</summary>
public abstract class ColorStep(StepType next) : ObstacleStep(next)
{
    protected static void Finish(Board cell, Item piece)
    {
        // Tweens go first, since one still running would overwrite the scale and rotation set
        // next.
        piece.Node.KillTweens();
        piece.Node.SetScale(1);
        piece.Node.Rotation = 0;
        cell.m_MatchingCheck = true;
        cell.GetPanel<MagicColorPanel>()?.IsRotate = false;
    }
}

/// <summary>Every chameleon flashes and changes colour.</summary>
public sealed class ChameleonStep() : ColorStep(StepType.MagicColor)
{
    private const int SkippedFrames = 1;
    private const float Beat = 0.05f;

    protected override bool Begin()
    {
        foreach (Board cell in MatchMgr.m_ListBoard)
        {
            if (cell.m_Item is ChameleonItem chameleon)
            {
                MatchMgr.RunOnBoard(Change(cell, chameleon));
            }
        }

        // Without a chameleon nothing was started, so a still board hands on at once.
        return IsBusy;
    }

    private static IEnumerator<Wait> Change(Board cell, ChameleonItem chameleon)
    {
        chameleon.Animation_Change(SkippedFrames);
        yield return Wait.Seconds(chameleon.GetAnimTime(SkippedFrames) + Beat);
        chameleon.SetColorRandomOther();
        yield return Wait.Seconds(Beat);
        Finish(cell, chameleon);
    }
}

/// <summary>Every coloured piece on a magic-colour cell spins away and comes back in another colour.</summary>
public sealed class MagicColorStep() : ColorStep(StepType.BearJump)
{
    private const float Half = 0.48f;
    private const float TurnBackAt = 0.3f;

    protected override bool Begin()
    {
        foreach (Board cell in Board.m_ListMagicColorBoard)
        {
            // Pieces without a colour are left out; a coloured chameleon is not, so it can change
            // in both steps.
            if (cell.m_Item is { m_Color: not ColorType.None } piece)
            {
                MatchMgr.RunOnBoard(Change(cell, piece));
            }
        }

        return Board.m_ListMagicColorBoard.Count > 0;
    }

    private static IEnumerator<Wait> Change(Board cell, Item piece)
    {
        cell.GetPanel<MagicColorPanel>()?.IsRotate = true;
        EffectManager.Instance.MagicColorEffect(cell.GetBoardPos());
        piece.Node.ScaleTo(0, Half).Eased(Ease.Linear);
        piece.Node.RotateTo(-360, Half).Eased(Ease.Linear);
        yield return Wait.Seconds(TurnBackAt);
        piece.Node.RotateTo(360, Half).Eased(Ease.Linear);
        // The waits add up to 0.48 s, when the piece has shrunk to nothing, so the colour changes
        // unseen. It then grows for another 0.48 s.
        yield return Wait.Seconds(Half - TurnBackAt);
        SoundManager.Instance.PlayEffect(Clip.Mcolor);
        piece.SetColorRandomOther();
        piece.Node.ScaleTo(1, Half).Eased(Ease.Linear);
        yield return Wait.Seconds(Half);
        Finish(cell, piece);
    }
}
