namespace Brindlecove.Game;

/// <summary>Where the cat stands on its talk box.</summary>
public enum CharactorPosition
{
    Left,
    Center,
    Right,
}

/// <summary>Whose list of targets a page means. Only the match screen and the popups keep one.</summary>
public enum UIType
{
    WorldMap,
    CarPort,
    ThreeMatch,
    Popup,
}

/// <summary>The parts of the HUD that a page can point at, as <see cref="TargetInfo.index"/> numbers them.</summary>
public enum HudPart
{
    GoalPlate,
    MovesDial,
    ScorePlate,
    Hammer,
    Bomb,
    Thunder,
}

/// <summary>One page of a stage's tutorial.</summary>
public sealed record TutorialInfo
{
    public int m_Stage { get; init; }

    public int m_Page { get; init; }

    /// <summary>Cells seen through the overlay. Two to touch ask for that swap, one for picking up a full jelly monster.</summary>
    public IReadOnlyList<BoardInfo> List_MaskBoard { get; init; } = [];

    public IReadOnlyList<TargetInfo> List_MaskTarget { get; init; } = [];

    public float m_TalkBox_Hight { get; init; }

    /// <summary>The arrow stands below its target instead of above it.</summary>
    public bool m_ArrowBottom { get; init; }

    public CharactorPosition m_CharacterPosition { get; init; }

    /// <summary>The cat's sprite.</summary>
    public string Pose { get; init; } = "cat_teach";

    public int m_TextTableIndex { get; init; }

    /// <summary>The colours of the next pieces to enter, so that no chance cascade spoils the following page.</summary>
    public IReadOnlyList<ColorType> List_Seed { get; init; } = [];
}

/// <summary>A cell that a page shows.</summary>
/// <param name="addPos">Shifts the cut-out to the right and down, in interface units.</param>
public sealed record BoardInfo((int X, int Y) coordinate, bool touch = false, Vector2 addPos = default);

/// <summary>A part of the interface that a page shows, through a cut-out of size <paramref name="bound"/>.</summary>
public sealed record TargetInfo(UIType type, int index, Vector2 bound, bool arrow = true, bool touch = false);

/// <summary>The node that a page's <see cref="TargetInfo.index"/> stands for.</summary>
public sealed record TutorialTarget(int Stage, int Page, int Index, Node Obj);
