/*
 * Decides what happens once Popup_Pop has taken a popup off the stack, hidden it and moved the
 * dimmer. RefreshUncovered runs first, for the popup now on top, then PopupCloseAction for the one
 * that closed, and the callback stored by the push comes last. Popup_Manager.Init empties the
 * stack without coming through here, so it grants no reward.
 */
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

// What follows the close of a popup.
public sealed partial class Popup_Manager
{
    /// <summary>With this many stages cleared, the first notice that closes is the one that announces the packages.</summary>
    private const int SpecialNoticeProgress = 29;

    /// <summary>Grants the reward that the hot-time popup has shown.</summary>
    public void MyInfoSetting()
    {
        var reward = Get<DailyRewardPop>(PopupId.DailyReward);
        switch (reward.DailyRewardtype)
        {
            case RewardType.Gold:
                WorldMapUI.instance.GoldSetting(reward.DailyRewardcnt);
                break;
            case RewardType.Booster:
                Player.AddBooster((CashItem)reward.itemtype, reward.DailyRewardcnt);
                WorldMapUI.instance.NextMovechk();
                break;
            case RewardType.TruckUse:
                Log.Info("Food truck Free Use:::::::::::::::::");
                WorldMapUI.instance.NextMovechk();
                break;
        }
    }

    /// <summary>
    /// Receives Top after the pop; with the stack empty that is -1, which matches no case.
    /// </summary>
    private void RefreshUncovered(int id)
    {
        switch (id)
        {
            case PopupId.Option:
                Get<OptionPop>(id).Init();
                break;
            case PopupId.GameContinue:
                Get<GameContinuePop>(id).nowGoldSetting();
                break;
            case PopupId.GateWay:
                Get<GateWayPop>(id).MyGoldSetting();
                break;
            // Here the truck popup is itself on top, so the Top >= 0 guard of its close action
            // holds and the result's play button is refreshed.
            case PopupId.RewardTruck:
                PopupCloseAction(id);
                break;
        }
    }

    private void PopupCloseAction(int closed)
    {
        switch (closed)
        {
            case PopupId.DailyReward:
                // A booster won by video was granted when it was shown.
                if (!Hub.m_adsRewardchk)
                {
                    MyInfoSetting();
                    TimeManager.Instance.DailySetting();
                }

                // Cleared whether or not the grant was skipped, so one video excuses one close.
                Hub.m_adsRewardchk = false;
                break;
            case PopupId.Option when Hub.m_coupongoldechk:
                // Cleared before the gold is paid, so closing the options again does not pay the
                // same coupon twice.
                Hub.m_coupongoldechk = false;
                WorldMapUI.instance.GoldSetting(Hub.m_coupongold);
                break;
            case PopupId.Shop:
                shoppopchk = false;
                break;
            case PopupId.AdFree:
                addfree_popupchk = false;
                if (Hub.newstageclear)
                {
                    Progress.StageStarSetting(Progress.rewardstar);
                }

                break;
            case PopupId.Rate:
                Hub.m_ratepopchk = false;
                break;
            case PopupId.SpecialGift:
                // OnFrame ignores the back key while this is false; the next popup to finish
                // opening sets it true again.
                Hub.m_isTouch = false;
                WorldMapUI.instance.dailyrewardgold.Active = true;
                break;
            case PopupId.RewardTruck when Top >= 0:
                Get<GameResultPop>(PopupId.ResultAlias).playbuttondisplay();
                break;
            // The count must match exactly: at 30 cleared stages this no longer applies. The flag
            // is set and stored before the map starts again, so a later notice does not repeat it.
            case PopupId.Notice when Progress.TotalnowStage == SpecialNoticeProgress && !Hub.m_specialPopchk:
                Hub.m_specialPopchk = true;
                SecurityPlayerPrefs.SetBool(StoreKey.SpecialPopchk, true);

                // Over a stage's result, the map's start would open and begin the next stage behind it.
                if (OnMap)
                {
                    WorldMapUI.instance.WorldmapStart();
                }

                break;
        }
    }
}
