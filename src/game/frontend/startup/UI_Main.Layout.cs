using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

public sealed partial class UI_Main
{
    public const string PictureName = "TitlePicture";

    // The title covers the map while that is built, and the match screen until the first board stands.
    private const int OverOtherScreens = 500;

    // Loading takes only a few frames, so the picture stays a moment over the screen that follows. It takes no input by then.
    private const float LingerSeconds = 0.5f, FadeSeconds = 0.2f;

    /// <summary>The start of the names of the art that only the title shows.</summary>
    private const string OwnArt = "title_";

    private Node picture = null!;

    public static Node Build()
    {
        var title = new UI_Main();
        title.picture = Group(PictureName,
            Backdrop("title_backdrop"),
            Group("Dinosaur", Picture("map_dino", 210)).At(196, -236).Bobbing(5),
            Picture("map_boat_red", 96).At(-236, -236).Swaying(3),
            Group("Top",
                Picture("title_logo", 590).At(0, -222).Bobbing(6, 1.6f),
                Twinkles(520, 240).At(0, -222)
            ).With(out title.Top_Anchor, new Anchor(0, 1)),
            Group("Bottom",
                Picture("title_pier").At(0, 30),
                Picture("cat_greet", 270).At(-40, 270),
                Bar(out title.Progress_bar, 440).At(0, 84).As(out title.Progress_barbg),
                Text(TextId.SettingSail, TextStyle.Number.Sized(28), 520).At(0, 42).As(out title.Porcess_txt).Hidden()
            ).With(out title.Bottom_Anchor, new Anchor(0, -1))
        );
        return Group("Title", title.picture, Group("UI_Main").With(title, new Collider { Size = VisibleSize * 2 }))
            .With(new Pane { Depth = OverOtherScreens });
    }

    protected override void OnEnable()
    {
        picture.KillTweens();
        picture.Faded(1).Active = true;
    }

    // The title is shown once, at the start: what only it shows is let go once it has faded.
    protected override void OnDisable() =>
        picture.FadeTo(0, FadeSeconds).Eased(Ease.InQuad).Delayed(LingerSeconds).OnComplete(() =>
        {
            picture.Active = false;
            foreach (var art in App.Host.Resources.Art.Values.Where(art => art.Name.StartsWith(OwnArt, StringComparison.Ordinal)))
            {
                art.LetGo();
            }
        });
}
