using System.Globalization;
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

/// <summary>
/// The gift that now and then drifts over the cove under a balloon, and offers moves, a booster or gold for a video.
/// It draws from <see cref="Chance.Decor"/>: a balloon that nobody taps must not change how the stage plays.
/// </summary>
public sealed class RewardBox(IReadOnlyList<Node> ChshItemEffects) : Component, IPerFrame
{
    private const int GoldReward = 0, BoosterReward = 1, MovesReward = 2;
    private const int m_StartDelayTiemMin = 30, m_StartDelayTiemMax = 120, m_ExtensionDelayTiem = 3;
    private const int MaxCount = 1;
    private const float OffScreen = 650, CrossingSeconds = 9, HoverUntil = 14;
    private const string AdLocation = "adballoon", ShownLocation = "adballoon_exposure";

    internal Node m_RewardBoxObj = null!;
    private Node m_ShaftObj = null!;
    private int m_StartDelayTiem = m_StartDelayTiemMin;
    private int Count = MaxCount;
    private float m_Time;
    private bool isPaly;

    /// <summary>The chance, in a hundred, that a stage has a flight.</summary>
    public int Percentage { get; set; } = 7;

    public FreeBox? m_CurrentReward { get; internal set; }

    private static MatchManager MatchMgr => MatchManager.Instance;

    /// <param name="gainEffects">What shows a booster being won, by <see cref="CashItem"/>.</param>
    public static RewardBox Build(IReadOnlyList<Node> gainEffects)
    {
        var box = new RewardBox(gainEffects);
        Group("RewardBox",
            Group("Shaft",
                Box(140, 200, Picture("reward_balloon").Swaying(5), Twinkles(130, 110).At(0, -50))
                    .Named("Balloon").Bobbing().Tappable(box.OnCLickButton).As(out box.m_RewardBoxObj).Hidden()
            ).As(out box.m_ShaftObj)
        ).With(box);
        return box;
    }

    public void ReStart() => Init();

    /// <summary>Stops the flight, and the time counted towards it.</summary>
    public void ResetTime()
    {
        m_ShaftObj.At(OffScreen, 0).KillTweens();
        Close();
    }

    public void Close()
    {
        isPaly = false;
        m_Time = 0;
        m_RewardBoxObj.Active = false;
    }

    public void OnCLickButton()
    {
        // Only on a quiet board: a turn or a booster still under way could end the stage behind the offer, and the offer would then
        // stay open under the stage's last popups and come back in the next play.
        if (MatchMgr.IsAtRest && m_CurrentReward is { } reward)
        {
            OneButtonPopup.OKButtonAction = ShowAd;
            TwoButtonPopup.CloseButtonAction = Close;
            Announce(PopupId.TwoButton, TextId.FlyingGift, TextId.FlyingGiftOffer, reward);
            m_RewardBoxObj.Active = false;
            m_Time = 0;
        }
    }

    public void RewardResult(bool _isSuccess)
    {
        var hub = GameManager.Instance;
        switch (_isSuccess ? m_CurrentReward : null)
        {
            case { type: MovesReward } moves:
                MissionManager.Instance.MoveAddCnt(MoveAddType.None, moves.reward);
                break;
            case { type: BoosterReward } booster:
                int index = int.Parse([.. booster.kind.Where(char.IsAsciiDigit)], CultureInfo.InvariantCulture) - 1;
                hub.m_adsRewardchk = true;
                hub.m_GameData.AddBooster((CashItem)index, 1);
                ChshItemEffects[index].Active = true;
                UI_ThreeMatch.Instance.CashItemUpdate(index);
                After(2, HideGainEffects);
                break;
            case { type: GoldReward } gold:
                Announce(PopupId.OneButton, TextId.GetReward, noticeId: -1, gold);
                GoldSetting(gold.reward);
                break;
        }
    }

    void IPerFrame.OnFrame()
    {
        if (isPaly || Count >= MaxCount || TutorialManager.Instance.isTutorial)
        {
            return;
        }

        m_Time += Clock.DeltaTime;
        if (m_Time > m_StartDelayTiem && MatchMgr.AcceptsInput)
        {
            PlayRewardBox();
        }
    }

    internal void PlayRewardBox()
    {
        m_Time = 0;
        m_StartDelayTiem += m_ExtensionDelayTiem;
        m_RewardBoxObj.Active = isPaly = true;
        Count++;
        m_CurrentReward = ChooseCurrentReward();

        float from = Chance.Decor.Range(-100f, 100f), to = Chance.Decor.Range(-100f, 100f);
        m_ShaftObj.At(OffScreen, from).KillTweens();
        Tween.Sequence(m_ShaftObj)
            .Append(m_ShaftObj.LocalMoveTo(new Vector3(0, (from + to) / 2, 0), CrossingSeconds).Eased(Ease.OutSine))
            .Insert(HoverUntil, m_ShaftObj.LocalMoveTo(new Vector3(-OffScreen, to, 0), CrossingSeconds).Eased(Ease.InSine))
            .OnComplete(Close);
        AnalyticsManager.Instance.logEvent(LOG_EVENT_NAME.AD, LOG_EVENT_PARAM_NAME.location, ShownLocation);
    }

    protected override void OnEnable() => Init();

    private static FreeBox? ChooseCurrentReward()
    {
        var rows = TableDataManager.Instance.m_FreeBoxlist;
        int left = Chance.Decor.Range(0, rows.Sum(row => row.rate1));
        return rows.FirstOrDefault(row => (left -= row.rate1) < 0) ?? rows.LastOrDefault();
    }

    private static void Announce(int popup, int titleId, int noticeId, FreeBox reward)
    {
        (OneButtonPopup.TitleIndex, OneButtonPopup.NoticeIndex) = (titleId, noticeId);
        (OneButtonPopup.Count, OneButtonPopup.ImageName) = (reward.reward, reward.kind);
        Popup_Manager.INSTANCE.Open(popup);
    }

    private static void GoldSetting(int amount)
    {
        GameManager.Instance.m_GameData.AddGold(amount);
        GameManager.Instance.m_adsRewardchk = true;
    }

    /// <summary>Decides whether, and when, the stage that is starting has a flight.</summary>
    private void Init()
    {
        Count = Chance.Decor.Range(0, 100) < Percentage ? 0 : MaxCount;
        m_StartDelayTiem = Chance.Decor.Range(m_StartDelayTiemMin, m_StartDelayTiemMax);
        ResetTime();
        HideGainEffects();
    }

    private void ShowAd()
    {
        AdManager.Instance.Ad_Show(RewardResult, null, LOG_EVENT_NAME.AD, LOG_EVENT_PARAM_NAME.location, AdLocation);
        isPaly = false;
    }

    private void HideGainEffects()
    {
        foreach (var effect in ChshItemEffects)
        {
            effect.Active = false;
        }
    }
}
