/*
 * Runs the shop: it fills nine cells and the ads-free cell from the tables, pays the free video
 * reward and credits gold. Compose builds the nodes, Init fills them and starts KeepFresh, which
 * polls the free reward and the balance each frame. Gold credited here passes through GoldSetting,
 * which updates the player before the counter is animated. Closing takes a different path inside a
 * stage than outside it.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>Gold packs, packages and the ads-free offer, with the free reward and the star box above them.</summary>
public sealed class ShopPop : Popup<Parent_Pop>
{
    private const int Cells = 9;
    /// <summary>
    /// These are table rows, counted from 0, not positions among the grid's children.
    /// </summary>
    private const int PopularCell = 1, BestValueCell = 5;
    private const int GoldSize = 30;
    private const float Height = 1020;

    private readonly StarRewardBox starBox = new();
    private readonly Restore _Shop_AdsFree = new();
    private Label titletxt = null!, m_nowgold = null!, saletime = null!;
    private Grid m_grid = null!;
    private FreeCoinButton freecoin = null!;
    private int addmoney;
    /// <summary>
    /// The running count-up, if there is one. KeepFresh leaves the gold label alone while it runs,
    /// so the two don't write over each other.
    /// </summary>
    private Routine? countUp;

    public Label freecointime => freecoin.Countdown;

    public override void Init()
    {
        GridSetting();
        m_grid.Reposition();
        titletxt.Text = Say(TextId.Shop);
        m_nowgold.FontSize = GoldSize;
        Popups.shoppopchk = true;
        starBox.Init(false);
        starBox.ReSetCallback(false);
        Run(KeepFresh());
    }

    public void GridSetting()
    {
        for (int i = 0; i < Math.Min(Tables.m_ShopList.Count, Cells); i++)
        {
            // Children are stored in reverse, so row 0 is child 8 and row 8 is child 0. This must
            // match the Reverse in Compose, or a cell built as a gold pack would be filled as a
            // package. A table with fewer than nine rows leaves the remaining cells untouched.
            FillCell(m_grid.Node.Children[Cells - 1 - i].Get<ShopItem>(), i);
        }

        _Shop_AdsFree.Init(Restore.Row);
        // Reads row 6 whatever the loop's limit was, so the table needs at least seven rows. Cell
        // 6 of the grid shows a package and takes its price from the package table instead.
        _Shop_AdsFree.PaySetting(StorePrice(ProductKind.free_ads, Tables.m_ShopList[Restore.Row].price));
        RestoreSetting();
    }

    public void ShopPopSetting() => GridSetting();

    public void RestoreSetting() => _Shop_AdsFree.m_restorebg.Active = Player.AdsFreeChk;

    /// <summary>
    /// A set freecoinchk means the wait is still on, hence the negation.
    /// </summary>
    public void FreeCoinSetting() => freecoin.Show(ready: !TimeManager.Instance.freecoinchk);

    /// <summary>
    /// Shows the button as ready without looking at freecoinchk; while KeepFresh runs, its next
    /// pass sets the state from the flag again.
    /// </summary>
    public void freecoindisplay() => freecoin.Show(ready: true);

    public void freecointimedisplay(string? text) => freecointime.Text = text ?? "";

    public void saletimedisplay(string text) => saletime.Text = text;

    public void freecoinclick()
    {
        if (!TimeManager.Instance.freecoinchk)
        {
            Analytics.LogRewarded(Zelq_EVENT_NAME.rewarded_opt_in, AdPlacement.FreeGold);
            // No answer callback is passed, as the payout is made by OrvelAdsRewardResult.
            ShowVideo(null, FreeCoinButton.VideoLocation, tracked: false);
        }
    }

    public void freecoinlistclick() => Popups.Open(PopupId.FreeReward);

    public void VideoRewardResultSetting()
    {
        TimeManager.Instance.freecoinchk = true;
        FreeCoinSetting();
    }

    /// <summary>Pays the free reward whose video has been watched.</summary>
    public void OrvelAdsRewardResult()
    {
        var row = TimeManager.Instance.StartFreeRewardCoolDown();
        WorldMapUI.instance.VideoRewardResultSetting();
        if (row.type == RewardType.Booster)
        {
            // The table counts booster kinds from 1 and CashItem from 0, so kind 1 becomes value
            // 0. One booster is given whatever row.reward says.
            Player.AddBooster((CashItem)(row.kind - 1), 1);
            PlaySound(Clip.Reward);
            RefreshBoosterSlots();
        }
        else if (row.type == RewardType.Gold)
        {
            Analytics.LogRewarded(Zelq_EVENT_NAME.rewarded_completed, AdPlacement.FreeGold);
            GoldSetting(row.reward);
        }

        // Saves after either branch, so the reward and the started wait are stored together.
        SecurityPlayerPrefs.Save();
    }

    /// <summary>Credits gold, whether or not the shop is open; an open shop counts it up.</summary>
    public void GoldSetting(int rewardmoney)
    {
        // The balance changes first, because the map refresh and the counter that follow are there
        // to show the new total.
        Player.AddGold(rewardmoney);
        addmoney = rewardmoney;
        if (OnMap)
        {
            WorldMapUI.instance.GoldRefresh();
        }

        AddMyGold();
    }

    public void AddMyGold()
    {
        // Stops a count still running, so two routines don't write to the same label. The new one
        // is given just the latest reward.
        countUp?.Stop();
        countUp = Run(GoldCountUp.Play(m_nowgold, addmoney, GoldSize));
    }

    public override void BackButtonClick()
    {
        // While the star reward popup is shown, the back button is ignored here, so the shop stays
        // open beneath it.
        if (!Popups.IsShown(PopupId.StarReward))
        {
            ExitClick();
        }
    }

    public void ExitClick()
    {
        if (!InStage)
        {
            Driver.MoveToBottom();
            return;
        }

        // Inside a stage, the resume flag is set before ComeBackGame runs. The result popup then
        // checks for a purchase, and the booster slots are redrawn since boosters may have been
        // bought here.
        Hub.resumechk = true;
        Driver.ComeBackGame();
        Popups.Get<GameResultPop>(PopupId.GameResult).CheckPurchase();
        RefreshBoosterSlots();
    }

    protected override Node Compose()
    {
        // The last child is the first row of the table, so the grid runs backward.
        var cells = Box(528, 654, Enumerable.Range(0, Cells).Reverse().Select(ShopItem.Build)).With(m_grid = new Grid(-178, -220, 3));
        freecoin = new FreeCoinButton(freecoinclick, freecoinlistclick);
        return Frame("ui_dialog", 608, Height,
            Column(12,
                Row(10, Counter(out m_nowgold, width: 176).At(8, 0), freecoin.Node, StarBox()),
                cells,
                _Shop_AdsFree.Build()).At(0, -28),
            Picture("shop_awning", 636).At(0, Height / 2 - 28),
            Ribbon(out titletxt, 420, Tone.Plain).At(0, Height / 2 - 14),
            Text(out saletime, TextStyle.Number.Sized(22), 120).At(-236, Height / 2 - 14),
            CloseButton(ExitClick).At(268, Height / 2 - 4)).At(0, -16);
    }

    private static void FillCell(ShopItem cell, int i)
    {
        var row = Tables.m_ShopList[i];
        // Package row 0 is skipped: cell 6 reads row 1, cell 8 reads row 3. This offset has to
        // agree with ShopItem.Product, which starts at package_2 for the same cell.
        var package = i >= ShopItem.FirstPackageCell ? Tables.m_packageitem[i - ShopItem.FirstPackageCell + 1] : null;
        // Init has to come first, because cell.Product below is worked out from the index it
        // stores.
        cell.Init(i);
        cell.SaleGoldSetting(row.gold, row.salegold);
        cell.GoldSetting(package?.glodcnt ?? row.gold);
        cell.ItemSetting(package?.itemcnt ?? 0);
        cell.PaySetting(StorePrice(cell.Product, package?.price ?? row.price));
        if (i == PopularCell)
        {
            cell.displaymostpopular();
        }
        else if (i == BestValueCell)
        {
            cell.displaybestvalue();
        }
    }

    private Node StarBox() => Box(112, 84,
        Icon("chest_closed", 76).At(0, 12).Swaying(3),
        Counter(out starBox._StartCountLabel, "ui_star", 140).Scaled(0.72f).At(4, -28)).Tappable(OpenStarBox).With(starBox).Named("StarBox");

    private void OpenStarBox()
    {
        starBox.ReSetCallback(false);
        starBox.OnClickReward(false);
    }

    // Gold also arrives from the star box, and the free reward's wait may end at any moment. The count is written only when it
    // changes, so that a shop left open makes no garbage.
    private IEnumerator<Wait> KeepFresh()
    {
        // Null differs from any balance, so the first pass writes the label. It is set back to
        // null during a count-up, so the first pass afterwards writes the exact total, even if the
        // balance has not changed since.
        int? shownGold = null;
        while (true)
        {
            FreeCoinSetting();
            if (countUp is { IsRunning: true })
            {
                shownGold = null;
            }
            else if (shownGold != Player.MyGold)
            {
                shownGold = Player.MyGold;
                m_nowgold.Text = Digits(Player.MyGold);
            }

            yield return Wait.Frame;
        }
    }
}
