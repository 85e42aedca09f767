/*
 * Classifies the screen by height over width when the title is created, and keeps the result in
 * statics. Above 1.8 it fixes the interface's scale and shows the status bar; between 1 and 1.5 it
 * shrinks and shifts the top and bottom groups. Other shapes keep the layout as built.
 */
namespace Brindlecove.Game;

// The shape of the screen, worked out once for every screen to read.
public sealed partial class UI_Main
{
    private const int TranslucentStatusBar = 2;
    private const float TabletScale = 0.8f;

    /// <summary>The match camera's size on a tall screen.</summary>
    public static float _CameraSize { get; private set; }

    /// <summary>Taller than 9:16.2, but not extra tall.</summary>
    public static bool _IsWideRatio { get; private set; }

    /// <summary>Taller than 1:1.99.</summary>
    public static bool _isUtraWideRatio { get; private set; }

    /// <summary>Taller than 1:2.15.</summary>
    public static bool _isUtraWideRatio_S { get; private set; }

    public static bool IsTall => _IsWideRatio || _isUtraWideRatio;

    private void SetRatioScale()
    {
        float ratio = Display.Height / (float)Display.Width;
        // Taller screens get a larger camera and a smaller interface: a ratio of 2 gives a camera
        // size of 6.65 and a scale of about 0.001565.
        float cameraSize = (ratio - 1.9f) / 0.05f * 0.15f + 6.35f;
        float _AdaptveWideSize = (cameraSize - 5.8f) * -0.00002295f * 10 + 0.00176f;
        Native_Brige.StatusBarShow(false);
        Log.Info(FormattableString.Invariant($"Screen {Display.Aspect}, camera {cameraSize}, scale {_AdaptveWideSize}, ratio {ratio}"));

        // The two tallest classes overlap, but wide excludes both: 2.2 sets both ultra flags, 2.1
        // only the second, and 1.9 only wide.
        _isUtraWideRatio_S = ratio > 2.15f;
        _isUtraWideRatio = ratio > 1.99f;
        _IsWideRatio = ratio > 1.8f && !_isUtraWideRatio;
        if (IsTall)
        {
            Native_Brige.StatusBarStyle(TranslucentStatusBar);
            Native_Brige.StatusBarShow(true);
            UI_ThreeMatch._isFixScale = true;
            // Set for tall screens only; on others it keeps the 0 from boot, so check IsTall
            // before using it.
            _CameraSize = cameraSize;
            var root = Node.FindAbove<UiRoot>()!;
            root.FixedScale = _AdaptveWideSize;
            root.Rescale();
        }
        else if (ratio is > 1 and < 1.5f)
        {
            Top_Anchor.Node.SetScale(TabletScale);
            Bottom_Anchor.Node.SetScale(TabletScale);
            Top_Anchor.RelativeOffset = new Vector2(0, 0.01f);
            Bottom_Anchor.RelativeOffset = new Vector2(0, 0.1f);
        }
    }
}
