namespace Brindlecove.Game;

/// <summary>What the map knows of one stage. Changes are gathered, and then announced together to the cell that shows it.</summary>
public sealed class ScrollStageItemData
{
    /// <summary>Raised with what has changed, and whether the cell should take it over without its effects.</summary>
    public event Action<ChangeFlag, bool>? OnDataUpdate;

    public enum StageClearState
    {
        Inaccessible,

        /// <summary>The newest stage, or an older one without stars.</summary>
        Playable,

        Completed,
    }

    [Flags]
    public enum ChangeFlag
    {
        None = 0,
        StageIndex = 1,
        NeedStar = 2,
        AcquiredStarChanged = 4,
        RewardGold = 8,
        stagePart = 16,
        ClearState = 32,
        MissionTypeSpriteName = 64,
        NowStar = 128,
        HasGoldBox = 256,
    }

    public ChangeFlag UpdateState { get; private set; }

    /// <summary>Counted from 0; the stage's number is one more.</summary>
    public int StageIndex { get; set => field = Changed(value, ChangeFlag.StageIndex); }

    public int NeedStar { get; set => field = Changed(value, ChangeFlag.NeedStar); }

    public int AcquiredStar { get; set => field = value == field ? value : Changed(value, ChangeFlag.AcquiredStarChanged); }

    public int RewardGold { get; set => field = Changed(value, ChangeFlag.RewardGold); }

    public StageClearState ClearState { get; set => field = Changed(value, ChangeFlag.ClearState); }

    /// <summary>The icon of the stage's kind of goal; empty for none.</summary>
    public string MissionTypeSpriteName { get; set => field = Changed(value, ChangeFlag.MissionTypeSpriteName); } = "";

    public bool HasGoldBox { get; set => field = Changed(value, ChangeFlag.HasGoldBox); }

    public void InitEvent() => UpdateState = ChangeFlag.None;

    /// <summary>Announces the changes. With nobody listening it keeps them for the next time, and answers false.</summary>
    public bool InvokeEvent(bool isQuietly)
    {
        if (OnDataUpdate is null)
        {
            return false;
        }

        OnDataUpdate(UpdateState, isQuietly);
        InitEvent();
        return true;
    }

    private T Changed<T>(T value, ChangeFlag flag)
    {
        UpdateState |= flag;
        return value;
    }
}
