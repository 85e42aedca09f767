namespace Brindlecove.Local;

/// <summary>The banner, in the strip that the game leaves free at the bottom of the screen. Each showing brings the next campaign.</summary>
internal sealed class HouseBanner(HouseAdNetwork network, string id) : HouseAdUnit(network, id, "BANNER"), IBannerUnit
{
    private const float Height = 72;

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
        Hide();
        State = UnitState.Destroyed;
    }

    // A banner looks after itself: it stays loading, unseen, until the network works.
    private void OnLoaded(bool works)
    {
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

    private Node Build(Campaign campaign, Vector2 screen) => Group("Banner",
        NodeOf(new Block { Size = new Vector2(screen.X, Height), Color = background }).With(new Collider()),
        Picture(campaign.Strip, screen.X, Height),
        Icon(campaign.Hero, 70).At(-258, -2),
        Text(campaign.Title, TextStyle.On(campaign.Tone, 26).Aligned(TextAlign.Left) with { Color = Palette.Sun }, 400).At(-12, 11),
        Text(campaign.Slogan, TextStyle.On(campaign.Tone, 19).Aligned(TextAlign.Left), 400).At(-12, -17),
        AdSpot.HouseAdLabel(124).Scaled(0.85f).At(256, -2)
    ).At(0, (Height - screen.Y) / 2);
}
