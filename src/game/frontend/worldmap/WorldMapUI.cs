using System.Globalization;

namespace Brindlecove.Game;

/// <summary>What lies over the world map: the counters, the offers and the buttons. Like all the kit's, these obey the input lock.</summary>
public sealed partial class WorldMapUI : Component
{
    private const int LastMissionLevel = 4;
    private const int TallScreenMargin = 80;

    public Label MyStar = null!;
    public Node goldplus = null!;
    public Node supersaleicon = null!;
    public Label supersaletime = null!;
    public Node missionicon = null!;
    public Label missiontime = null!;

    /// <summary>The package offer's icon, in its place below the mission icon and in its usual one.</summary>
    public Sprite package1 = null!, package2 = null!;

    public Sprite saleText = null!;
    public Node Share_icon = null!;

    /// <summary>Shown while the newest stage is out of view; it scrolls back there.</summary>
    public Node MyPosition = null!;

    public Node _BannerPurchaseObj = null!;
    public Node _WorldMapBottomAnchor = null!;

    /// <summary>What stands on the screen's bottom edge: the shelf, and the side buttons that rise from it. A tall screen lifts them together.</summary>
    private Node[] onBottomEdge = [];

    public readonly StarRewardBox StarBox = new();

    /// <summary>The page of more games is open.</summary>
    public bool isMediumAds;

    static WorldMapUI() => App.OnBoot(() => instance = null!);

    /// <summary>Null until the start-up has first shown the map's screen.</summary>
    public static WorldMapUI instance { get; private set; } = null!;

    private static GameManager Game => GameManager.Instance;

    private static StageItemManager Stages => StageItemManager.Instance;

    /// <summary>Records the last result on the stage list, unless a popup is due first.</summary>
    public void WorldmapStart()
    {
        if (!Game.dailyrewardchk && !Popup_Manager.INSTANCE.addfree_popupchk)
        {
            if (Game.newstageclear)
            {
                Stages.StageStarSetting(Stages.rewardstar);
            }
            else
            {
                Stages.PlayCurrentSelectStageItem();
            }
        }

        if (Stages.stagestarchange && !Game.newstageclear)
        {
            Stages.StageStarSetting(Stages.rewardstar);
        }

        Stages.stagestarchange = false;
        changeJPButton();
    }

    /// <summary>Chooses the art that has a Japanese form.</summary>
    public void changeJPButton()
    {
        bool japanese = TableDataManager.Instance.currentLanguage == TableDataManager.Language.JA;
        package1.Name = package2.Name = japanese ? "icon_special2" : "icon_special";
        saleText.Name = japanese ? "sale_text2" : "sale_text";
    }

    public void StarReFresh() => MyStar.Text = Game.m_GameData.MyStar.ToString(CultureInfo.InvariantCulture);

    public void missiontimedisplay(string time) => missiontime.Text = time;

    public void saletimedisplay(string time) => supersaletime.Text = time;

    public void goldplusclick()
    {
        MenuManager.OpenWithClick(PopupId.Shop);
        goldplus.Get<ButtonAniManager>().Init();
    }

    public void MissionIconClick()
    {
        SoundManager.Instance.PlayEffect(Clip.ButtonClick);
        int level = Game.m_GameData.NowMissionLevel;
        if (level <= LastMissionLevel + 1)
        {
            Popup_Manager.INSTANCE.Open(level <= LastMissionLevel ? PopupId.SpecialMission : PopupId.MissionReward);
        }

        missionicon.Get<ButtonAniManager>().Init();
    }

    public void PackageiconClick() => MenuManager.OpenWithClick(PopupId.Package);

    public void ShareClick() => Popup_Manager.INSTANCE.Open(PopupId.Share);

    public void openCarPort()
    {
        Log.Info("openCarPort:::::::::::::::::");
        SoundManager.Instance.PlayEffect(Clip.ButtonClick);
        Game.SetGameState(GAMESTATE.CarPort);
        Game.newstageclear = false;
        CarPortManager.Instance.SuperSaleIcon.Active = false;
    }

    /// <summary>Buys the game without ads; called again when the purchase is through, to take the button away.</summary>
    public void RemoveBannerPurchase()
    {
        if (Game.m_GameData.AdsFreeChk)
        {
            _BannerPurchaseObj.Active = false;
            return;
        }

        Log.Info("Purchase Remove Banner");
        InAppPurchaser.Instance.BuyProduct(ProductKind.free_ads);
    }

    public void MoreGameClick()
    {
        if (!Game.m_isTouch)
        {
            return;
        }

        Native_Brige.CallMoreGame();
        if (!Game.m_GameData.AdsFreeChk)
        {
            Log.Info("More Game");
            AdManager.ShowBanner(false);
        }
    }

    public void CancelMoreGame() => isMediumAds = false;

    protected override void OnCreate()
    {
        instance = this;
        Stages.OnTotalNowStageVisible += OnTotalNowStageVisible;
        if (UI_Main.IsTall)
        {
            Log.Info($"SafeAreaSize: 0 _ {TallScreenMargin}");
            Array.ForEach(onBottomEdge, group => group.At(0, TallScreenMargin));
        }
    }

    protected override void OnEnable() => _BannerPurchaseObj.Active &= !SecurityPlayerPrefs.GetBool(StoreKey.AdsFreeChk);

    private void OnTotalNowStageVisible(bool outOfView) => MyPosition.Active = outOfView;
}
