using System.Globalization;

namespace Brindlecove.Game;

// The gold counter, and the free coins for a video.
public sealed partial class WorldMapUI
{
    private const float GoldFontSize = 26;
    private const string IdleStop = "IDLE_STOP";

    public Label MyGold = null!;

    /// <summary>The gold that the next count-up adds to the label.</summary>
    public int addmoney;

    /// <summary>Coins that fly to the label when shown. Their arrival starts the count-up.</summary>
    public Node dailyrewardgold = null!;

    public Animator freecoin = null!;
    public Label freecointime = null!;
    public Node freecoineffect = null!;

    private bool counting;

    public void GoldRefresh() => MyGold.Text = Game.m_GameData.MyGold.ToString(CultureInfo.InvariantCulture);

    /// <summary>Pays gold. On the map the input stays locked until the label has counted it up.</summary>
    public void GoldSetting(int rewardmoney)
    {
        Game.m_GameData.AddGold(rewardmoney);
        addmoney = rewardmoney;
        if (Game.GetGameState() == GAMESTATE.WorldMap)
        {
            Game.m_isTouch = false;
            dailyrewardgold.Active = true;
        }
    }

    public void AddMyGold()
    {
        dailyrewardgold.Active = false;
        counting = true;
        StopAllRoutines();
        Run(GoldCountUp.Play(MyGold, addmoney, GoldFontSize, NextMovechk));
    }

    /// <summary>After the count-up: opens the stage that had to wait for the daily reward.</summary>
    public void NextMovechk()
    {
        counting = false;
        if (Game.dailyrewardchk)
        {
            Game.dailyrewardchk = false;
            if (Game.newstageclear)
            {
                Stages.StageStarSetting(Stages.rewardstar);
            }
        }
    }

    public void FreeCoinSetting()
    {
        if (TimeManager.Instance.freecoinchk)
        {
            ShowFreeCoin(available: false);
        }
        else
        {
            freecoindisplay();
        }
    }

    public void freecoindisplay()
    {
        ShowFreeCoin(available: true);
        AnalyticsManager.Instance.LogRewarded(Zelq_EVENT_NAME.rewarded_available, AdPlacement.FreeGold);
    }

    public void freecointimedisplay(string time) => freecointime.Text = time;

    public void freecoinlistclick() => Popup_Manager.INSTANCE.Open(PopupId.FreeReward);

    public void freecoinclick()
    {
        if (!TimeManager.Instance.freecoinchk)
        {
            AnalyticsManager.Instance.LogRewarded(Zelq_EVENT_NAME.rewarded_opt_in, AdPlacement.FreeGold);
            AdManager.Instance.Ad_Show(null, null, LOG_EVENT_NAME.AD, LOG_EVENT_PARAM_NAME.location, "freecoin");
        }
    }

    public void VideoRewardResultSetting()
    {
        TimeManager.Instance.freecoinchk = true;
        ShowFreeCoin(available: false);
    }

    /// <summary>Pays for a video started from the map, and starts the cool-down.</summary>
    public void OrvelAdsRewardResult()
    {
        var row = TimeManager.Instance.StartFreeRewardCoolDown();
        Game.m_adsRewardchk = row.type == RewardType.Booster;
        if (row.type == RewardType.Booster)
        {
            Popup_Manager.INSTANCE.Open(PopupId.DailyReward);
        }
        else if (row.type == RewardType.Gold)
        {
            AnalyticsManager.Instance.LogRewarded(Zelq_EVENT_NAME.rewarded_completed, AdPlacement.FreeGold);
            GoldSetting(row.reward);
        }

        SecurityPlayerPrefs.Save();
    }

    // Leaving the map ends a count-up, which must not take the input lock with it.
    protected override void OnDisable()
    {
        if (counting || dailyrewardgold.Active)
        {
            counting = dailyrewardgold.Active = false;
            MyGold.FontSize = GoldFontSize;
            Game.m_isTouch = true;
        }
    }

    private void ShowFreeCoin(bool available)
    {
        freecoin.SetBool(ButtonAniManager.Idle, available);
        freecoin.SetBool(IdleStop, !available);
        freecoineffect.Active = available;
        freecointime.Node.Parent!.Active = !available;
    }
}
