using Brindlecove.Stages;

namespace Brindlecove.Playtest;

// Getting into a stage, and playing on its board.
public sealed partial class GameDriver
{
    /// <summary>The number under which a sketch or a generated board is played: every booster is unlocked, and it has no tutorial.</summary>
    public const int PracticeStage = 250;

    private readonly List<(Board From, Board To)> moves = [];

    public static bool IsPopupOpen => Popup_Manager.INSTANCE.popup_stack.Count > 0 || !GameManager.Instance.m_isTouch;

    /// <summary>The play is won or lost.</summary>
    public static bool IsPlayOver => MatchManager.Instance.m_MatchState is MatchState.GameClear or MatchState.GameFail;

    public static Board Cell(int x, int y) => MatchManager.Instance.GetBoard(x, y)!;

    /// <summary>
    /// Goes from wherever the booted game is to the goal popup of a stage: its file, or the record given. A stage whose board can
    /// have no move is lost instead, and the game over shows.
    /// </summary>
    public GameDriver OpenStage(int number, Stage? stage = null)
    {
        Popup_Manager.INSTANCE.Init();
        GameManager.Instance.SetGameState(GAMESTATE.ThreeMatch);
        if (stage is null)
        {
            MatchManager.Instance.StartGame(number);
        }
        else
        {
            MatchManager.Instance.StartGame(number, stage);
        }

        StepUntil(() => (Popup_Manager.INSTANCE.IsShown(PopupId.Mission) || IsPlayOver) && GameManager.Instance.m_isTouch, 5);
        return this;
    }

    /// <summary>Closes the goal popup and waits for the board to settle. A tutorial, if the stage has one, is then showing.</summary>
    public GameDriver BeginPlay()
    {
        Press(Key.Back);
        Settle();
        return this;
    }

    /// <summary>Boots a returning player straight onto the board of a sketch, ready for the first move.</summary>
    public GameDriver PlaySketch(string sketch) =>
        WithProgress(2).BootToGame().OpenStage(PracticeStage, Sketch.Parse(sketch)).BeginPlay();

    /// <summary>Drags one piece onto another. The swap has only begun when this returns.</summary>
    public void Swap(Board from, Board to) => Drag(ScreenPoint(from.Node), ScreenPoint(to.Node));

    public void Swap(int x, int y, int toX, int toY) => Swap(Cell(x, y), Cell(toX, toY));

    public void Tap(Board cell) => Click(ScreenPoint(cell.Node));

    /// <summary>Makes the move that a policy chooses, or waits a frame while a moving board offers none.</summary>
    public void Move(IPolicy policy, Random random)
    {
        MatchManager match = MatchManager.Instance;
        match.FindMoves(moves);
        if (policy.ChooseDrop(match) is var (monster, target))
        {
            Tap(monster);
            Tap(target);
        }
        else if (moves.Count > 0)
        {
            (Board from, Board to) = policy.Choose(match, moves, random);
            Swap(from, to);
        }
        else if (match.IsAtRest)
        {
            throw new InvariantException("the board waits for a move, but has none");
        }
        else
        {
            Step();
        }
    }

    /// <summary>Steps until the board is at rest or the play is over.</summary>
    public void Settle() => StepUntil(() => MatchManager.Instance.IsAtRest || IsPlayOver, what: "the board to settle");
}
