namespace Brindlecove.Game;

// The words in which the lessons are written.
public static partial class Lessons
{
    /// <summary>Heights of the talk box: over the cove, under the top bar's arrow, over the pier's arrow, over the pier.</summary>
    private const float AboveBoard = 253, Middle = -32, AbovePier = -154, OnPier = -409;

    private const float EdgeReach = 26;

    /// <summary>The first letters of the colours, in <see cref="ColorType"/> order.</summary>
    private const string ColourLetters = "rygbpo";

    /// <summary>A stage's pages. They say the texts from <paramref name="firstText"/> on, and the cat changes sides from page to page.</summary>
    private static IEnumerable<TutorialInfo> Lesson(int stage, int firstText, params TutorialInfo[] pages) => pages.Select((page, i) => page with
    {
        m_Stage = stage,
        m_Page = i,
        m_TextTableIndex = firstText + i,
        m_CharacterPosition = page.m_CharacterPosition == CharactorPosition.Center ? CharactorPosition.Center
            : i % 2 == 0 ? CharactorPosition.Right : CharactorPosition.Left,
    });

    private static TutorialInfo Greet() =>
        new() { m_TalkBox_Hight = AbovePier, m_CharacterPosition = CharactorPosition.Center, Pose = "cat_greet" };

    /// <summary>Shows cells until the player presses Next.</summary>
    private static TutorialInfo Show(string cells) => Touch("", cells);

    private static TutorialInfo Swap(string from, string to, string show = "", string refill = "") =>
        Touch($"{from} {to}", show) with { List_Seed = [.. refill.Select(letter => ColorType.RED + ColourLetters.IndexOf(letter))] };

    /// <summary>Waits until the full jelly monster in a cell is picked up.</summary>
    private static TutorialInfo Tap(string cell) => Touch(cell, "");

    private static TutorialInfo PointAt(HudPart part, string show = "")
    {
        bool isOnTop = part < HudPart.Hammer;
        var bound = !isOnTop ? new Vector2(124, 116) : part == HudPart.MovesDial ? new Vector2(156, 158) : new Vector2(250, 158);
        return Show(show) with
        {
            List_MaskTarget = [new TargetInfo(UIType.ThreeMatch, (int)part, bound)],
            m_ArrowBottom = isOnTop,
            m_TalkBox_Hight = isOnTop ? Middle : show.Length > 0 ? AboveBoard : AbovePier,
        };
    }

    private static TutorialInfo Cheering(this TutorialInfo page) => page with { Pose = "cat_cheer" };

    /// <summary>Also shows what sits on the lower or upper edge of cells, such as baskets and portals.</summary>
    private static TutorialInfo WithEdges(this TutorialInfo page, string lower, string upper = "") => page with
    {
        List_MaskBoard =
        [
            .. page.List_MaskBoard,
            .. Cells(lower).Select(cell => new BoardInfo(cell, addPos: new Vector2(0, EdgeReach))),
            .. Cells(upper).Select(cell => new BoardInfo(cell, addPos: new Vector2(0, -EdgeReach))),
        ],
    };

    /// <summary>Moves the talk box down, for a page about the top rows.</summary>
    private static TutorialInfo Below(this TutorialInfo page) => page with { m_TalkBox_Hight = OnPier };

    private static TutorialInfo Touch(string touch, string show) => new()
    {
        m_TalkBox_Hight = touch.Length + show.Length > 0 ? AboveBoard : AbovePier,
        List_MaskBoard =
        [
            .. Cells(touch).Select(cell => new BoardInfo(cell, touch: true)),
            .. Cells(show).Except(Cells(touch)).Select(cell => new BoardInfo(cell)),
        ],
    };

    private static IEnumerable<(int X, int Y)> Cells(string areas) =>
        from area in areas.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        let runs = area.Split(',')
        from y in Run(runs[1])
        from x in Run(runs[0])
        select (x, y);

    /// <summary>"3", or "2-4".</summary>
    private static IEnumerable<int> Run(string run) => Enumerable.Range(run[0] - '0', run[^1] - run[0] + 1);
}
