/*
 * Builds the button's node once and switches its look through Show, which sets the animator's two
 * flags, the glow and the two texts together. The owner supplies the tap actions and writes the
 * Countdown text itself.
 */
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

/// <summary>The look of a free-reward button: it glows and wiggles while ready, and counts down while it is not.</summary>
public sealed class FreeCoinButton
{
    public const string VideoLocation = "freecoin";

    private const string Wiggles = "IDLE_ANI", Stopped = "IDLE_STOP";

    private readonly Animator animator;
    private readonly Node glow, caption;

    public FreeCoinButton(Action watch, Action showList)
    {
        var screen = Icon("icon_video", 72).At(-66, 4);
        var wiggle = new AnimationClip(Wiggles, 1.6f) { Loop = true }
            .Track(Curve.Smooth((0, 0), (0.12f, 10), (0.28f, -10), (0.44f, 6), (0.6f, 0)), angle => screen.Rotation = angle);
        // Turns the icon back to 0, since a wiggle can be cut off in mid-swing.
        var still = new AnimationClip(Stopped, 0).Track(Curve.Linear((0, 0)), angle => screen.Rotation = angle);
        animator = new Animator(still, wiggle).When(Stopped, Stopped).When(Wiggles, Wiggles);
        var card = Card(212, 80,
            glow = Picture("ui_glow", 120).At(-66, 4).Pulsing(0.2f),
            screen.With(animator),
            caption = Text(TextId.Free, TextStyle.On(Tone.Go, 26), 104).At(24, 4),
            Text(out var countdown, TextStyle.Body.Sized(24), 104).At(24, 4));
        Countdown = countdown;
        Node = card.Tappable(watch).Named("FreeReward").Holding(RoundButton(Tone.Plain, "glyph_list", showList, 46).At(94, 28));
    }

    public Node Node { get; }

    public Label Countdown { get; }

    public void Show(bool ready) => Show(ready, cooling: !ready);

    /// <summary>
    /// Ready and cooling are separate because a button can be neither: with no ad loaded and no
    /// cool-down running, it stands still under its caption. Caption and countdown share one spot,
    /// so just one of them is shown.
    /// </summary>
    public void Show(bool ready, bool cooling)
    {
        animator.SetBool(Wiggles, ready);
        animator.SetBool(Stopped, !ready);
        glow.Active = ready;
        Countdown.Node.Active = cooling;
        caption.Active = !cooling;
    }
}
