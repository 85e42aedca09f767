/*
 * Builds the node tree of the result popup and fills the fields that the reveal and the offers
 * work on. Compose stacks three blocks over a screen cover: the balance and star box on top, the
 * dialog with stars, score, offers and buttons in the middle, and sharing, advert removal and the
 * truck below. Star, StarBox, Offers and Truck build the parts and hand their nodes out through
 * fields, which stay null until Compose has run. Visibility at the start of a show is set by
 * ResetReveal, not here.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

public sealed partial class GameResultPop
{
    /// <summary>
    /// Left to right, which is also the order of the reveal. The middle star is larger and 20
    /// higher, and the outer two tilt by opposite angles.
    /// </summary>
    private static readonly (float X, float Y, float Size, float Tilt)[] StarPlaces =
        [(-156, 4, 132, 14), (0, 24, 164, 0), (156, 4, 132, -14)];

    /// <summary>
    /// Star fills these by index. StarPlaces and effectstar hold three entries, so a larger Stars
    /// would run past their ends while composing.
    /// </summary>
    private readonly Node[] m_resultstar = new Node[Stars], m_ResultRewardStar = new Node[Stars], rewardgoldlist = new Node[Stars];
    private readonly Label[] rewardgoldtxtlist = new Label[Stars];
    private readonly ParticleSystem[] effectstar = [Sparks(), Sparks(), Sparks()];
    private readonly ParticleSystem[] m_newscoreeffect = [Confetti(20), Confetti(20), Confetti(28)];
    /// <summary>
    /// The same class serves twice: for the box that collects stars and for the prize of the
    /// special offer.
    /// </summary>
    private readonly StarRewardBox _StarRewardBox = new(), AD_SpecialItemObj = new();
    private Label titletxt = null!, myscore = null!, rewardgold = null!, _MoneyBarLabel = null!, _RemainTime = null!;
    private Node restart = null!, nextlevel = null!, newscore = null!, m_scaleani = null!, RewardStarEndPosObj = null!;
    private Node AdCoverObj = null!, AdCoverObj_100 = null!, AdCoverObj_Special = null!, BannerPurchaseObj = null!;
    private Autoplay starBoxPulse = null!;
    private CarPortTruck myfoodtruck = null!;
    private GoldPlueAni truckgoldani = null!;

    protected override Node Compose()
    {
        var dialog = Dialog(out titletxt, 570, [
            Box(490, 196, Enumerable.Range(0, Stars).Select(Star)),
            Well(490, 112,
                Text(out myscore, TextStyle.Heading.Sized(32), 300).At(0, 25),
                Icon("ui_coin", 44).At(-52, -24).As(out m_scaleani),
                Text(out rewardgold, TextStyle.Number.Aligned(TextAlign.Left), 150, 64).At(52, -23),
                Seal(out _, 120, lettering: 0.25f).Saying(TextId.NewBest).At(206, 4).Turned(-12).As(out newscore)),
            Offers(),
            Row(14,
                Button(Tone.Plain, TextId.Replay, restartclick, 220).Named("Replay").As(out restart),
                Button(Tone.Go, TextId.Next, nextlevelclick, 256).Named("Next").Pulsing(0.03f).As(out nextlevel)),
        ], PlayExit, gap: 14);

        // A tap on the dialog skips the reveal like one beside it.
        dialog.Get<Collider>().Enabled = false;

        // Clear of the advert's strip, since the banner returns while the popup is still leaving.
        return Group("Result", [
            ScreenCover(BgClickEvent),
            Frame("ui_plate", 570, 116, Counter(out _MoneyBarLabel, width: 200).At(-146, 2), StarBox().At(164, 5)).At(0, 434),
            dialog.At(0, -56),
            Frame("ui_plate", 570, 116,
                RoundButton(Tone.Plain, "glyph_share", OnClickShareScreenShot, 72).At(-226, 2),
                Button(Tone.Gold, TextId.RemoveAds, BuyAdsFree, 300, "icon_noads", 68).Named("RemoveAds").At(-22, 1).As(out BannerPurchaseObj),
                Truck().At(202, 8)).At(0, -496),
            .. m_newscoreeffect.Select((burst, i) => NodeOf(burst).At(i switch { 0 => -200, 1 => 200, _ => 0 }, 72)),
        ]);
    }

    private Node Star(int index)
    {
        var (x, y, size, tilt) = StarPlaces[index];
        var flying = m_ResultRewardStar[index] = Picture(out var flyer, "ui_star", 80);
        flyer.Order = 1;
        // The gold row subtracts the star's own height so that the three rows line up. For the
        // middle star -80 - 24 plus its 24 gives -80, and for an outer one -80 - 4 plus its 4
        // gives -80 too.
        return Group("Star",
            Picture("ui_star_empty", size).Turned(tilt),
            m_resultstar[index] = ResultStarAni.Build(this, Picture("ui_star", size).Turned(tilt)),
            NodeOf(effectstar[index]),
            rewardgoldlist[index] = Row(2,
                Icon("ui_coin", 30),
                Text(out rewardgoldtxtlist[index], TextStyle.Body.Sized(24), 46)).At(0, -80 - y),
            flying).At(x, y);
    }

    private Node StarBox()
    {
        // The pulse is kept in a field because the reveal switches it on when a reward is ready.
        // The chest is also the point that the flying stars head for.
        var chest = Icon("chest_closed", 88).At(46, 4);
        starBoxPulse = chest.Pulsing(0.12f).Get<Autoplay>();
        return Box(200, 96, Counter(out _StarRewardBox._StartCountLabel, "ui_star", 150).At(-62, -4), chest.As(out RewardStarEndPosObj))
            .Tappable(OnClickStarReward).With(_StarRewardBox);
    }

    private Node Offers() => Row(8,
        Offer(out AdCoverObj, "gold_01", $"+{AddFreeCoin_10}", byVideo: false, OnAdditionalCoinButtonClick).Named("FreeGold"),
        Offer(out AdCoverObj_100, "gold_03", $"+{AddFreeCoin_100}", byVideo: true, OnAdditionalADCoinButtonClick).Named("VideoGold"),
        Offer(out AdCoverObj_Special, "gift_box", "", byVideo: true, OnAdditionalADSpecialItemButtonClick).Named("SpecialBox")
            .With(AD_SpecialItemObj).Holding(Text(out _RemainTime, TextStyle.Number.Sized(24), 140).At(0, 26).Hidden()));

    /// <summary>
    /// Draws an offer with its own grey face inside a cover that lies over the coloured one. The
    /// card stays tappable while covered, so the method behind take has to test the cover itself.
    /// </summary>
    private static Node Offer(out Node cover, string art, string amount, bool byVideo, Action take)
    {
        Node Face(Tone tone) => Group("Face",
            ButtonFace(tone, 136, 50),
            (byVideo ? Icon("glyph_video", 40) : Text(TextId.Free, TextStyle.On(tone, 22), 110)).At(0, 3)).At(0, -40);

        // Without an amount the picture sits in the middle; otherwise it moves 20 to the left to
        // make room for the number.
        return Card(158, 152,
            Icon(art, 92).At(amount == "" ? 0 : -20, 28),
            Text(amount, TextStyle.Number.Sized(28), 80).At(34, 10),
            Face(byVideo ? Tone.Video : Tone.Go),
            Group("Cover", Well(158, 152).Faded(0.66f), Face(Tone.Off)).As(out cover)).Tappable(take);
    }

    /// <summary>
    /// The gold text floats 60 above the truck. ResetReveal hides it and truckgoldplusani brings it
    /// up.
    /// </summary>
    private Node Truck() => Group("Truck",
        CarPortTruck.Build(out myfoodtruck, 116),
        GoldPlueAni.Build(this, out truckgoldani).At(0, 60));
}
