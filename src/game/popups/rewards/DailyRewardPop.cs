/*
 * Presents one of two rewards, chosen in Init by Hub.m_adsRewardchk. The free-reward path adds its
 * booster to the player at once and offers no video. The hot-time path draws a table row, leaves
 * the result in DailyRewardtype, DailyRewardcnt and itemtype without adding it to the player here,
 * and starts a routine that brings up the doubling button when an ad is ready. A watched video
 * reports to EndADCallback, which doubles the count once.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>
/// Shows the hot-time reward, which a video doubles and the popup's close grants; or a booster won by the free-reward video,
/// which is granted as it is shown.
/// </summary>
public sealed class DailyRewardPop : Popup<Parent_Pop>
{
    private const int HotTimeRows = 11;

    /// <summary>Up to this many cleared stages, a gold row pays its first amount.</summary>
    private const int BeginnerStages = 20;

    private Label title = null!, button = null!, DailyRewardLabel = null!;
    private Sprite DailyRewardSpr = null!;
    private Node RewardCover = null!, AdsRewardBtn = null!;
    private Grid RewardGrid = null!;

    public int DailyRewardtype { get; private set; }

    public int DailyRewardcnt { get; private set; }

    public int itemtype { get; private set; }

    public override void Init()
    {
        title.Text = Say(Hub.m_adsRewardchk ? TextId.GetReward : TextId.HotTime);
        button.Text = Say(TextId.Collect);
        RewardCover.Active = false;
        OfferVideo(false);
        if (Hub.m_adsRewardchk)
        {
            AdsReward();
        }
        else
        {
            DailyRewardSetting();
        }
    }

    public void AdsReward()
    {
        // The row index moves on only when the cool-down ends, so NextFreeReward is still the row
        // being paid. Its kinds count from 1, so kind 3 becomes booster 2. ShowBooster sets
        // itemtype, which the next line grants.
        ShowBooster(TimeManager.NextFreeReward.kind - 1);
        Player.AddBooster((CashItem)itemtype, 1);
        RefreshBoosterSlots();
    }

    public void DailyRewardSetting()
    {
        // Draws among the first 11 rows, or among all of them if the table is shorter.
        var row = Tables.m_DailyReward[Chance.Play.Range(0, Math.Min(HotTimeRows, Tables.m_DailyReward.Count))];
        DailyRewardtype = row.type;
        if (row.type == RewardType.Booster)
        {
            DailyRewardcnt = 1;
            // In this table reward1 is a zero-based booster kind, so it needs no subtraction as in
            // AdsReward.
            ShowBooster(row.reward1);
        }
        else if (row.type == RewardType.Gold)
        {
            // At 20 cleared stages reward1 still pays; from 21 on it is reward2.
            DailyRewardcnt = Progress.TotalnowStage <= BeginnerStages ? row.reward1 : row.reward2;
            DailyRewardSpr.Name = "gold_02";
            DailyRewardLabel.Text = Digits(DailyRewardcnt);
        }

        Run(OfferVideoWhenReady());
    }

    public void OnClickAddReward() => ShowVideo(EndADCallback, "hottime");

    public void EndADCallback(bool isSuccess)
    {
        // RewardCover also marks the reward as already doubled, so a second successful callback
        // changes nothing.
        if (!isSuccess || RewardCover.Active)
        {
            return;
        }

        DailyRewardcnt *= 2;
        // A gold count of 50 becomes "100"; a booster keeps its name and gains " x2".
        DailyRewardLabel.Text = (DailyRewardtype == RewardType.Booster ? DailyRewardLabel.Text + " x" : "") + Digits(DailyRewardcnt);
        RewardCover.Active = true;
        OfferVideo(false);
    }

    public override void BackButtonClick()
    {
        // Closing toward the map would end a stage in play.
        if (InStage)
        {
            Driver.ComeBackGame();
        }
        else
        {
            Driver.MoveToBottom();
        }
    }

    protected override Node Compose() => Hosted("cat_cheer", Dialog(out title, 540, [
        Prize(180, Icon(out DailyRewardSpr, "", 180), Seal("×2", 96).At(120, 40).Turned(-12).Popping().As(out RewardCover)),
        Text(out DailyRewardLabel, TextStyle.Prize, 440),
        Text(TextId.HotTimeInfo, TextStyle.Body.Sized(25), 450, 62),
        Box(460, 84,
            Button(Tone.Go, out button, BackButtonClick, 224).Named("Ok"),
            Button(Tone.Video, OnClickAddReward, 224, 84, Row(4, Icon("glyph_video", 54), Text("×2", TextStyle.On(Tone.Video, 40), 70)))
                .Named("Double").Pulsing().As(out AdsRewardBtn)).With(RewardGrid = new Grid(236, 84)),
    ], ribbon: Tone.Gold, gap: 8));

    private void ShowBooster(int kind)
    {
        itemtype = kind;
        DailyRewardSpr.Name = BoosterArt(kind);
        DailyRewardLabel.Text = Say(TextId.FirstBoosterName + kind);
    }

    private IEnumerator<Wait> OfferVideoWhenReady()
    {
        yield return Wait.Until(() => AdManager.Instance.IsAdReady);
        OfferVideo(true);
        LogAd("hottime_exposure");
    }

    private void OfferVideo(bool offered)
    {
        AdsRewardBtn.Active = offered;
        // Lays the buttons out again, as the row may have gained or lost one.
        RewardGrid.Reposition();
    }
}
