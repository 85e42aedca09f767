/*
 * Builds and runs the picture that fills the window while a full-screen unit shows. Build lays out
 * the nodes and keeps those that change in the component's fields; OnFrame then counts framesLeft
 * down, and Refresh brings the nodes into line with it. Both ways out call the close action with
 * the spot itself, so that the unit can read RewardEarned before the node is destroyed.
 */
namespace Brindlecove.Local;

/// <summary>
/// A full-screen house ad. It can be closed at any moment; a rewarded one counts down first, and pays only if it ran to its end.
/// The game's time stands still behind it, so all its motion is in real time.
/// </summary>
internal sealed class AdSpot(bool rewards) : Component, IPerFrame
{
    public const int RewardSeconds = 5;

    private const int RewardFrames = RewardSeconds * Clock.StepsPerSecond;

    private Sprite cat = null!;
    private Sprite progress = null!;
    private Label secondsLeft = null!;
    private Node countdown = null!;
    private Node goOn = null!;
    /// <summary>
    /// Without a reward this starts at zero, so the button back to the game is there at once and
    /// OnFrame has nothing to do.
    /// </summary>
    private int framesLeft = rewards ? RewardFrames : 0;

    /// <summary>
    /// Closing with even one frame left earns nothing.
    /// </summary>
    public bool RewardEarned => rewards && framesLeft == 0;

    public static AdSpot Build(Campaign campaign, bool rewards, Action clicked, Action<AdSpot> close)
    {
        // Made before the tree, since the out parameters below write into its fields.
        var spot = new AdSpot(rewards);
        var ribbon = Ribbon(out _, 560, campaign.Tone == Tone.Stop ? Tone.Stop : Tone.Gold).Saying(campaign.Title);
        Group(nameof(AdSpot),
            NodeOf(new Block { Size = new Vector2(4000), Color = campaign.Backdrop }),
            Picture("ui_rays", 1300).Faded(0.45f).At(0, 100).Playing(n => Endless(n.RotateTo(-360, 40).Eased(Ease.Linear), yoyo: false)),
            Frame("ui_plate", 572, 592, Picture(campaign.Scene).At(0, 2)).At(0, 90).Tappable(clicked, squashes: false),
            ribbon.At(0, 404),
            Picture(campaign.Hero).At(-140, -78).Turned(-3)
                .Playing(n => Endless(n.RotateTo(3, 1.1f).Eased(Ease.InOutSine)))
                .Playing(n => Endless(n.LocalMoveYTo(10, 0.8f).Relative().Eased(Ease.InOutSine))),
            Frame("ui_bubble", 370, 136, Text(campaign.Slogan, TextStyle.Body.Sized(30), 330, 108).At(0, 3)).At(-104, -310),
            Picture(out spot.cat, "cat_greet", 240).At(190, -272)
                .Playing(n => Endless(n.ScaleTo(new Vector2(0.98f, 1.03f), 0.7f).Eased(Ease.InOutSine))),
            Column(4, Text(out spot.secondsLeft, TextStyle.Number, 480), Bar(out spot.progress, 480)).At(0, -480).As(out spot.countdown),
            Button(Tone.Go, rewards ? LocalText.CollectReward : LocalText.BackToGame, () => close(spot), 420).Named("GoOn")
                .At(0, -484).Playing(n => Endless(n.ScaleTo(1.04f, 0.7f).Eased(Ease.InOutSine))).As(out spot.goOn),
            HouseAdLabel(190).At(-205, 514),
            CloseButton(() => close(spot)).At(264, 514)
        ).With(spot);
        // Needed here because OnFrame refreshes only during a countdown; an ad without one would
        // otherwise never hide its bar.
        spot.Refresh();
        return spot;
    }

    /// <summary>The mark that tells an ad from the game.</summary>
    public static Node HouseAdLabel(float width) => Frame("ui_pill", width, 44, Text(LocalText.HouseAd, TextStyle.Number.Sized(21), width - 22));

    public void OnFrame()
    {
        if (framesLeft > 0)
        {
            framesLeft--;
            Refresh();
        }
    }

    /// <summary>
    /// With yoyo a motion swings back and forth; the rays go without it, since a full turn ends
    /// where it began.
    /// </summary>
    private static Tween Endless(Tween tween, bool yoyo = true) => tween.Loops(Tween.Forever, yoyo).InRealTime();

    private void Refresh()
    {
        countdown.Active = framesLeft > 0;
        goOn.Active = framesLeft == 0;
        // With 3 of the 5 seconds left the bar stands at 1 - 3/5 = 0.4.
        progress.FillAmount = 1 - (framesLeft / (float)RewardFrames);
        // The words change on whole seconds only: 5 stays up for the whole first second. Zero
        // passes too, which is when a rewarded ad's cat starts to cheer.
        if (framesLeft % Clock.StepsPerSecond == 0)
        {
            secondsLeft.Text = LocalText.Say(LocalText.RewardIn, framesLeft / Clock.StepsPerSecond);
            cat.Name = RewardEarned ? "cat_cheer" : "cat_greet";
        }
    }
}
