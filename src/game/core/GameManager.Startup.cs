/*
 * Takes the game from launch to the end of loading. OnStart shows the title and runs StartUp as a
 * coroutine, which works through a list of load steps, sets up the world map and ends in
 * StartGame. The steps hand results on through m_GameData, m_WorldData and the TableDataManager
 * singleton, so tables come before the save and the save before whatever reads it.
 */
namespace Brindlecove.Game;

// Loading, one step a frame, so that the title screen can fill its bar in between.
public sealed partial class GameManager
{
    private const int StartingBoosters = 2;
    private const int WorldMapRoot = 1;
    private const int SpecialMissionTimer = 1;

    public void GameDataLoad() => m_GameData.LoadData_PlayerPrefs(isCloudSave: false);

    /// <summary>Applies what follows from the save: at start-up, and again after a restore has replaced it.</summary>
    public void GameSetting()
    {
        // The saved index counts the steps already unlocked, so it also points at the next one:
        // with 2 unlocked, this gives the value of the third Stage row, or -1 if there is none.
        // The achievement table must be loaded by now.
        AcvNextStage = Services_AchievemenetNextValue(AchievementType.Stage, m_GameData.AcvStageIndex);
        AcvNextStar = Services_AchievemenetNextValue(AchievementType.Star, m_GameData.AcvStarIndex);
        AcvNextCombo = Services_AchievemenetNextValue(AchievementType.Combo, m_GameData.AcvComboIndex);
        AcvNextScore = Services_AchievemenetNextValue(AchievementType.Score, m_GameData.AcvScoreIndex);
        m_playnextdir = false;
        m_specialPopchk = SecurityPlayerPrefs.GetBool(StoreKey.SpecialPopchk);

        TimeManager timers = TimeManager.Instance;
        if (m_GameData.GamePlayFirst)
        {
            // One count for each booster, at the position given by its CashItem value, 0 to 2.
            m_GameData.MyItemCnt = [.. Enumerable.Repeat(StartingBoosters, GameData.BoosterKinds)];
            m_GameData.Store(StoreKey.MyItem(CashItem.Hammer), StoreKey.MyItem(CashItem.Bomb), StoreKey.MyItem(CashItem.Lightning));
            m_GameData.Store(StoreKey.GamePlayFirst);
            timers.AddFreeSetting();
            timers.MissionDaySetting();
        }

        // Each pass here starts two more 120-second timers without cancelling earlier ones. Only
        // the resume gate is closed at once.
        if (!m_GameData.AdsFreeChk)
        {
            GameResultAddChk();
            ResumeAdsTimechk();
        }

        // The |= keeps an offer that is already due, and still runs the check.
        m_addfreedisplaychk |= timers.AddFreeCheck();
        if (timers.MissionDayChk())
        {
            timers.SetSaleTimer(SpecialMissionTimer);
            timers.MissionDaySetting();
            m_GameData.NowMissionLevel = 0;
            m_GameData.Store(StoreKey.NowMissionLevel);
        }
    }

    public void TableLoadPlus() => UI_Main.Instance.ProgressState();

    /// <summary>Ends the loading; the title screen then goes on by itself.</summary>
    public void StartGame()
    {
        LoadWorld();
        UI_Main.Instance.ProgressLoadingEnd();
        if (isPlayFromEditor)
        {
            StageItemManager.Instance.PlayEdited(Launch.Options.EditorStage ?? 1);
        }
    }

    protected override void OnStart()
    {
        SetGameState(GAMESTATE.Main);
        // Must follow SetGameState, which hides the map's scenery for every state but WorldMap.
        m_WorldMap.Active = true;
        Run(StartUp());
    }

    private static void LoadMapTables()
    {
        TableDataManager.Instance.Load_GateWay();
        TableDataManager.Instance.Load_GoldBox();
    }

    private static void LoadRewardTables()
    {
        TableDataManager tables = TableDataManager.Instance;
        tables.Load_Shop();
        tables.Load_DailyReward();
        tables.Load_MissionGold();
        tables.Load_BuyGold();
        tables.Load_Achivement();
        tables.Load_FreeCoinReward();
        tables.Load_PackageItem();
        tables.Load_FreeBoxReward();
        tables.Load_ADPresent();
        tables.Load_StartReward();
    }

    private IEnumerator<Wait> StartUp()
    {
        // LoadSave needs the achievement rows from LoadRewardTables, and GetCurrentTime compares
        // today with the day in the loaded save.
        Action[] steps = [UI_Main.Instance.ProgressLoading, LoadMapTables, LoadRewardTables, LoadSave, StartAdsAndTexts, GetCurrentTime];
        // From the editor the first step, ProgressLoading, is left out and the other five run.
        foreach (Action step in steps.Skip(isPlayFromEditor ? 1 : 0))
        {
            step();
            TableLoadPlus();
            yield return Wait.Frame;
        }

        // Activated directly, not through SetGameState, so the title stays the current screen and
        // loading stays true.
        m_UIRootInfo[WorldMapRoot].Node.Active = true;
        StopWatch.Start();
        StageItemManager.Instance.Init();
        StopWatch.Stop("8.월드맵 초기화 ::::::::");

        // The stage list lays itself out over the next frames.
        yield return Wait.Frame;
        yield return Wait.Frame;
        yield return Wait.Frame;
        AnalyticsManager.Instance.initCloudMessaging();
        StartGame();
    }

    private void LoadWorld() =>
        m_WorldData = DataManager.LoadWorld() ?? throw new FileNotFoundException($"{DataManager.WorldPath}.txt is missing.");

    private void LoadSave()
    {
        LoadWorld();
        GameDataLoad();
        GameSetting();
    }

    private void StartAdsAndTexts()
    {
        AdManager.Instance.Init();
        TableDataManager tables = TableDataManager.Instance;
        // A first run takes the device's language, later runs the stored one; either way it is
        // chosen before the texts load.
        if (m_GameData.GamePlayFirst)
        {
            tables.LocalTextSetting(Native_Brige.GetLanguage());
        }
        else
        {
            tables.currentLanguage = (TableDataManager.Language)SecurityPlayerPrefs.GetInt(StoreKey.Language);
        }

        tables.Load_LocalizingTable();
    }
}
