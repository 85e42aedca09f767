/*
 * Runs the free reward inside a stage, from tap to payout. freecoinclick shows a video, then
 * AdsRewardResult starts the cool-down and pays the row: gold at once, a booster through the
 * DailyReward popup. While enabled, the component registers two static callbacks with TimeManager,
 * which drive its countdown and its return to the ready look.
 */
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>The free reward, as it is offered during a stage.</summary>
public sealed class FreeCoinMovie : Component
{
    private FreeCoinButton freecoin = null!;

    private static TimeManager Timers => TimeManager.Instance;

    public static Node Build()
    {
        var movie = new FreeCoinMovie();
        movie.freecoin = new FreeCoinButton(movie.freecoinclick, movie.freecoinlistclick);
        return movie.freecoin.Node.With(movie);
    }

    public void FreeCoinSetting() => freecoin.Show(AdManager.Instance.IsAdReady && !Timers.freecoinchk, cooling: Timers.freecoinchk);

    /// <summary>
    /// TimeManager calls this before it clears freecoinchk, so the ready look is forced here;
    /// FreeCoinSetting would still show the countdown.
    /// </summary>
    public void freecoindisplay() => freecoin.Show(ready: true);

    public void freecointimedisplay(string text) => freecoin.Countdown.Text = text;

    public void VideoRewardResultSetting()
    {
        Timers.freecoinchk = true;
        freecoin.Show(ready: false);
    }

    public void freecoinclick()
    {
        var match = MatchManager.Instance;
        if ((match.m_StepType == StepType.Wait || match.m_MatchState == MatchState.GameClear) && Hub.m_isTouch && !Timers.freecoinchk)
        {
            ShowVideo(AdsRewardResult, FreeCoinButton.VideoLocation, tracked: false);
        }
    }

    public void AdsRewardResult(bool isSuccess)
    {
        if (!isSuccess)
        {
            return;
        }

        VideoRewardResultSetting();
        var row = Timers.StartFreeRewardCoolDown();
        // Set before the popup opens, because DailyRewardPop.Init reads it to choose between the
        // free booster and the hot-time draw.
        Hub.m_adsRewardchk = row.type == RewardType.Booster;
        if (Hub.m_adsRewardchk)
        {
            Popups.Open(PopupId.DailyReward);
        }
        else if (row.type == RewardType.Gold)
        {
            GoldSetting(row.reward);
        }
    }

    public void GoldSetting(int gold)
    {
        Player.AddGold(gold);
        PlaySound(Clip.Coin);
    }

    public void freecoinlistclick()
    {
        if (Hub.m_isTouch)
        {
            Popups.Open(PopupId.FreeReward);
        }
    }

    protected override void OnEnable()
    {
        FreeCoinSetting();
        // Borrows the shop's countdown text, so that the label is filled before the next tick.
        freecointimedisplay(Popups.Get<ShopPop>(PopupId.Shop).freecointime.Text);
        (TimeManager.FreeCoinDisplay, TimeManager.FreeCoinTimeDisplay) = (freecoindisplay, freecointimedisplay);
    }

    /// <summary>
    /// Hands the end-of-cool-down display back to the map and shop buttons, and stops calls into a
    /// disabled component.
    /// </summary>
    protected override void OnDisable() => (TimeManager.FreeCoinDisplay, TimeManager.FreeCoinTimeDisplay) = (null, null);
}
