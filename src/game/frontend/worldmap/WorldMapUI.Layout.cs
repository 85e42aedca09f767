/*
 * Builds the node tree of the map's overlay and wires its buttons to their handlers. Build creates
 * the WorldMapUI and the MenuManager, and its helpers fill the hud's fields through out parameters
 * and As, so the rest of the class can later switch and relabel those nodes. Each group hangs from
 * an edge or corner of the screen, and positions inside it are offsets from there. Several nodes
 * start hidden and are shown by the class's other methods when they are due.
 */
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

public sealed partial class WorldMapUI
{
    // The side buttons stand in two columns that rise from the shelf, clear of the newest stages, which the map shows in its upper half.
    private const float SideInset = 56;
    private const float SideBottom = 204;
    private const float SidePitch = 118;

    /// <summary>
    /// The stage label is made in the shelf but handed out to the caller, since UI_WorldMap writes
    /// its text.
    /// </summary>
    public static Node Build(out Label stageLabel)
    {
        var hud = new WorldMapUI();
        var menu = new MenuManager();
        // The order of the arguments matters: BuildLeftTop creates MyGold, which BuildGoldArrival,
        // evaluated last, takes as the target of its coins.
        var root = Group("WorldMapUI",
            Group("Top", Picture("hud_beam", VisibleSize.X + 24, 106).At(0, -49).With(new Collider())).With(new Anchor(0, 1)),
            hud.BuildLeftTop().With(new Anchor(-1, 1)),
            hud.BuildRightTop(menu).With(new Anchor(1, 1)),
            Group("BottomLeft", hud.BuildLeftSide().As(out var left)).With(new Anchor(-1, -1)),
            Group("BottomRight", hud.BuildRightSide().As(out var right)).With(new Anchor(1, -1)),
            Group("Bottom", hud.BuildShelf(menu, out stageLabel).As(out hud._WorldMapBottomAnchor)).With(new Anchor(0, -1)),
            hud.BuildDeveloperPanel().At(0, 330),
            hud.BuildGoldArrival().As(out hud.dailyrewardgold).Hidden()
        ).With(hud, menu);
        // OnCreate lifts these on a tall screen, so the list has to be filled before the map is
        // first shown. It holds the inner groups, not the anchored ones around them, so the lift
        // leaves the anchors alone.
        hud.onBottomEdge = [hud._WorldMapBottomAnchor, left, right];
        return root;
    }

    /// <summary>A picture on a round plate at the screen's side, with whatever goes over it.</summary>
    private static Node SideButton(Tone tone, Node picture, Action click, params IEnumerable<Node> over) =>
        Box(88, 88, [Picture(tone.RoundArt(), 80), picture, .. over]).Tappable(click);

    /// <summary>
    /// Keep the label directly inside the pill: ShowFreeCoin hides the whole caption by switching
    /// the label's parent.
    /// </summary>
    private static Node Caption(out Label label) =>
        Frame("ui_pill", 136, 44, Text(out label, TextStyle.Number.Sized(27), 116).At(0, 1)).Scaled(0.7f).At(0, -44);

    /// <summary>
    /// Side is -1 for left and 1 for right, and the sign is turned so that the offset points into
    /// the screen: left slot 2 gives x = 56, y = 204 + 2 * 118 = 440.
    /// </summary>
    private static Vector3 SideSlot(int side, int slot) => new(-side * SideInset, SideBottom + slot * SidePitch, 0);

    private static Node OnSide(int side, int slot, Node button)
    {
        // Replaces the whole position, so an offset given to the button earlier is lost.
        button.LocalPosition = SideSlot(side, slot);
        return button;
    }

    private Node BuildLeftTop()
    {
        var gold = Counter(out MyGold, width: 190).At(126, -38);
        // Narrows the number to leave room for the plus button on the counter's right.
        MyGold.Size = new Vector2(112, 56);
        MyGold.Node.At(0, 1);
        return Group("LeftTop",
            gold.Holding(RoundButton(Tone.Go, "glyph_plus", goldplusclick, 52).Named("GoldPlus").At(84, -1).Animated().As(out goldplus)),
            Counter(out MyStar, "ui_star", 130).At(334, -38));
    }

    /// <summary>
    /// From the bottom up: free coins, no ads, super sale. MyDataSetting shows the sale button
    /// while supersaletimechk is set, and OnEnable takes the no-ads button away once the save
    /// records that purchase.
    /// </summary>
    private Node BuildLeftSide() => Group("Left",
        OnSide(-1, 0, BuildFreeCoin()),
        OnSide(-1, 1, SideButton(Tone.Plain, Icon("icon_noads", 66).At(0, 4), RemoveBannerPurchase,
            Tag(TextId.NoAds, 122).Scaled(0.8f).At(0, -42))).Named("RemoveAds").As(out _BannerPurchaseObj),
        OnSide(-1, 2, SideButton(Tone.Stop, Icon("gold_04", 76), () => MenuManager.OpenWithClick(PopupId.SuperSale),
            Icon(out saleText, "sale_text", 44).At(28, 28), Caption(out supersaletime)))
            .Named("SuperSale").As(out supersaleicon).Hidden());

    private Node BuildFreeCoin()
    {
        var coins = Icon("gold_02", 76).At(0, 6);
        // ShowFreeCoin sets the two flags to opposite values, so one clip applies at a time. Rest
        // turns the coins upright again, because Beckon can be cut off in the middle of a shake.
        freecoin = new Animator(
            new AnimationClip("Rest", 0.1f).Event(0, () => coins.Rotation = 0),
            new AnimationClip("Beckon", 3) { Loop = true }.Track(Wobble.Shake(0.7f, 9), angle => coins.Rotation = angle)
        ).When(IdleStop, "Rest").When(ButtonAniManager.Idle, "Beckon");
        // Shown while a video can be watched; during the cool-down the time caption takes its turn
        // instead.
        var ready = Group("Ready", Twinkles(80, 70), Picture("freecoin_free").At(0, -36)).As(out freecoineffect);
        return Group("FreeCoins",
            SideButton(Tone.Video, coins, freecoinclick, ready, Caption(out freecointime).Hidden()).Named("FreeCoin").With(freecoin),
            RoundButton(Tone.Plain, "glyph_info", freecoinlistclick, 38).Named("FreeRewardList").At(42, 32));
    }

    /// <summary>
    /// The pin appears only when the stage list reports its newest stage out of view, through
    /// OnTotalNowStageVisible.
    /// </summary>
    private Node BuildRightTop(MenuManager menu) => Group("RightTop",
        RoundButton(Tone.Plain, "glyph_gear", menu.moveToOption, 62).Named("Options").At(-44, -38),
        RoundButton(Tone.Plain, "glyph_share", ShareClick, 62).Named("Share").At(-114, -38).As(out Share_icon),
        StageItemManager.BuildPin().Named("MyPosition").At(-52, -196).Bobbing(8, 0.6f)
            .Tappable(() => Stages.ScrollToTotalNowStage()).As(out MyPosition).Hidden());

    /// <summary>
    /// The second package icon and the mission button share slot 1, so showing both would lay one
    /// over the other. The first package icon has slot 2, 118 higher, where it can stand together
    /// with the mission button.
    /// </summary>
    private Node BuildRightSide()
    {
        // The icon is the outermost node and holds its own plate, so switching the sprite's node,
        // as MyDataSetting does, hides the whole button.
        Node Package(out Sprite icon) => Icon(out icon, "icon_special", 86)
            .Holding(Picture(Tone.Plain.RoundArt(), 84).At(0, -6, z: 1), Twinkles(80, 70))
            .Tappable(PackageiconClick).Animated(pops: true).Named("Package");
        var chest = SideButton(Tone.Gold, Icon("chest_closed", 76).At(0, 6).Animated(idles: true), () => StarBox.OnClickReward(false),
            Caption(out StarBox._StartCountLabel).Holding(Icon("ui_star", 48).At(-56, 2)));
        // Shifts the count to the right and trims it from 116 to 90, to make room for the star at
        // the caption's left end.
        StarBox._StartCountLabel.Node.At(12, 1);
        StarBox._StartCountLabel.Width = 90;
        return Group("Right",
            OnSide(1, 0, chest.Named("StarReward_Sprite").With(StarBox)),
            OnSide(1, 1, Package(out package2)).Hidden(),
            OnSide(1, 1, SideButton(Tone.Go, Icon("icon_mission", 76), MissionIconClick, Caption(out missiontime)))
                .Named("Mission").Animated(idles: true).As(out missionicon).Hidden(),
            OnSide(1, 2, Package(out package1)).Hidden());
    }

    /// <summary>
    /// The backing is 24 wider than the visible screen, which puts its ends out of sight.
    /// </summary>
    private Node BuildShelf(MenuManager menu, out Label stageLabel) => Group("Shelf",
        Picture("hud_shelf", VisibleSize.X + 24, 220).At(0, 8).With(new Collider()),
        Row(8,
            RoundButton(Tone.Stop, "glyph_exit", menu.moveToGameQuit, 78).Named("Quit"),
            RoundButton(Tone.Plain, "icon_achieve", menu.moveToGameCenter, 78).Named("Achievements"),
            Button(Tone.Go, menu.moveToCurLevelStart, 264, 108,
                Text(TextId.MapPlay, TextStyle.On(Tone.Go, 42), 210).At(0, 13),
                Text(out stageLabel, TextStyle.On(Tone.Go, 21) with { Color = Palette.Sun }, 200).At(0, -25)
            ).Named("Play").At(0, 20).Pulsing(0.025f),
            Picture(Tone.Plain.RoundArt(), 78).Holding(Icon("food_truck", 68).At(-1, 5)).Tappable(openCarPort).Named("FoodTrucks"),
            RoundButton(Tone.Gold, "glyph_cart", menu.moveToShop, 78).Named("Shop")
        ).At(0, 46));

    // Coins burst from the middle of the screen and are then drawn to the counter.
    private Node BuildGoldArrival()
    {
        // GoldSetting starts the burst by activating the node. The coins scatter for 0.4 seconds
        // before they are drawn to the gold label.
        var coins = new ParticleSystem("ui_coin")
        {
            PlayOnEnable = true,
            Burst = 14,
            Lifetime = 1,
            Speed = (200, 620),
            Drag = 4,
            StartSize = (44, 60),
            AlphaOverLife = null,
        };
        // Kept in a variable because the clip's callback and the node must share one instance. The
        // clip ends at 0.85 seconds, before the coins' lifetime of 1 runs out.
        var arrival = new dailyrewardgoldani();
        return NodeOf(coins, "GoldArrival").With(
            new ParticleMove { target = MyGold.Node, Delay = 0.4f, MoveRate = 0.13f },
            new Animator(new AnimationClip("Arrive", 0.85f).AtEnd(arrival.rewardgoldaniend)),
            arrival);
    }
}
