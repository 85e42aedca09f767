/*
 * Moves the jelly bears near the end of an obstacle pass: those on the board climb first, then a
 * new one may appear. BearJumpStep hands on to BearSpawnStep, which hands on to the mission step.
 * Their coroutines run on the board while ObstacleStep waits for them, and flag the cells they
 * changed so that MatchingStep searches those for matches.
 */
namespace Brindlecove.Game;

/// <summary>A step that moves jelly bears.</summary>
public abstract class BearStep(StepType next) : ObstacleStep(next)
{
    protected const float HopTime = 0.5f;
    protected const string HopSound = Clip.BearJump;

    /// <summary>
    /// Stays false on a stage without a bear mission, so bears there keep climbing and spawning.
    /// </summary>
    protected static bool IsGoalDone =>
        MatchMgr.m_CSD.isBearMission && MissionMgr.GetMissionLeftCnt(MissionType.Bear, MissionKind.Bear) <= 0;
}

/// <summary>Every bear climbs one cell against gravity. One that runs out of board, or is no longer needed, becomes a normal piece.</summary>
public sealed class BearJumpStep() : BearStep(StepType.BearSpawn)
{
    private const float Lift = 0.3f;

    /// <summary>The bears that have jumped in this step.</summary>
    private readonly List<Item> Bears = [];

    protected override bool Begin()
    {
        Bears.Clear();
        bool done = IsGoalDone;
        foreach (Board cell in MatchMgr.m_ListBoard)
        {
            if (cell.m_Item is not JellyBearItem bear)
            {
                continue;
            }

            if (done)
            {
                Leave(cell, bear);
            }
            else if (cell.IsPanelItemDrop && !Bears.Contains(bear))
            {
                // The jump puts the bear into a cell that this loop may still reach; without the
                // check against Bears it could climb twice in one step.
                Climb(cell, bear);
            }
        }

        return true;
    }

    private static void Leave(Board cell, JellyBearItem bear)
    {
        cell.GenItem(ItemType.Normal, bear.m_Color, 0, false, false, false);
        SoundManager.Instance.PlayEffect(Clip.BearGoal);
    }

    private static IEnumerator<Wait> Jump(Board from, Board to, JellyBearItem bear, Item other)
    {
        (from.m_Item, to.m_Item) = (other, bear);
        (other.m_Board, bear.m_Board) = (from, to);
        SoundManager.Instance.PlayEffect(HopSound);
        // The shift along Z lasts only for the hop, as the final Position assignment replaces it.
        bear.Node.LocalPosition -= Vector3.UnitZ * Lift;
        bear.JellyBearMove(to.GetBoardPos());
        other.Node.MoveTo(from.GetBoardPos(), HopTime).Eased(Ease.Linear);
        yield return Wait.Seconds(HopTime);
        from.m_MatchingCheck = to.m_MatchingCheck = true;
        bear.Node.Position = to.GetBoardPos();
    }

    private void Climb(Board cell, JellyBearItem bear)
    {
        if (cell.m_IsWarpOutBoard || cell.GetDropBoard() is not { } target)
        {
            // On a belt cell a bear with nowhere to climb stays a bear. It also stays put when the
            // target is empty, blocked or holds another bear.
            if (!cell.m_IsConveyerBeltBoard)
            {
                Leave(cell, bear);
            }
        }
        else if (target is { IsPanelItemDrop: true, m_Item: { } other and not JellyBearItem })
        {
            Bears.Add(bear);
            MatchMgr.RunOnBoard(Jump(cell, target, bear, other));
        }
    }
}

/// <summary>Every few moves a new bear takes the place of the piece on one of the start cells.</summary>
public sealed class BearSpawnStep() : BearStep(StepType.Mission)
{
    private int Bear_Interval;

    public override void Step_Init() => Bear_Interval = 0;

    protected override bool Begin()
    {
        Stage stage = MatchMgr.m_CSD;
        // The counter is tested last, so it stands still while there is no start cell, the goal is
        // met or the bears are at their maximum. With an interval of 3, two passes return false
        // and the third goes on to spawn.
        if (Board.m_ListBearStartPanel.Count == 0 || IsGoalDone || JellyBearItem.m_Count >= stage.Bear_MaxExist
            || ++Bear_Interval < stage.Bear_Interval)
        {
            return false;
        }

        Bear_Interval = 0;
        List<Panel> untried = [.. Board.m_ListBearStartPanel];
        while (untried.Count > 0)
        {
            int pick = Chance.Play.Range(0, untried.Count);
            Board cell = untried[pick].m_Board;
            untried.RemoveAt(pick);
            if (GivesWay(cell.m_Item, untried.Count == 0))
            {
                MatchMgr.RunOnBoard(Spawn(cell));
                break;
            }
        }

        return true;
    }

    /// <summary>
    /// A special piece is given up only when its cell is the last one drawn: with specials on all
    /// three start cells, the first two are passed over and the third is replaced.
    /// </summary>
    private static bool GivesWay(Item? piece, bool lastChance) => piece switch
    {
        null or JellyBearItem or TimeBombItem { m_Value: 0 } => false,
        LineXItem or LineYItem or LineCItem or BombItem or RainbowItem => lastChance,
        _ => true,
    };

    private static IEnumerator<Wait> Spawn(Board cell)
    {
        Item bear = cell.GenItem(ItemType.JellyBear, ColorType.Rnd, 0, false, false, false)!;
        SoundManager.Instance.PlayEffect(HopSound);
        bear.Node.SetScale(0);
        bear.Node.ScaleTo(1, HopTime).Eased(Ease.OutBack);
        yield return Wait.Seconds(HopTime);
        cell.m_MatchingCheck = true;
    }
}
