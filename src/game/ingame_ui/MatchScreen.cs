using System.Globalization;

namespace Brindlecove.Game;

/// <summary>How the parts of the match screen lie over each other, and how the board maps onto them.</summary>
internal static class MatchScreen
{
    /// <summary>Pane depths, back to front. The bars lie at 0, and popups above all of these.</summary>
    public const int BlockDepth = 1, AimingDepth = 2, FlightDepth = 3, TutorialDepth = 5;

    /// <summary>The height kept free for the advert at the top of the screen. The top bar and the cove lie that much lower.</summary>
    public const float BannerStrip = 72;

    /// <summary>The interface point that shows where a point of the board does.</summary>
    public static Vector3 FromBoard(Vector3 position) => GameManager.Instance.MatchCamera.Project(position, GameManager.Instance.UICamera);

    public static Node AtDepth(this Node branch, int depth) => branch.With(new Pane { Depth = depth });

    /// <summary>Swells a node and lets it settle back to its own size.</summary>
    public static TweenSequence Pop(this Node node, float peak, float rise, float fall) =>
        Tween.Sequence(node).Append(node.ScaleTo(peak, rise)).Append(node.ScaleTo(1, fall));

    /// <summary>Ends whatever a node was doing, at its own size.</summary>
    public static void Settle(this Node node)
    {
        node.KillTweens();
        node.SetScale(1);
    }

    public static void Show(this Label label, int number) => label.Text = number.ToString(CultureInfo.InvariantCulture);
}
