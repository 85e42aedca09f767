using System.Globalization;
using static Brindlecove.Game.ScrollStageItemData;

namespace Brindlecove.Game;

/// <summary>The stages on the world map, the player's place among them, and the rules by which that place moves on.</summary>
public sealed partial class StageItemManager : Component
{
    public const int MaxStage = Config.StageCount;

    /// <summary>The index of the stage being played, or played last.</summary>
    public int nowplaystage;

    public int CurrentPart;
    public bool isLastStage;
    public int LastGettedGold;

    /// <summary>The stars that the last gate checked asks for.</summary>
    public int NeedStar;

    // What a stage's outcome leaves for the map and the popups. None of it is saved.
    public int rewardstar; // The best stars of the stage just played.
    public bool stagestarchange; // Those stars improve on what the map shows.
    public bool nextplaychk; // The stage being played is the newest.
    public bool playExitchk; // The player went back to the map, so the stage that opens does not start by itself.
    public bool StageClearExit; // The result popup must not lead straight into the next stage.

    public readonly List<ScrollStageItemData> StageDataList = [];

    /// <summary>The cells that stand behind a star gate. This map has none.</summary>
    public readonly List<ScrollStageItem> GateWayStageList = [];

    private static StageItemManager? instance;

    static StageItemManager() => App.OnBoot(() => instance = null);

    /// <summary>Raised when the newest stage has moved on.</summary>
    public event Action? Advanced;

    public static StageItemManager Instance => instance is { IsDestroyed: false } ? instance : instance = FindOrCreate();

    public int TotalMaxStage => MaxStage;

    /// <summary>The index of the newest open stage, which is also the number of stages won in order.</summary>
    public int TotalnowStage { get; set; }

    /// <summary>The same as <see cref="TotalnowStage"/>. The save's own field keeps the value it was loaded with.</summary>
    public int CurrentStage { get => TotalnowStage; set => TotalnowStage = value; }

    public bool HasStageLeft => TotalnowStage < MaxStage;

    private static GameManager Game => GameManager.Instance;

    public static string GetStageTypeString(MissionType missionType) => missionType switch
    {
        MissionType.OrderN or MissionType.OrderS => "button0",
        MissionType.Wafer => "button1",
        MissionType.Food => "button2",
        MissionType.Bear => "button3",
        MissionType.IceCream => "button4",
        MissionType.Jam => "button5",
        MissionType.Stele => "button6",
        _ => "",
    };

    /// <summary>Builds the list anew from the save, and shows the newest stage.</summary>
    public void Init()
    {
        m_Scroll.SpringTarget = null;
        ClearAll();
        TotalnowStage = Math.Clamp(Game.m_GameData.CurrentStage, 0, MaxStage);
        stagestarchange = playExitchk = StageClearExit = false;
        StageDataSetting();
        StageItemSetting();
        ScrollInitialize();
        ScrollToStage(TotalnowStage, isSmooth: false);
        m_ContentRoot.CheckOnMove();
    }

    public StageClearState GetStageClearState(int stageIdx) => StageDataList[stageIdx].ClearState;

    public bool CheckLastStageItem() => isLastStage = TotalnowStage >= MaxStage - 1;

    /// <summary>Starts a tapped stage, unless it is locked or a win has still to be recorded.</summary>
    public void OnClickStageItem(ScrollStageItemData data)
    {
        Game.newstageclear &= !CheckLastStageItem();
        if (Game.newstageclear || data.StageIndex > TotalnowStage)
        {
            return;
        }

        SoundManager.Instance.PlayEffect(Clip.PlayClick);
        StopCurrentSelectStageItem();
        nextplaychk |= data.StageIndex == TotalnowStage;
        Game.m_specialmissionchk = Game.m_specialmissionstart = false;
        Play(data.StageIndex);
    }

    public void StartCurLevelStage()
    {
        if (HasStageLeft)
        {
            OnClickStageItem(StageDataList[CurrentStage]);
        }
    }

    /// <summary>Starts the newest stage at once.</summary>
    public void NextStagePlay()
    {
        nextplaychk = true;
        Game.playquitchk = false;
        Play(TotalnowStage);
    }

    /// <summary>Starts the stage that the editor has saved, open or not. One that is not on the map takes the place of the last.</summary>
    public void PlayEdited(int number)
    {
        nowplaystage = Math.Min(number, MaxStage) - 1;
        Game.SetGameState(GAMESTATE.ThreeMatch);
        Game.GameStart(number);
    }

    /// <summary>Records the win and goes straight into the next stage, without showing the map.</summary>
    public void DirNextStage()
    {
        bool more = !CheckLastStageItem();
        Complete(rewardstar).InvokeEvent(isQuietly: more);
        Advance(isQuietly: true);

        // Those stars are on the map now. Left set, the flag would put them on the next stage when that is given up.
        stagestarchange = false;
        if (more)
        {
            NextStagePlay();
        }
    }

    /// <summary>Shows the stars of the stage just played. If it was the newest the next one opens, unless a popup is due.</summary>
    public void StageStarSetting(int cnt)
    {
        ScrollToStage(nowplaystage, isSmooth: false);
        var played = Complete(cnt);
        FindStageItemByData(played)?.StopSelectVisible();
        bool opensNext = nextplaychk && !Game.m_ratepopchk && !Popup_Manager.INSTANCE.addfree_popupchk;
        played.InvokeEvent(isQuietly: opensNext && !playExitchk);
        if (opensNext)
        {
            NextStageDataUpdate();
        }
    }

    public void NextStageDataUpdate()
    {
        Advance(isQuietly: !playExitchk);
        SoundManager.Instance.PlayEffect(Clip.Match5);
        Game.newstageclear = nextplaychk = false;
        if (!playExitchk && HasStageLeft)
        {
            NextStagePlay();
        }

        Game.playquitchk = playExitchk = false;
        PlayCurrentSelectStageItem();
    }

    public void PlayCurrentSelectStageItem() => NewestCell()?.PlaySelectVisible();

    public void StopCurrentSelectStageItem() => NewestCell()?.StopSelectVisible();

    /// <summary>Whether the way to the next stage is free. At a gate that asks for too many stars, it opens the gate popup.</summary>
    public bool GateWayChk()
    {
        int next = TotalnowStage + 1;
        if (next >= MaxStage || GateWayStageList.Find(cell => cell.StageNumber == next) is not { } gate)
        {
            return true;
        }

        NeedStar = gate.NeedStar;
        if (Game.m_GameData.MyStar >= NeedStar)
        {
            return true;
        }

        Popup_Manager.INSTANCE.Open(PopupId.GateWay);
        return false;
    }

    protected override void OnCreate() => instance = this;

    private static StageItemManager FindOrCreate()
    {
        var found = Scenes.Root.AllBelow<StageItemManager>().ToList();
        if (found is [var only])
        {
            only.Node.Name = nameof(StageItemManager);
            return only;
        }

        if (found.Count > 1)
        {
            Log.Error("Multiple Manager Found. Destory All.");
            found.ForEach(manager => manager.Node.Destroy());
        }

        var node = Build(Group("Content")).Hidden();
        Scenes.Keep(node);
        return node.Get<StageItemManager>();
    }

    private static string IconOf(int index) =>
        GetStageTypeString(Game.m_WorldData.m_DicMissionType[(index + 1).ToString(CultureInfo.InvariantCulture)]);

    private void StageDataSetting()
    {
        for (int i = 0; i < MaxStage; i++)
        {
            var data = new ScrollStageItemData { StageIndex = i };
            if (i >= TotalnowStage && TableDataManager.Instance.m_GoldBoxStage.Find(row => row.stage == i + 1) is { } box)
            {
                data.HasGoldBox = true;
                data.RewardGold = box.gold;
            }

            if (i <= TotalnowStage)
            {
                data.AcquiredStar = Game.m_GameData.GetBestStarCount(i + 1);
                data.ClearState = data.AcquiredStar > 0 ? StageClearState.Completed : StageClearState.Playable;
                data.MissionTypeSpriteName = IconOf(i);
            }

            data.InitEvent();
            StageDataList.Add(data);
        }
    }

    private void Play(int index)
    {
        nowplaystage = index;
        Game.SetGameState(GAMESTATE.ThreeMatch);
        Game.GameStart(index + 1);
    }

    private ScrollStageItemData Complete(int stars)
    {
        var played = StageDataList[nowplaystage];
        played.ClearState = StageClearState.Completed;
        played.AcquiredStar = stars;
        played.HasGoldBox = false;
        return played;
    }

    private void Advance(bool isQuietly)
    {
        TotalnowStage = Math.Min(TotalnowStage + 1, MaxStage);
        CheckLastStageItem();
        SecurityPlayerPrefs.SetInt(StoreKey.CurrentPart, CurrentPart);
        SecurityPlayerPrefs.SetInt(StoreKey.CurrentStage, CurrentStage);
        if (HasStageLeft)
        {
            var opened = StageDataList[TotalnowStage];
            opened.ClearState = StageClearState.Playable;
            opened.MissionTypeSpriteName = IconOf(TotalnowStage);
            opened.InvokeEvent(isQuietly);
        }

        Advanced?.Invoke();
    }

    private ScrollStageItem? NewestCell() => CheckLastStageItem() ? null : FindStageItemByData(StageDataList[TotalnowStage]);
}
