namespace Brindlecove.Playtest;

/// <summary>What must hold of the player's progress and purse, on any screen and across relaunches.</summary>
internal sealed class SaveWatch
{
    /// <summary>How many stages, from the first on, have been seen won or came won with the save.</summary>
    private int? won;

    private GameData? watched;
    private int cleared;

    /// <summary>How often a cloud copy has replaced the save.</summary>
    public int Restores { get; private set; }

    private static GameData Save => GameManager.Instance.m_GameData;

    private static StageItemManager Map => StageItemManager.Instance;

    /// <summary>The stored save must equal the live one.</summary>
    public static void CheckStore()
    {
        var stored = new GameData();
        stored.LoadData_PlayerPrefs(isCloudSave: false);

        // The map keeps the live stage, and learns of a win only when its result is left.
        int ahead = stored.CurrentStage - Map.TotalnowStage;
        Require(ahead == 0 || (ahead == 1 && GameManager.Instance.newstageclear),
            $"stage {stored.CurrentStage + 1} is stored as the newest, but the map has {Map.TotalnowStage + 1}");
        stored.CurrentStage = Save.CurrentStage;

        // The end of the special mission's window leaves the live level alone, so that a chain in play can be finished.
        if (stored.NowMissionLevel == 0 && !TimeManager.Instance.missiontimechk)
        {
            stored.NowMissionLevel = Save.NowMissionLevel;
        }

        // A cloud copy pads the digits.
        Require(stored.BestStartData.TrimEnd('0') == Save.BestStartData.TrimEnd('0') || stored.BestStartData == "",
            $"the best stars are {Save.BestStartData}, but are stored as {stored.BestStartData}");
        (stored.BestStars, stored.BestStartData) = (Save.BestStars, Save.BestStartData);
        var fields = DataManager.Serialize(Save).Split(',').Zip(DataManager.Serialize(stored).Split(','));
        foreach (var (live, kept) in fields.Where(field => field.First != field.Second))
        {
            throw new InvariantException($"the save has {live.Trim()}, but the store has {kept.Trim()}");
        }
    }

    /// <summary>The map at rest must show what the save holds.</summary>
    public static void CheckMap()
    {
        var hud = WorldMapUI.instance;
        Require(hud.MyGold.Text == $"{Save.MyGold}", $"the map shows {hud.MyGold.Text} gold, but there is {Save.MyGold}");
        Require(hud.MyStar.Text == $"{Save.MyStar}", $"the map shows {hud.MyStar.Text} stars, but there are {Save.MyStar}");
        string label = TableDataManager.Instance.Format(TextId.CurrentStage, Math.Min(Map.TotalnowStage + 1, Config.StageCount));
        Require(UI_WorldMap.Instance._CurStage_Label.Text == label, $"the map's label is \"{UI_WorldMap.Instance._CurStage_Label.Text}\"");
        foreach (var (index, shown) in Map.StageDataList.Index())
        {
            int stars = index <= Map.TotalnowStage ? Save.GetBestStarCount(index + 1) : 0;
            var state = index > Map.TotalnowStage ? ScrollStageItemData.StageClearState.Inaccessible
                : stars > 0 ? ScrollStageItemData.StageClearState.Completed
                : ScrollStageItemData.StageClearState.Playable;
            Require((shown.ClearState, shown.AcquiredStar) == (state, stars),
                $"the map has stage {index + 1} {shown.ClearState} with {shown.AcquiredStar} stars, but it is {state} with {stars}");
        }
    }

    /// <summary>Takes the place of the game's step, and checks what is cheap enough to check in every frame.</summary>
    public void Step()
    {
        App.Step();
        if (!GameDriver.IsLoaded)
        {
            watched = null;
            return;
        }

        if (watched is not null && watched != Save)
        {
            Restores++;
            cleared = 0;
        }

        watched = Save;
        won ??= Map.TotalnowStage;
        if (MatchManager.Instance is { m_MatchState: MatchState.GameClear } match && match.m_StageIndex == won + 1)
        {
            won++;
        }

        int open = Math.Max(Map.TotalnowStage, Save.CurrentStage);
        string? fault =
            Save.MyGold < 0 || Save.MyRewardStar < 0 || Save.MyItemCnt.Exists(static count => count < 0) ? "the purse is overdrawn"
            : open > won ? $"stage {open + 1} is open, but only {won} have been won"
            : open < cleared ? $"the newest stage has gone back from {cleared + 1} to {open + 1}"
            : null;
        cleared = fault is null ? open : throw new InvariantException(fault);
    }

    private static void Require(bool holds, string otherwise)
    {
        if (!holds)
        {
            throw new InvariantException(otherwise);
        }
    }
}
