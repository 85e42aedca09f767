using static System.FormattableString;
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

// The three offers beside the stars. Each is usable while its cover is hidden.
public sealed partial class GameResultPop
{
    public const string _RewardCoolTimeKey = "SPECIALREWARDTIME";

    private const int AddFreeCoin_10 = 10;
    private const int AddFreeCoin_100 = 120;
    private const string GoldVideoLocation = "100CoinAD";
    private const float MoneyBarSize = 26, CountingMoneyBarSize = 40;

    private static readonly TimeSpan SpecialBoxCoolDown = TimeSpan.FromHours(3);

    private bool _isGetCoin10, _isGetCoin100;
    private Routine? countdown, countUp;

    public void OnAdditionalCoinButtonClick()
    {
        if (!AdCoverObj.Active)
        {
            AdCoverObj.Active = _isGetCoin10 = true;
            PayExtraGold(AddFreeCoin_10, movegab: 2, onLabel: false);
        }
    }

    public void OnAdditionalADCoinButtonClick()
    {
        if (!AdCoverObj_100.Active)
        {
            LogFunnel(Zelq_EVENT_NAME.rewarded_opt_in, AdPlacement.ResultGold);
            ShowVideo(EndAdCoinCallback, GoldVideoLocation, tracked: false);
        }
    }

    public void EndAdCoinCallback(bool isSuccess)
    {
        LogFunnel(isSuccess ? Zelq_EVENT_NAME.rewarded_completed : Zelq_EVENT_NAME.rewarded_failed, AdPlacement.ResultGold);
        if (isSuccess)
        {
            AdCoverObj_100.Active = _isGetCoin100 = true;
            PayExtraGold(AddFreeCoin_100, movegab: 15, onLabel: true);
            LogAd(GoldVideoLocation);
        }
    }

    public void OnAdditionalADSpecialItemButtonClick()
    {
        if (AdCoverObj_Special.Active || GameManager.GetNetworkTime().Ticks <= 0)
        {
            return;
        }

        LogFunnel(Zelq_EVENT_NAME.rewarded_opt_in, AdPlacement.SpecialBox);
        AD_SpecialItemObj.ReSetCallback(true);
        _RemainTime.Node.Active = false;
        AdCoverObj_Special.Active = ShowVideo(EndAdSpecialCallback, "");
    }

    public void EndAdSpecialCallback(bool isSuccess)
    {
        if (isSuccess)
        {
            AD_SpecialItemObj._EndADRewardCallback = StartSpecialCoolDown;
            AD_SpecialItemObj.OnClickReward(true);
            LogAd("SpeacialBoxAD");
        }
        else
        {
            AdCoverObj_Special.Active = false;
        }

        LogFunnel(isSuccess ? Zelq_EVENT_NAME.rewarded_completed : Zelq_EVENT_NAME.rewarded_failed, AdPlacement.SpecialBox);
    }

    /// <summary>Whether the special box is available. If it is not, its cover counts the wait down.</summary>
    public bool CheckSpecialRewardCoolTime()
    {
        string stored = SecurityPlayerPrefs.GetString(_RewardCoolTimeKey);
        var remaining = TimeManager.TryReadDate(stored, out var end) ? end - GameManager.GetNetworkTime() : TimeSpan.Zero;
        bool available = remaining <= TimeSpan.Zero;
        countdown?.Stop();
        AdCoverObj_Special.Active = _RemainTime.Node.Active = !available;
        if (!available)
        {
            countdown = Run(CO_TimeProcess(remaining));
        }
        else if (stored != "")
        {
            SecurityPlayerPrefs.SetString(_RewardCoolTimeKey, "");
        }

        return available;
    }

    private void SpecialItemInit()
    {
        AD_SpecialItemObj.Init(true);
        AD_SpecialItemObj.ReSetCallback(true);
    }

    private void OpenOffers()
    {
        _MoneyBarLabel.FontSize = MoneyBarSize;
        bool boxAvailable = CoverOffers();
        if (!AdCoverObj_100.Active)
        {
            LogFunnel(Zelq_EVENT_NAME.rewarded_available, AdPlacement.ResultGold);
        }

        if (boxAvailable)
        {
            LogFunnel(Zelq_EVENT_NAME.rewarded_available, AdPlacement.SpecialBox);
        }
    }

    /// <returns>Whether the special box is available.</returns>
    private bool CoverOffers()
    {
        CoverGoldOffers(videoUsable: true);
        return CheckSpecialRewardCoolTime();
    }

    // Extra gold comes once, and only on top of gold that the stars earned.
    private void CoverGoldOffers(bool videoUsable)
    {
        AdCoverObj.Active = _isGetCoin10 || totalrewardgold <= 0;
        AdCoverObj_100.Active = _isGetCoin100 || totalrewardgold <= 0 || !videoUsable;
    }

    /// <summary>
    /// Pays extra gold into the balance. While the reveal runs, a video brings the stars' label up to all that was paid; the free
    /// gold shows there only through a later video or a skip.
    /// </summary>
    private void PayExtraGold(int gold, int movegab, bool onLabel)
    {
        totalrewardgold += gold;
        if (!resultskipchk)
        {
            if (onLabel)
            {
                // Less the gold of the stars not yet shown, which their own steps add. A star already shown is in the sum, so its step
                // adds nothing more.
                nowgold = totalrewardgold - rewardstarlist[nowcnt..starcnt].Sum();
                addgold = 0;
            }

            // The free gold leaves the step alone: a star that has appeared and not yet landed still brings its gold to the label.
            goldStep?.Stop();
            goldStep = Run(GoldStep(0));
        }

        Player.AddGold(gold);
        SecurityPlayerPrefs.Save();
        countUp?.Stop();
        countUp = Run(AddMyGold(gold, movegab));
    }

    private IEnumerator<Wait> AddMyGold(int addmoney, int movegab)
    {
        _MoneyBarLabel.FontSize = CountingMoneyBarSize;
        PlaySound(Clip.Coin);
        for (int nowMoney = Player.MyGold - addmoney; addmoney > 0; addmoney -= movegab)
        {
            nowMoney += movegab;
            _MoneyBarLabel.Text = Digits(nowMoney);
            yield return Wait.Frame;
        }

        _MoneyBarLabel.Text = Digits(Player.MyGold);
        _MoneyBarLabel.FontSize = MoneyBarSize;
        Hub.m_isTouch = true;
    }

    private void StartSpecialCoolDown()
    {
        SecurityPlayerPrefs.SetString(_RewardCoolTimeKey, TimeManager.WriteDate(GameManager.GetNetworkTime() + SpecialBoxCoolDown));
        CheckPurchase();
        CheckSpecialRewardCoolTime();
    }

    private IEnumerator<Wait> CO_TimeProcess(TimeSpan timeSpan)
    {
        float count = 0;
        for (double total = timeSpan.TotalSeconds; total >= 0;)
        {
            _RemainTime.Text = TimeManager.WithHours((long)total);
            for (; count < 1; count += Clock.DeltaTime)
            {
                yield return Wait.Frame;
            }

            Log.Info(Invariant($"_countTime: {count}"));
            total -= count;
            count %= 1;
            Log.Info(Invariant($"_remaincountTime: {count}"));
        }

        CheckSpecialRewardCoolTime();
    }
}
