/*
 * Shows a white screen for 0.9 seconds and the studio mark for 0.1, and then loads the title
 * scene. Build joins the mark, the camera, the hidden explainer and Timechk in one tree. OnCreate
 * fits the camera to the screen, and OnStart stamps the loading start before it runs ShowLogo, so
 * the logo's second counts as loading time.
 */
namespace Brindlecove.Game;

/// <summary>The logo scene, which bridges the second between the film and the title screen.</summary>
public sealed partial class Splash : Component
{
    private const float TallRatio = 2;
    private const float TallCameraSize = 5.5f;
    private const float BlankSeconds = 0.9f;
    private const float LogoSeconds = 0.1f;

    public Node companylogo = null!;
    public Camera _MainCamera = null!;

    public static Node Build()
    {
        var splash = new Splash();
        return Group("Logo",
            Group("Mark", WorldPicture("studio_logo")).As(out splash.companylogo),
            splash.BuildExplainer(),
            NodeOf(new Timechk())
        ).With(splash._MainCamera = new Camera { Background = Color.White }, splash);
    }

    public void OnClickClose() => Scenes.Load(SceneName.Main);

    protected override void OnCreate()
    {
        // The cast keeps the fraction: 2400 by 1080 gives 2.22 and passes, where whole-number
        // division would give 2 and fail.
        if (Display.Height / (float)Display.Width > TallRatio)
        {
            _MainCamera.Size = TallCameraSize;
        }
    }

    protected override void OnStart()
    {
        tempUtility.Instance.setLoadingTimeStart(Clock.Time);
        Run(ShowLogo());
    }

    private IEnumerator<Wait> ShowLogo()
    {
        companylogo.Active = false;
        yield return Wait.Seconds(BlankSeconds);
        companylogo.Active = true;
        yield return Wait.Seconds(LogoSeconds);
        Scenes.Load(SceneName.Main);
    }
}
