/*
 * Shows the intro film and loads the Logo scene on the first frame more than two seconds of real
 * time after OnStart, whether or not the film has ended.
 */
namespace Brindlecove.Game;

/// <summary>The first scene: the studio's film on white, for two seconds.</summary>
public sealed class IntroLogo : Component, IPerFrame
{
    private const string Film = "play.mp4";
    private const float FilmSeconds = 2;

    private float Starttime;

    public static Node Build() => Group("Intro",
        Group("Screen", NodeOf(new VideoPlayer(Film) { Size = new Vector2(640, 1136) })).With(new UiRoot { FitWidth = true })
    ).With(new Camera { Size = 1, Background = Color.White }, new IntroLogo());

    void IPerFrame.OnFrame()
    {
        if (Clock.RealTime - Starttime > FilmSeconds)
        {
            Scenes.Load(SceneName.Logo);
        }
    }

    /// <summary>
    /// Without this the wait would be measured from zero on the clock.
    /// </summary>
    protected override void OnStart() => Starttime = Clock.RealTime;
}
