namespace Brindlecove.Playtest;

// Short cuts to a point in a player's progress.
public sealed partial class GameDriver
{
    /// <summary>The device's language code, which is also the stored choice of a prepared save.</summary>
    public string Language { get; init; } = "en";

    /// <summary>Stores the save of a returning player whose newest open stage is that one.</summary>
    public GameDriver WithProgress(int stage, int gold = 500, int boosters = 3)
    {
        BootEmpty();
        var save = new GameData();
        save.LoadData_PlayerPrefs(isCloudSave: false);
        int stars = 0;
        for (int won = 1; won < stage; won++)
        {
            var record = new SSD { BestScore = 10000, BestStartCnt = won * 5 % 7 % 3 + 1, TotalClearCnt = 1 };
            save.SSD_Save(won, record);
            stars += record.BestStartCnt;
        }

        SecurityPlayerPrefs.SetBool(StoreKey.GamePlayFirst, false);
        SecurityPlayerPrefs.SetInt(StoreKey.CurrentStage, stage - 1);
        SecurityPlayerPrefs.SetInt(StoreKey.MyGold, gold);
        SecurityPlayerPrefs.SetInt(StoreKey.MyStar, stars);
        foreach (var booster in (CashItem[])[CashItem.Hammer, CashItem.Bomb, CashItem.Lightning])
        {
            SecurityPlayerPrefs.SetInt(StoreKey.MyItem(booster), boosters);
        }

        TableDataManager.Instance.LocalTextSetting(Language);
        Prefs.Save();
        return this;
    }

    /// <summary>Boots and steps through the loading, to the world map or, on a first play, the first stage.</summary>
    public GameDriver BootToGame()
    {
        Boot();
        StepUntil(() => IsLoaded, 10);
        return this;
    }
}
