/*
 * Lets the player carry on after a failed stage, or give up. The caller sets continueType and
 * failCnt before the popup is pushed; Init uses them to pick the pictures, the text, the price and
 * one of three continue buttons. All three lead to Click_Continue, which plays on at once, asks
 * for a video or takes gold. The onclick latch blocks further presses while an answer is pending
 * and reopens when an attempt falls through.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>Offers to play a lost stage on: for nothing in the first stages, later for a video on the first fail, or for gold.</summary>
public sealed class GameContinuePop : Popup<Banner_Pop>
{
    private const int LastFreeStage = 20;

    /// <summary>
    /// Indexed by continueType, in step with the seven pictures that Compose puts in continuelist;
    /// a new type needs an entry in both.
    /// </summary>
    private static readonly int[] OfferTexts =
    [
        TextId.ContinueMoves, TextId.ContinueMoves, TextId.ContinueMoves, TextId.ContinueAlmost, TextId.ContinueAlmost,
        TextId.ContinueTimeBomb, TextId.ContinueTimeBomb,
    ];

    private Label titletxt = null!, nowgold = null!, infotxt = null!, endgame = null!;
    private Label continueFree_Label = null!, continueAds_Label = null!, continueGold_Label = null!, continueGold_Price = null!;
    private Node continueFree = null!, continueAds = null!, continueGold = null!;
    private Node[] continuelist = [];
    /// <summary>
    /// Set by Init for stages past the free ones. Free stages return before that, and their button
    /// never reaches the code that reads it.
    /// </summary>
    private int continuePrice;

    /// <summary>Whether the continue button takes a press.</summary>
    private bool onclick;

    /// <summary>What continuing gives, from 0 to 6; set before the push.</summary>
    public int continueType { get; set; }

    /// <summary>Which fail of this play it is, from 1; set before the push.</summary>
    public int failCnt { get; set; }

    public override void Init()
    {
        onclick = true;
        titletxt.Text = StageTitle;
        nowGoldSetting();
        // A type outside 0 to 6 leaves the text as it was instead of failing on the array.
        if (continueType >= 0 && continueType < OfferTexts.Length)
        {
            infotxt.Text = Say(OfferTexts[continueType]);
        }

        endgame.Text = Say(TextId.GiveUp);
        continueFree_Label.Text = continueAds_Label.Text = continueGold_Label.Text = Say(TextId.PlayOn);
        ShowOnly(continuelist, continueType);
        if (StageNumber <= LastFreeStage)
        {
            Offer(continueFree);
            return;
        }

        // The price row follows the fail count and stops at 3: fails 1, 2 and 3 use rows 1, 2 and
        // 3, and a seventh fail still uses row 3, as would 0.
        continuePrice = Tables.m_buyprice[failCnt is 1 or 2 ? failCnt : 3].buyprice;
        continueGold_Price.Text = Digits(continuePrice);
        Log.Info($"failCnt ::: {failCnt}");
        // The video button needs both a first fail and a ready ad; otherwise the gold button is
        // shown.
        Offer(failCnt == 1 && AdManager.Instance.IsAdReady ? continueAds : continueGold);
        if (continueAds.Active)
        {
            LogFunnel(Zelq_EVENT_NAME.rewarded_available, AdPlacement.Continue);
        }
    }

    public void nowGoldSetting() => nowgold.Text = Digits(Player.MyGold);

    public void Click_Continue()
    {
        if (!onclick)
        {
            return;
        }

        // Closed before any work, so a quick second press can't pay twice. It reopens when gold is
        // short, the video doesn't pay or the price is declined; otherwise the next Init opens it.
        onclick = false;
        PlaySound(Clip.Buy);
        if (continueFree.Active)
        {
            PlayOn();
            return;
        }

        if (failCnt == 1)
        {
            LogFunnel(Zelq_EVENT_NAME.rewarded_opt_in, AdPlacement.Continue);

            // The video button shows no price, so even without a video it never takes gold unasked.
            if (continueAds.Active || AdManager.Instance.isADTypeReady(AdBase.ADType.Reward))
            {
                AskForVideo();
                return;
            }
        }

        continugoldchk();
    }

    public void continugoldchk()
    {
        // Having exactly the price is enough: with a price of 900, 899 gold opens the shop and 900
        // leaves 0. The latch is reopened first, so the player can press again after coming back
        // from the shop.
        if (Player.MyGold < continuePrice)
        {
            onclick = true;
            SetBanner(false);
            Popups.Open(PopupId.Shop);
            return;
        }

        Player.AddGold(-continuePrice);
        nowGoldSetting();
        PlayOn();
    }

    public void Click_EndGame()
    {
        PlaySound(Clip.Buy);
        // This popup is removed before GameOver opens, so it isn't left underneath.
        Driver.Popup_pop();
        Popups.Open(PopupId.GameOver);
    }

    public void EndGameClick()
    {
        Popups.Popup_Pop();
        Popups.Open(PopupId.GameOver);
    }

    public void replayclick()
    {
        // The restart flag is set before the popups are closed, so it is already in place while
        // they close.
        Hub.m_restatchk = true;
        Driver.MoveToBottom();
    }

    public override void BackButtonClick() => EndGameClick();

    protected override Node Compose()
    {
        continuelist =
        [
            Gift(FiveMoves()),
            Gift(FiveMoves(), Icon("item_01_bomb", 110)),
            Gift(FiveMoves(), Icon("item_01_bomb", 104), Icon("item_rainbow", 104)),
            Gift(Icon("icon_heartbreak", 150)),
            Gift(Icon("icon_heartbreak", 150)),
            Gift(FiveMoreTicks()),
            Gift(FiveMoreTicks(), FiveMoves()),
        ];
        // The three continue buttons are stacked in one place, and Offer decides which is visible.
        return Group("Continue",
            Counter(out nowgold).At(0, 420),
            Dialog(out titletxt, 560, [
                Prize(200, continuelist),
                Well(480, 104, Text(out infotxt, TextStyle.Body, 450, 92)),
                Layers(
                    Button(Tone.Go, out continueFree_Label, Click_Continue, 420).Named("Continue")
                        .Holding(Tag(TextId.Free, 130).At(156, 42).Turned(-8)).As(out continueFree),
                    Button(Tone.Video, out continueAds_Label, Click_Continue, 420, "glyph_video").Named("Continue").As(out continueAds),
                    PriceButton(out continueGold_Label, out continueGold_Price, Click_Continue, 440)
                        .Named("Continue").As(out continueGold)).Pulsing(0.03f),
                Button(Tone.Stop, out endgame, Click_EndGame, 260, height: 68).Named("GiveUp"),
            ], gap: 22));
    }

    private static Node Gift(params IReadOnlyList<Node> parts) => Row(10, parts);

    private static Node FiveMoves() => Icon("icon_moves", 190).Holding(Text("+5", TextStyle.On(Tone.Stop, 62), 110).At(-2, 4));

    private static Node FiveMoreTicks() => Icon("Mission_TimeBomb", 160).Holding(Text("+5", TextStyle.Prize.Sized(58), 110).At(62, -52));

    private void Offer(Node button)
    {
        // Hides all three before showing one, so a change of offer never leaves two buttons
        // active.
        continueFree.Active = continueAds.Active = continueGold.Active = false;
        button.Active = true;
    }

    private void PlayOn()
    {
        Driver.MoveToBottom();
        MissionManager.Instance.ContinueBonus(continueType);
    }

    // When the video pays, the ad facade closes this popup and gives the moves.
    private void AskForVideo()
    {
        // The result tells whether a video was started, and is kept in the hub as the mark of a
        // free continue.
        Hub.gamecontinuefree = ShowVideo(OnVideoAnswer, "continue", noticeAnswer: OnPriceAnswer);
        if (!Hub.gamecontinuefree)
        {
            Offer(continueGold);
            // Must follow ShowVideo, because it replaces the text of the notice whose answer goes
            // to OnPriceAnswer. The player then sees the gold price before agreeing to it.
            Popups.Get<NoticePop>(PopupId.Notice).notice_txt.Text = Tables.Format(TextId.ContinueForGold, continuePrice);
        }
    }

    private void OnVideoAnswer(bool paid)
    {
        LogFunnel(paid ? Zelq_EVENT_NAME.rewarded_completed : Zelq_EVENT_NAME.rewarded_failed, AdPlacement.Continue);
        if (!paid)
        {
            // An unpaid video withdraws the free continue and lets the button be pressed again.
            Hub.gamecontinuefree = false;
            onclick = true;
        }
    }

    private void OnPriceAnswer(bool accepted)
    {
        if (accepted)
        {
            // Agreeing still runs the balance check, so a player short of gold is sent to the
            // shop.
            continugoldchk();
        }
        else
        {
            onclick = true;
        }
    }
}
