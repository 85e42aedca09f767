namespace Brindlecove.Game;

/// <summary>A booster; the value indexes the save's booster counts.</summary>
public enum CashItem
{
    None = -1,
    Hammer,
    Bomb,
    Lightning,
}

/// <summary>The screen being shown.</summary>
public enum GAMESTATE
{
    /// <summary>Title and loading.</summary>
    Main,
    WorldMap,
    ThreeMatch,

    /// <summary>The food trucks.</summary>
    CarPort,
}

/// <summary>A step of a turn.</summary>
public enum StepType
{
    Wait,
    Shuffling,
    Matching,
    TimeBomb,
    IceCream,
    ConveyerBelt,
    Chameleon,
    MagicColor,
    BearJump,
    BearSpawn,
    Mission,
    Clear,
    Fail,
}

/// <summary>Where the play of a stage stands.</summary>
public enum MatchState
{
    PrepareGame,
    Playing,
    Shuffling,
    BonusTime,
    BonusTimeSkip,
    GameClear,
    GameFail,
}

/// <summary>What a touch on a piece does.</summary>
public enum TouchState
{
    Switching,
    CashItemUse,
    ZuruzUroDrop,
}

/// <summary>Why a stage was lost.</summary>
public enum FailType
{
    None,
    Limit_Move,
    TimeBombOver,
    ShufflingOver,
}

/// <summary>A line of achievements.</summary>
public enum AchievementType
{
    Stage,
    Star,
    Combo,
    Score,
}
