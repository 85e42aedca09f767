namespace Brindlecove.Game;

/// <summary>The board's dimensions.</summary>
public static class MatchDefine
{
    public const int MaxX = 9;
    public const int MaxY = 9;
    public const int CellCount = MaxX * MaxY;
    public const int MaxColor = 6;

    /// <summary>The width of a cell in world units.</summary>
    public const float BoardWidth = 0.72f;

    /// <summary>The height of a cell in world units.</summary>
    public const float BoardHeight = 0.72f;
}

/// <summary>The game's fixed figures.</summary>
public static class Config
{
    /// <summary>The stages on the world map.</summary>
    public const int StageCount = 292;

    /// <summary>Stage numbers above this are special missions, which lie off the world map.</summary>
    public const int SpecialStageBase = 10000;

    public const int rewardbox_minimum_stage = 30;
    public const int adpresent_minimum_stage = 18;
    public const int adpresent_item_count_prob_one = 65;
    public const int adpresent_item_count_prob_two = 35;
    public const int popup_general_index_one = 46;
    public const int popup_general_index_two = 47;
    public const int popup_remain_goldbox_stage_range = 5;
    public const bool use_log = false;

    /// <summary>The stage that unlocks each booster, by <see cref="CashItem"/>.</summary>
    public static readonly IReadOnlyList<int> tutorial_item_unlock_stage = [9, 17, 26];

    public static readonly IReadOnlyList<int> rewardbox_display_stage = [30];
}
