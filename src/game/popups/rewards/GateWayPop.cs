/*
 * Shows how many stars are missing and sells passage for gold. Init reads the price into
 * unlockgold, which serves both the label and the charge. UnlockClick either sends the player to
 * the shop or takes the gold, raises Hub.unclokgoldchk and closes; leaving by the back button does
 * not touch that flag.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>A gate that wants more stars than the player has, and opens for gold instead.</summary>
public sealed class GateWayPop : Popup<Child_Pop>
{
    private const int PriceRow = 13;

    private Label title = null!, info1 = null!, info2 = null!, btn = null!, NeedStar_label = null!, mygold = null!, needgold = null!;
    private int unlockgold;

    public override void Init()
    {
        title.Text = Say(TextId.GateTitle);
        info1.Text = Say(TextId.GateNeedsStars);
        info2.Text = Say(TextId.GateOrGold);
        btn.Text = Say(TextId.Unlock);
        unlockgold = Tables.m_buyprice[PriceRow].buyprice;
        needgold.Text = Digits(unlockgold);
        MyGoldSetting();
        NeedStar();
    }

    public void MyGoldSetting() => mygold.Text = Digits(Player.MyGold);

    /// <summary>
    /// With 30 stars needed and 22 owned, it shows 8.
    /// </summary>
    public void NeedStar() => NeedStar_label.Text = Digits(Progress.NeedStar - Player.MyStar);

    public void UnlockClick()
    {
        // A second tap while the popup is closing would otherwise charge again.
        if (Driver.IsClosing)
        {
            return;
        }

        // Owning exactly the price is enough. With less, the shop opens, nothing is charged and
        // this popup is not told to close.
        if (Player.MyGold < unlockgold)
        {
            Popups.Open(PopupId.Shop);
            return;
        }

        PlaySound(Clip.Buy);
        Player.AddGold(-unlockgold);
        WorldMapUI.instance.GoldRefresh();
        Hub.unclokgoldchk = true;
        Driver.MoveToTop();
    }

    public override void BackButtonClick() => Driver.MoveToTop();

    protected override Node Compose() => Group("Gate",
        Counter(out mygold).At(0, 440),
        Dialog(out title, 540, [
            CoveView("cove_day", Picture("icon_gate").At(0, -24), Picture("ui_lock").At(0, -48).Swaying(8)),
            Well(460, 104, Row(6,
                Text(out info1, TextStyle.Body.Sized(23), 280, 90),
                Icon("ui_star", 64),
                Text(out NeedStar_label, TextStyle.Prize.Sized(38), 76))),
            Text(out info2, TextStyle.Body.Sized(23), 450, 58),
            PriceButton(out btn, out needgold, UnlockClick).Named("Unlock"),
        ], BackButtonClick, gap: 10));
}
