using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>Shows and grants the gold of a gold box. The map counts it up when the popup has closed.</summary>
public sealed class Special_Gift : Popup<Child_Pop>
{
    private Label gold_label = null!, title = null!, info = null!, btn = null!;

    public override void Init()
    {
        title.Text = Say(TextId.GiftTitle);
        info.Text = Say(TextId.GiftInfo);
        btn.Text = Say(TextId.Collect);
        GiftGodeSetting();
    }

    public void GiftGodeSetting()
    {
        int gold = Progress.LastGettedGold;
        gold_label.Text = "+" + Digits(gold);
        Player.AddGold(gold);
        WorldMapUI.instance.addmoney = gold;
    }

    public override void BackButtonClick() => Driver.MoveToTop();

    protected override Node Compose() => Dialog(out title, 520, [
        Prize(200, Icon("gold_06", 230)),
        Text(out gold_label, TextStyle.Prize.Sized(54), 400),
        Text(out info, TextStyle.Body, 430, 66),
        Button(Tone.Go, out btn, BackButtonClick, 280).Named("Ok").Pulsing(),
    ], ribbon: Tone.Gold, gap: 8);
}

/// <summary>A gold box as it opens: a second after it appears it gives way to the gift popup.</summary>
public sealed class OpenGoldBox : Component
{
    protected override void OnStart()
    {
        PlaySound(Clip.Buy);
        Hub.m_isTouch = false;
        After(1, () =>
        {
            Node.Active = false;
            Hub.m_isTouch = true;
            Popups.Open(PopupId.SpecialGift);
        });
    }
}

/// <summary>Hears the end of the gold-arrival animation, and starts the count-up on the label that is in view.</summary>
#pragma warning disable CS8981 // An established name.
public sealed class dailyrewardgoldani : Component
{
    public void rewardgoldaniend()
    {
        if (Popups.shoppopchk)
        {
            Popups.Get<ShopPop>(PopupId.Shop).AddMyGold();
        }

        // Also under an open shop: the map's count-up puts the coins away, which could otherwise never arrive again.
        WorldMapUI.instance.AddMyGold();
    }
}
