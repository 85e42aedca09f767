namespace Brindlecove.Game;

/// <summary>The events of <see cref="AnalyticsManager.logEvent{T}"/>. A value's name is the event's name.</summary>
public enum LOG_EVENT_NAME
{
    NONE,
    AD,
    STAGE,
    STAGE_LEVEL,
    PURCHASE,
    PLAY_TIME,
    STAGE_10_CLEAR,
    in_app_purchase,
    daily_first_open,
    stage_begin,
    stage_clear,
    stage_fail,
    spend_virtual_currency,
    earn_virtual_currency,
    rewarded_available,
    rewarded_opt_in,
    rewarded_completed,
    rewarded_failed,
}

/// <summary>The parameters of <see cref="AnalyticsManager.logEvent{T}"/>. A value's name is the parameter's name.</summary>
public enum LOG_EVENT_PARAM_NAME
{
    NONE,
    location,
    behavior,
    move,
    score,
    star,
    useitem,
    user,
    newuser,
    sale,
    not_sale,
    playnewbie,
    playuser,
    product_id,
    level,
    virtual_currency_name,
    value,
    placement,
}

/// <summary>The events of the second family, which never carry a stage category or the developer suffix.</summary>
public enum Zelq_EVENT_NAME
{
    in_app_purchase,
    daily_first_open,
    stage_begin,
    stage_clear,
    stage_fail,
    spend_virtual_currency,
    earn_virtual_currency,
    rewarded_available,
    rewarded_opt_in,
    rewarded_completed,
    rewarded_failed,
    retention_d2,
    retention_d3,
    retention_d7,
    retention_d14,
    inter_ad_retention_d2,
    inter_ad_retention_d3,
    inter_ad_retention_d7,
    inter_ad_retention_d14,
    reward_ad_retention_d2,
    reward_ad_retention_d3,
    reward_ad_retention_d7,
    reward_ad_retention_d14,
    play_retention_d3,
    play_retention_d7,
    play_retention_d14,
    daily_ad_reward_count_2,
    daily_ad_reward_count_3,
    daily_ad_inter_count_2,
    daily_ad_inter_count_3,
}

/// <summary>Where a rewarded ad is offered, as the "placement" of the rewarded events names it.</summary>
public static class AdPlacement
{
    public const string FreeGold = "gold_reward_2";
    public const string MovesBeforeStage = "move_reward_1";
    public const string Continue = "move_reward_2";
    public const string GiftBox = "item_reward_1";
    public const string SpecialBox = "item_reward_2";
    public const string StarBoxInStage = "item_reward_3";
    public const string StarBoxOnMap = "item_reward_4";
    public const string ResultGold = "after_stage_success";
}
