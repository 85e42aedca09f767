/*
 * Slides the button from Parked to Shown on each enabling and, once it has arrived, starts an
 * endless pulse; disabling parks it again for the next entrance.
 */
namespace Brindlecove.Game;

/// <summary>Bounces the bonus time's skip button in from the side, then keeps it breathing.</summary>
public sealed class BonusSkipButton : Component
{
    public static readonly Vector3 Parked = new(411, 650, 0), Shown = new(245, 650, 0);

    /// <summary>
    /// Values above 1 overshoot: 1.05 of the 166 units travelled is about 8 past Shown.
    /// </summary>
    private static readonly Curve Bounce = new(
        new(0, 0, 1, 1), new(0.2f, 1.05f, 1, 1), new(0.34f, 0.85f, 1, 1), new(0.48f, 1.03f, 1, 1),
        new(0.67f, 0.92f, 1, 1), new(0.82f, 1.01f, 1, 1), new(0.91f, 0.98f, 1, 1), new(1, 1, 1, 1));

    protected override void OnEnable()
    {
        Node.LocalPosition = Parked;
        Node.LocalMoveTo(Shown, 0.7f).Eased(Bounce).OnComplete(SkipButtonScale);
    }

    protected override void OnDisable()
    {
        Node.Settle();
        Node.LocalPosition = Parked;
    }

    private void SkipButtonScale() => Node.ScaleTo(0.95f, 0.7f).Eased(Ease.InOutSine).Loops(Tween.Forever, yoyo: true);
}
