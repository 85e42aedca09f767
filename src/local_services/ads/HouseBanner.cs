/*
 * Keeps one banner loaded and puts its strip on the service layer while the game wants it. Create
 * starts the load, and Show and Hide may come before it ends: the wish is kept in wanted, and
 * OnLoaded acts on it. After that the unit moves between Ready and Showing without loading again,
 * until Destroy ends it for good.
 */
namespace Brindlecove.Local;

/// <summary>The banner, in the strip that the game leaves free at the top of the screen. Each showing brings the next campaign.</summary>
internal sealed class HouseBanner(HouseAdNetwork network, string id) : HouseAdUnit(network, id, "BANNER"), IBannerUnit
{
    /// <summary>
    /// ServiceScreens looks for a node of this name and moves a toast at the top down by Height, so
    /// the two do not overlap.
    /// </summary>
    public const string NodeName = "Banner";
    public const float Height = 72;

    private const float Margin = 3;

    private Color background;
    private bool wanted;
    private Node? strip;

    public void Create(Color background)
    {
        if (State != UnitState.Empty)
        {
            return;
        }

        this.background = background;
        State = UnitState.Loading;
        Later(OnLoaded);
    }

    public void Show()
    {
        wanted = true;
        // BeginImpression moves the state on to Showing, so a second Show adds no second strip and
        // counts no second impression.
        if (State == UnitState.Ready)
        {
            strip = Screens.Root.Node.Add(Build(BeginImpression(), Screens.Root.VisibleSize));
        }
    }

    public void Hide()
    {
        wanted = false;
        if (State == UnitState.Showing)
        {
            strip!.Destroy();
            State = UnitState.Ready;
        }
    }

    public void Destroy()
    {
        // Comes first, because Hide removes the strip only while the state is still Showing.
        Hide();
        State = UnitState.Destroyed;
    }

    // A banner looks after itself: it stays loading, unseen, until the network works.
    private void OnLoaded(bool works)
    {
        // The banner may have been destroyed while the answer was under way.
        if (State != UnitState.Loading)
        {
            return;
        }

        if (!works)
        {
            Later(OnLoaded);
            return;
        }

        State = UnitState.Ready;
        if (wanted)
        {
            Show();
        }
    }

    /// <summary>
    /// Positions count from the middle: on a screen 1280 high the strip's centre is at (1280 - 72)
    /// / 2 = 604, and its top edge at 640.
    /// </summary>
    private Node Build(Campaign campaign, Vector2 screen) => Group(NodeName,
        NodeOf(new Block { Size = new Vector2(screen.X, Height), Color = background }).With(new Collider()),
        Picture(campaign.Strip, screen.X - 2 * Margin, Height - 2 * Margin),
        Icon(campaign.Hero, 64).At(-258, 0),
        Text(campaign.Title, TextStyle.On(campaign.Tone, 26).Aligned(TextAlign.Left) with { Color = Palette.Sun }, 400).At(-12, 13),
        Text(campaign.Slogan, TextStyle.On(campaign.Tone, 19).Aligned(TextAlign.Left), 400).At(-12, -15),
        AdSpot.HouseAdLabel(124).Scaled(0.85f).At(252, 0)
    ).At(0, (screen.Y - Height) / 2);
}
