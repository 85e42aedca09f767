namespace Brindlecove.Game;

/// <summary>The screen between stages. Entering it brings the map up to date and opens whichever offer is due.</summary>
public sealed class UI_WorldMap() : UI_Base(GAMESTATE.WorldMap)
{
    /// <summary>The index of the stage from which the package offers show.</summary>
    private const int FirstStageWithOffers = 29;

    public Label _CurStage_Label = null!;

    static UI_WorldMap() => App.OnBoot(() => Instance = null!);

    public static UI_WorldMap Instance { get; private set; } = null!;

    private static GameManager Game => GameManager.Instance;

    private static Popup_Manager Popups => Popup_Manager.INSTANCE;

    public static Node Build()
    {
        var screen = new UI_WorldMap();
        return Group("UI_WorldMap", WorldMapUI.Build(out screen._CurStage_Label)).With(screen).Hidden();
    }

    public override void StartUI()
    {
        var hud = WorldMapUI.instance;
        AdManager.ShowBanner(false);
        Game.m_specialmissionchk = Game.m_specialmissionstart = Game.m_adsRewardchk = false;
        Popups.Init();
        hud.Share_icon.Active &= !Game.m_GameData.sharechk;
        if (!TimeManager.Instance.timemanagerInitchk)
        {
            TimeManager.Instance.Init();
        }

        OpenDueOffer();
        MyDataSetting();
        hud.FreeCoinSetting();
    }

    public override void EndUI()
    {
    }

    /// <summary>Brings the screen up to date with the save, and the stage list with the last result.</summary>
    public void MyDataSetting()
    {
        var (hud, stages, save) = (WorldMapUI.instance, StageItemManager.Instance, Game.m_GameData);
        hud.GoldRefresh();
        hud.StarReFresh();
        hud.supersaleicon.Active = TimeManager.Instance.supersaletimechk;
        hud.missionicon.Active = hud.package1.Node.Active = false;
        hud.package2.Node.Active = stages.TotalnowStage >= FirstStageWithOffers
            && !(save.Packageitem5buychk && save.Packageitem6buychk && save.Packageitem7buychk && save.Packageitem8buychk);
        if (!stages.nextplaychk || stages.playExitchk)
        {
            SoundManager.Instance.PlayBGM(Clip.IntroBgm);
        }

        hud.WorldmapStart();
        hud.StarBox.Init(false);
        hud.StarBox.ReSetCallback(false);
        InitCurStageLabel();
    }

    public void InitCurStageLabel() => _CurStage_Label.Text = TableDataManager.Instance.Format(
        TextId.CurrentStage, Math.Min(StageItemManager.Instance.CurrentStage + 1, StageItemManager.MaxStage));

    public IEnumerator<Wait> SpecialPopDisplay()
    {
        yield return Wait.Seconds(1);
        Popups.Notice(TextId.OffersOpened);
    }

    protected override void OnCreate()
    {
        Instance = this;

        // A stage can also open later than the entry: after a reward, or after an offer has closed.
        StageItemManager.Instance.Advanced += InitCurStageLabel;
    }

    private static void OpenDueOffer()
    {
        if (Game.dailyrewardchk)
        {
            Popups.Open(PopupId.DailyReward);
            return;
        }

        if (Popups.add_displaychk)
        {
            Popups.add_displaychk = false;
            Popups.AddFreePopSetting();
        }

        if (Popups.addfree_popupchk)
        {
            Game.m_GameData.AdsFreeDisplayCnt++;
            Game.m_GameData.Store(StoreKey.AdsFreeDisplayCnt);
            Popups.Open(PopupId.AdFree);
        }
    }
}
