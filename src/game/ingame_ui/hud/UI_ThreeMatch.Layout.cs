/*
 * Builds the match screen's node tree and fills the fields through which the rest of the class
 * reaches its labels, bars and buttons. Build makes the pier first, because that creates the
 * boosters whose gain effects the reward box needs, then assembles the tree with the top bar, and
 * last lists the tutorial targets, which need the finished plates and boosters. The top bar and
 * the pier hang on anchors of their own, and the buttons lead to ButtonClick, which mostly goes by
 * the node's name.
 */
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

// From the top down: the advert's strip, the top bar, a view of the cove, room for nine rows, the pier with the boosters.
public sealed partial class UI_ThreeMatch
{
    private const float PierFoot = 8;
    private const float PierHeight = 112;
    private const float TopBarHeight = 148;

    /// <summary>The width of the pier's and the bunting's own pictures, and of each of their continuations on either side.</summary>
    private const float DressWidth = 960, ArmWidth = 1000;
    /// <summary>
    /// Beside adds "left" or "right" to these, and IsUnshownBeside matches by them; the closing
    /// underscore keeps "hud_pier" and "hud_bunting" themselves from matching.
    /// </summary>
    private const string PierArms = "hud_pier_", BuntingArms = "hud_bunting_";
    private const string DeveloperHelp =
        "Burst clears the board.\nWin gives three stars.\nLose runs out of moves.\nRestart reads the stage's file again, edits included.";

    /// <summary>
    /// Four slots to match the four rows of GoalRows; a fifth goal would need both extended.
    /// </summary>
    internal readonly GoalItem[] m_ListGoalItem = [GoalItem.Build(), GoalItem.Build(), GoalItem.Build(), GoalItem.Build()];
    /// <summary>
    /// Filled by Pier in CashItem order, which RegisterTutorialTargets relies on when it turns a
    /// HudPart into an index.
    /// </summary>
    internal readonly BoosterSlot[] Boosters = new BoosterSlot[3];
    internal readonly Node[] StarMarkers = new Node[3];
    internal readonly Node[] Stars = new Node[3];
    /// <summary>
    /// These and the node fields below are null until Build has run: the As and out calls in the
    /// layout methods assign them.
    /// </summary>
    internal Label Stage = null!, MoveLabel = null!, ScoreLabel = null!, m_ScoreMission = null!, UI_ZuruzUroText = null!;
    internal Node m_ScoreClearCheck = null!, UI_Block = null!, _BonusTimeSkipObj = null!;
    internal Sprite ScoreGauge = null!;
    private Node ThreeMatch_Obj = null!, cheatClear = null!, flights = null!, aimHint = null!, fewMovesDial = null!;
    private Node goalRow = null!, goalPlate = null!, movesDial = null!, scorePlate = null!;
    private Anchor _ThreeMatchTopAnchor = null!, _ThreeMatchBottomAnchor = null!;

    /// <summary>The match hangs the board a fixed way below the middle between this point and <see cref="Bottom_Point"/>.</summary>
    public Node Top_Point { get; } = new Node(nameof(Top_Point)).At(0, 42 - TopBarHeight);

    /// <summary>
    /// Stands 120 above the bottom anchor, at the pier's upper edge. As a child of the pier it
    /// moves along when OnEnable shifts that anchor on a tall screen.
    /// </summary>
    public Node Bottom_Point { get; } = new Node(nameof(Bottom_Point)).At(0, PierFoot + PierHeight);

    public UI_ADPresent Gift { get; } = UI_ADPresent.Build();

    /// <summary>
    /// Cannot be built with the instance as Gift and Tutorial are, because it takes the gain
    /// effects of boosters that exist only after Pier.
    /// </summary>
    public RewardBox RewardBox { get; private set; } = null!;

    public TutorialManager Tutorial { get; } = TutorialManager.Build();

    /// <summary>The parts of the HUD that tutorial pages point at.</summary>
    public List<TutorialTarget> List_Tutorial_Target { get; } = [];

    /// <summary>The whole match screen, for the interface root.</summary>
    public static Node Build()
    {
        var hud = new UI_ThreeMatch();
        var pier = hud.Pier();
        hud.RewardBox = RewardBox.Build([.. hud.Boosters.Select(slot => slot.GainEffect)]);
        // The HUD component sits on the outer group and StartUI and EndUI switch the inner one, so
        // hiding the match screen leaves the component's own node active.
        var screen = Group("UI_ThreeMatch",
            Group("ThreeMatch_Obj",
                IngameAnim.Build(),
                hud.RewardBox.Node.At(0, 345 - MatchScreen.BannerStrip).Scaled(0.75f),
                pier,
                Bunting(),
                Group("Top", hud.TopBar()).With(out hud._ThreeMatchTopAnchor, new Anchor(0, 1)),
                UIBlock.Build().AtDepth(MatchScreen.BlockDepth).As(out hud.UI_Block).Hidden(),
                Group("Flights").AtDepth(MatchScreen.FlightDepth).As(out hud.flights),
                hud.Tutorial.Node.AtDepth(MatchScreen.TutorialDepth)
            ).As(out hud.ThreeMatch_Obj)
        ).With(hud);
        // Must follow the tree: the goal, moves and score plates are still null until TopBar has
        // run.
        hud.RegisterTutorialTargets();
        return screen;
    }

    /// <summary>Dresses the advert's strip for players who have no advert, and is hidden by the advert otherwise.</summary>
    private static Node Bunting() => Group("Bunting", [
        Picture("hud_bunting").At(0, -MatchScreen.BannerStrip / 2),
        .. Beside(BuntingArms, -MatchScreen.BannerStrip / 2),
    ]).With(new Anchor(0, 1));

    /// <summary>
    /// Places are measured from below the advert's strip, since the whole bar is shifted down by
    /// its height. The developer panel stays hidden until OnStart finds cheat mode on. The skip
    /// button's lane is offset by Shown.Y, so a button at that height in the lane stands at -210 in
    /// the bar.
    /// </summary>
    private Node TopBar() => Group("TopBar",
        Top_Point,
        GoalPlate().At(-194, -84).As(out goalPlate),
        ScorePlate().At(194, -84).As(out scorePlate),
        StageTab().At(-196, -24),
        MovesDial().At(0, -81).As(out movesDial),
        DeveloperPanel().At(-232, -204).As(out cheatClear).Hidden(),
        Group("SkipLane", SkipButton()).At(0, -210 - BonusSkipButton.Shown.Y),
        AimHint().At(0, -226).AtDepth(MatchScreen.AimingDepth).As(out aimHint).Hidden()
    ).At(0, -MatchScreen.BannerStrip);

    private Node StageTab() => Frame("hud_stage_tab", 164, 36,
        Text(TextId.Stage, TextStyle.On(Tone.Plain, 19), 86).At(-26, 2),
        Text(out Stage, TextStyle.On(Tone.Plain, 22) with { Color = Palette.Sun }, 50).At(44, 2));

    /// <summary>
    /// The row of slots and the score label share the middle of the plate, which works because
    /// MissionInit shows one or the other. Only the inner group is scaled for the number of goals,
    /// so the plate keeps its size.
    /// </summary>
    private Node GoalPlate() => Frame("ui_plate", 244, 116,
        Group("Goals", m_ListGoalItem.Select(slot => slot.Node)).At(-2, -2).As(out goalRow),
        Text(out m_ScoreMission, TextStyle.Number.Sized(30), 196).At(-2, 0),
        Icon("ui_tick", 52).At(78, -22).Popping().As(out m_ScoreClearCheck).Hidden());

    /// <summary>
    /// The cream block is a circle, its corner radius of 45 being half its size of 90;
    /// ShowMoveColours switches it on when moves run low.
    /// </summary>
    private Node MovesDial() => Picture("hud_moves").Holding(
        NodeOf(new Block { Size = new Vector2(90), CornerRadius = 45, Color = Palette.Cream }).At(0, 3).As(out fewMovesDial).Hidden(),
        Text(TextId.HudMoves, TextStyle.On(Tone.Plain, 17), 66).At(0, 33),
        Text(out MoveLabel, TextStyle.Number.Sized(50), 86).At(0, -6));

    private Node ScorePlate() => Frame("ui_plate", 244, 116,
        Text(out ScoreLabel, TextStyle.Heading.Sized(30), 190).At(2, 21),
        Bar(out ScoreGauge, 190).At(2, -17).Holding(Enumerable.Range(0, Stars.Length).Select(StarMarker)));

    /// <summary>
    /// Markers start at X of -72, 0 and 72 from the bar's middle. ScoreUIInit then moves them to
    /// their scores' shares, unless the stage has no third score.
    /// </summary>
    private Node StarMarker(int i) => Icon("ui_star_empty", 38).At(star3_Pos_x * (i - 1), 2).As(out StarMarkers[i])
        .Holding(Icon("ui_star", 42).Popping().As(out Stars[i]).Hidden());

    /// <summary>
    /// The click reads the field when it happens, so it finds the node that As assigns later in
    /// this same chain.
    /// </summary>
    private Node SkipButton() => Button(Tone.Go, TextId.Skip, () => ButtonClick(_BonusTimeSkipObj), 144, height: 62)
        .Named(HudButton.Skip).With(new BonusSkipButton()).As(out _BonusTimeSkipObj).Hidden();

    private Node AimHint() => Group("AimHint",
        Frame("ui_plate", 470, 104, Text(out UI_ZuruzUroText, TextStyle.Body.Sized(24), 380, 72).At(-14, 2)).At(-52, 0),
        Picture("cat_teach", 150).At(232, 24)
    ).Popping();

    private Node DeveloperPanel()
    {
        Node Key(string caption, Action click) => Button(Tone.Plain, click, 76, 40, Text(caption, TextStyle.On(Tone.Plain, 16), 64));
        // For keys whose action ButtonClick picks by node name; Burst and Win call their methods
        // directly.
        Node NamedKey(string caption, string name)
        {
            // Declared first so that the click can capture it; it is assigned before anyone can
            // press the key.
            Node key = null!;
            return Key(caption, () => ButtonClick(key)).Named(name).As(out key);
        }

        // With the pivot at the top middle, the help text grows downward from its place as it
        // wraps within 190.
        var help = TextStyle.Number.Sized(15).Aligned(TextAlign.Left).NewLabel(DeveloperHelp);
        (help.Width, help.Pivot) = (190, new Vector2(0.5f, 1));
        return Group("Developer",
            Group("Keys",
                Key("Burst", setCheatClearClick),
                Key("Win", setCheatGameclearClick),
                NamedKey("Lose", HudButton.GiveUp),
                NamedKey("Restart", HudButton.Restart)
            ).With(new Grid(78, 42, columns: 2)),
            Scroller(out _, 190, 80, NodeOf(help)).At(180, 0).With(new UITextList(help, paragraphHistory: 1), new AddUITextList()));
    }

    private Node Pier()
    {
        // The line on which the buttons stand: 8 + 112 / 2 - 1 = 63 above the bottom anchor.
        const float deck = PierFoot + PierHeight / 2 - 1;
        Node pause = null!;
        for (int i = 0; i < Boosters.Length; i++)
        {
            // The index is the booster's kind, so the length of Boosters decides how many kinds
            // the pier offers.
            Boosters[i] = BoosterSlot.Build((CashItem)i, ButtonClick);
        }

        Node[] slots = [.. Boosters.Select(slot => slot.Node)];
        return Group("Pier",
            Bottom_Point,
            Picture("hud_pier").At(0, PierFoot + 2),
            Group("PierArms", Beside(PierArms, PierFoot + 2)),
            RoundButton(Tone.Plain, "glyph_pause", () => ButtonClick(pause), 80).At(-258, deck - 2).Named(HudButton.Pause).As(out pause),
            Group("Boosters", slots).At(0, deck)
                .With(new Grid(0, 0), new GridResizer { MaxSize = new Vector2(366, 0), ObjectSize = new Vector2(104), Padding = 4 }),
            Gift.Node.At(256, deck).Named(HudButton.Gift)
        ).With(out _ThreeMatchBottomAnchor, new Anchor(0, -1));
    }

    /// <summary>Whether the art is a continuation of the pier or the bunting that this window, no wider than they are, never shows.</summary>
    public static bool IsUnshownBeside(string art) =>
        !IsWiderThanTheDress && (art.StartsWith(PierArms, StringComparison.Ordinal) || art.StartsWith(BuntingArms, StringComparison.Ordinal));

    /// <summary>
    /// At exactly 960 this is false and no continuations are made. Beside and IsUnshownBeside share
    /// the test so that they agree on which art is needed.
    /// </summary>
    private static bool IsWiderThanTheDress => VisibleSize.X > DressWidth;

    /// <summary>
    /// A picture's own continuation on either side, ART + "left" and ART + "right", where the window is wider than the picture.
    /// </summary>
    private static IEnumerable<Node> Beside(string art, float y)
    {
        if (IsWiderThanTheDress)
        {
            // The centres lie (960 + 1000) / 2 = 980 from the middle, so a continuation's inner
            // edge falls at 980 - 500 = 480, just where the picture ends.
            yield return Picture(art + "left").At(-(DressWidth + ArmWidth) / 2, y);
            yield return Picture(art + "right").At((DressWidth + ArmWidth) / 2, y);
        }
    }

    private void RegisterTutorialTargets()
    {
        // Values not named here are taken for boosters and counted from Hammer, so a new part of
        // the top bar needs its own case or it would index the wrong slot or none.
        Node Part(HudPart part) => part switch
        {
            HudPart.GoalPlate => goalPlate,
            HudPart.MovesDial => movesDial,
            HudPart.ScorePlate => scorePlate,
            _ => Boosters[part - HudPart.Hammer].Node,
        };

        // Pages for other screens are passed over. The index is the HudPart that the lesson's
        // PointAt stored as a number, and AddRange runs the query at once, while Build is still at
        // work.
        List_Tutorial_Target.AddRange(
            from page in Tutorial.List_TutoInfo
            from target in page.List_MaskTarget
            where target.type == UIType.ThreeMatch
            select new TutorialTarget(page.m_Stage, page.m_Page, target.index, Part((HudPart)target.index)));
    }
}
