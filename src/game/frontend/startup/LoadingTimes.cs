/*
 * Times the start-up and shows the result in an overlay. The logo scene stamps the start in
 * tempUtility, the title screen stamps the end, and in cheat mode the title hands the difference
 * to tempAppInfo to print. Timechk runs alongside: it is kept from the logo scene into the title,
 * notes a pause on the way, and goes when the title destroys it.
 */
using static System.FormattableString;

namespace Brindlecove.Game;

/// <summary>Outlives the logo scene to tell whether the start-up ran without a pause. The title screen removes it.</summary>
public sealed class Timechk : Component, IAppListener
{
    public bool isLoadingChek = true;
    public float LogoTime;

    /// <summary>
    /// Without this reset the static reference could still point at a component from an earlier
    /// boot.
    /// </summary>
    static Timechk() => App.OnBoot(() => instance = null);

    public static Timechk? instance { get; private set; }

    public void Destroy()
    {
        instance = null;
        Node.Destroy();
    }

    void IAppListener.OnPause(bool paused)
    {
        // A resume does not set the flag back, so one pause marks the whole start-up.
        if (paused)
        {
            isLoadingChek = false;
            Log.Info("TimeChk_Pause");
        }
    }

    protected override void OnStart()
    {
        instance = this;
        LogoTime = Clock.RealTime;
        Scenes.Keep(Node);
    }
}

/// <summary>The game times at which loading began and ended.</summary>
public sealed class tempUtility
{
    public float startLoadingTime;
    public float endLoadingTime;

    static tempUtility() => App.OnBoot(() => Instance = new());

    public static tempUtility Instance { get; private set; } = new();

    /// <summary>
    /// Meaningful once both ends are set: a start of 0.5 and an end of 4 give 3.5, but with no end
    /// yet the result is -0.5.
    /// </summary>
    public float getLoadingTime() => endLoadingTime - startLoadingTime;

    public void setLoadingTimeStart(float time) => startLoadingTime = time;

    public void setEndLoadingTime(float time) => endLoadingTime = time;
}

/// <summary>The developer's overlay: loading time, frame time and the size of the pool.</summary>
public sealed class tempAppInfo : Component, IPerFrame
{
    private const float Smoothing = 0.1f;
    private const int OverEverything = 1000;

    public Label loading_time = null!;
    public Label _fps = null!;
    public Label _poolcount = null!;

    private float deltaTime;

    public static Node Build()
    {
        var info = new tempAppInfo();
        var style = TextStyle.Number.Sized(16).Aligned(TextAlign.Left);
        return Group("AppInfo",
            Kit.Column(0,
                Kit.Text(out info.loading_time, style, 220),
                Kit.Text(out info._fps, style, 220),
                Kit.Text(out info._poolcount, style, 220)
            ).At(118, 180)
        ).With(new Anchor(-1, -1), new Pane { Depth = OverEverything }, info).Hidden();
    }

    public void setLoadingTime(float time) => loading_time.Text = Invariant($"LoadingTime : {time}");

    void IPerFrame.OnFrame()
    {
        // Moves a tenth of the way to the newest frame time, so that a single slow frame barely
        // stirs the readout: 0.020 followed by a frame of 0.120 gives 0.030, shown as 30.0 ms (33
        // fps).
        deltaTime += (Clock.DeltaTime - deltaTime) * Smoothing;
        _fps.Text = Invariant($"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)");
        _poolcount.Text = Invariant($"PoolCount: {ObjectPool.Instance.Node.Children.Count}");
    }
}
