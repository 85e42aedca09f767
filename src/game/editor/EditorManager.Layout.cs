/*
 * Builds the editor's scene and hands its parts to the rest of the class. Build creates the
 * manager and calls one method for each panel; as they run, these fill the node, label, sprite and
 * toggle fields through out parameters and add to the palette and spawnToggles lists. The manager
 * joins the scene only after that, because OnStart puts cells into EditorField and writes to the
 * summary and status labels. Clicks on the spawn toggles and the command buttons lead back to the
 * manager's methods, while the axis switch is polled each frame.
 */
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

// The palette on the left, the grid in the middle, spawn lines, counts and buttons on the right; status and help below.
public sealed partial class EditorManager
{
    private const string ColumnsHeading = "Spawn columns";
    private const string RowsHeading = "Spawn rows";
    private const float SideWidth = 388;
    private const float InnerWidth = 340;
    /// <summary>
    /// Panel centres lie this far from the middle. A side panel then spans 402 to 790, which leaves
    /// 12 beside the tray (390) and 10 to the edge of the 1600 wide screen (800).
    /// </summary>
    private const float SideX = 596;
    /// <summary>
    /// Raises the tray and side panels to make room below. The tray's lower edge is at 52 - 390 =
    /// -338, just above the status line, whose top is at -368 + 26 = -342.
    /// </summary>
    private const float MiddleY = 52;
    private const float TraySize = 780;
    /// <summary>
    /// Also the width of the numbers above the spawn toggles, so that each number stands over its
    /// column.
    /// </summary>
    private const float ToggleSize = 29;
    private const int PaletteColumns = 6;

    private static readonly Color Backwater = Color.Hex(0x10305E);
    private static readonly TextStyle Caption = TextStyle.Body.Sized(20).Aligned(TextAlign.Left);

    /// <summary>
    /// Text only: the input is handled elsewhere, so a changed control needs its entry changed here
    /// too.
    /// </summary>
    private static readonly (string Control, string Effect)[] Help =
    [
        ("Left", "paints"),
        ("Right", "erases"),
        ("Middle", "repeats the last"),
        ("Ctrl + right", "leaves no piece"),
        ("Right on the palette", "unfolds a group"),
        ("Wheel", "turns a belt's end"),
        ("Ctrl + wheel", "numbers a portal"),
        ("O", "mirrors top to bottom"),
    ];

    /// <summary>By <see cref="SpawnKind"/>.</summary>
    private static readonly string[] SpawnArt =
        ["item_01", "Food_01", "item_spiral", "item_donut", "item_04_timebomb", "item_05_mystery", "item_03_chameleon", "item_02_key"];

    /// <summary>
    /// Filled once by PalettePanel. OnStart and FoldPalette go through it.
    /// </summary>
    private readonly List<CompManager> palette = [];
    /// <summary>
    /// DrawTextInfo divides the entries by this length, and CountPanel must fill each place.
    /// </summary>
    private readonly Label[] countColumns = new Label[3];
    private Node EditorField = null!;
    private Toggle ToggleSwitch = null!;
    private Label ToggleSwitchText = null!, spawnHeading = null!, summary = null!, entryTitle = null!, entryHint = null!, status = null!;
    private Sprite entryPicture = null!, statusIcon = null!;

    public static Node Build()
    {
        Display.Reshape(App.Host.Screen);
        var editor = Instance = new EditorManager(Launch.Options.EditorStage ?? 1, m_Set: 0);
        var root = NodeOf(new UiRoot(Screen.Width, Screen.Height) { FitWidth = true }).Holding(
            Picture("editor_sea"),
            editor.Tray().At(0, MiddleY),
            editor.PalettePanel().At(-SideX, MiddleY),
            Column(4, editor.SpawnPanel(), editor.CountPanel(), editor.Buttons()).At(SideX, MiddleY),
            editor.StatusLine().At(0, -368),
            HelpLine().At(0, -422));
        // The arguments above have been evaluated by now, so the fields OnStart needs are set
        // before the editor becomes part of a node.
        return Group(SceneName.Editor, root.AboveInputLock())
            .With(new Camera { Size = 1, Background = Backwater }, new PanelManager(), editor);
    }

    private static Node HelpLine()
    {
        string text = string.Join("    ", Help.Select(help => $"<color=yellow>{help.Control}</color> {help.Effect}"));
        // Markup has to be on, or the colour tags in the text would be shown as they are written.
        var line = Frame("ui_pill", Screen.Width - 20, 44, Text(out var label, new TextStyle(19, Palette.Cream), Screen.Width - 70));
        (label.Text, label.Markup) = (text, true);
        return line;
    }

    private static Node Heading(out Label label, string text, float width = InnerWidth)
    {
        var node = Text(out label, Caption, width - 8);
        label.Text = text;
        return node;
    }

    /// <summary>
    /// The collider covers the full 29 by 29 box, though the box art is 27 and the mark 24. Toggles
    /// set side by side without a gap therefore leave no dead strip between them.
    /// </summary>
    private static Node Switch(out Toggle toggle, string markArt, Action click)
    {
        var mark = Picture(markArt, ToggleSize - 5).At(1, 1);
        return Box(ToggleSize, ToggleSize, Picture("ui_checkbox", ToggleSize - 2), mark)
            .With(new Collider(ToggleSize, ToggleSize), toggle = new Toggle(mark) { Clicked = click });
    }

    private Node Tray()
    {
        // The distance from the tray's middle to the centre of the first cell: nine columns, for
        // example, would give 8 * 80 / 2 = 320. The rulers run along the rim, 390 - 16 = 374 from
        // the middle.
        float first = (MatchDefine.MaxX - 1) * CellWidth / 2, rim = (TraySize / 2) - 16;
        IEnumerable<Node> rulers = Enumerable.Range(0, MatchDefine.MaxX).SelectMany(line => (Node[])
        [
            Text($"{line}", TextStyle.Number.Sized(16), 24).At((line * CellWidth) - first, rim),
            Text($"{line}", TextStyle.Number.Sized(16), 24).At(-rim, first - (line * CellHight)),
        ]);
        // EditorField's origin is the centre of the top left cell. CreateCells places cells at
        // (80x, -80y) from there, which brings them in line with the rulers.
        return Picture("editor_tray").Holding(rulers).Holding(Group(nameof(EditorField)).At(-first, first).As(out EditorField));
    }

    private Node PalettePanel()
    {
        List<Toggle> toggles = [];
        // Each section is a heading over rows of up to six buttons, so 18 groups take three rows.
        // The buttons of all sections are given the same toggles list.
        Node[] sections =
        [
            .. EditorPalette.Sections().Select(section => Column(0,
            [
                Heading(out _, section.Heading),
                .. section.Groups.Chunk(PaletteColumns).Select(row => Row(1, [.. row.Select(group => CompManager.Build(group, toggles))])),
            ])),
        ];
        var chosen = Card(InnerWidth + 4, 76, Row(8,
            Picture("editor_slot", 52).Holding(Icon(out entryPicture, "", 42)),
            Column(-2,
                Text(out entryTitle, Caption, 262),
                Text(out entryHint, TextStyle.Note.Sized(14).Aligned(TextAlign.Left), 262, 32))).At(0, 2));
        // Made wider by the factor it is then scaled down by, so it ends up as wide as the panel:
        // 388 / 0.72 * 0.72.
        var ribbon = Ribbon(out var title, SideWidth / 0.72f).Scaled(0.72f);
        title.Text = $"Stage {m_Stage}";
        var panel = Frame("ui_plate", SideWidth, TraySize - 20,
            Column(4, [Text(out summary, TextStyle.Note.Sized(17), InnerWidth).At(0, 1), .. sections, chosen]).At(0, -12)).At(0, -10);
        palette.AddRange(panel.AllBelow<CompManager>());
        return Group("Palette", panel, ribbon.At(0, (TraySize / 2) - 34));
    }

    private Node SpawnPanel()
    {
        // Has no mark, since its letter shows the state. It starts on, with "X", to agree with
        // ToggleOn; FollowToggleSwitch acts only when the two differ.
        var axis = Box(64, 36, ButtonFace(Tone.Plain, 64, 36), Text(out ToggleSwitchText, TextStyle.On(Tone.Plain, 19), 40).At(0, 2))
            .Named(nameof(ToggleSwitch)).With(new Collider(64, 36), ToggleSwitch = new Toggle(null) { IsOn = true });
        ToggleSwitchText.Text = "X";
        var figure = TextStyle.Note.Sized(15);
        Node[] numbers = [.. Enumerable.Range(0, MatchDefine.MaxX).Select(line => Text($"{line}", figure, ToggleSize))];
        return Frame("ui_plate", SideWidth, 372, Column(2,
        [
            Row(0, Heading(out spawnHeading, ColumnsHeading, InnerWidth - 64), axis),
            Row(7, Box(32, 1), Text("all", figure, ToggleSize), Row(0, numbers)),
            .. Enum.GetValues<SpawnKind>().Select(SpawnRow),
        ]).At(0, 3)).Named("CheckGroups");
    }

    /// <summary>
    /// Adds one entry to spawnToggles. clickAllCheckToggle finds it by the kind's number, so the
    /// rows must be built in enum order, with kinds numbered from 0 without gaps. SpawnArt needs a
    /// picture for each kind as well.
    /// </summary>
    private Node SpawnRow(SpawnKind kind)
    {
        var lines = new Toggle[MatchDefine.MaxX];
        var row = Row(7,
            Icon(SpawnArt[(int)kind], 31),
            Switch(out var all, "ui_star", () => clickAllCheckToggle(kind)).Named($"{kind}_All"),
            Row(0, [.. Enumerable.Range(0, lines.Length).Select(k => Switch(out lines[k], "ui_tick", OnSpawnLineClick).Named($"{kind}_{k}"))]));
        spawnToggles.Add((kind, lines, all));
        return row;
    }

    private Node CountPanel()
    {
        const float Height = 246;
        Node CountColumn(int i)
        {
            // The text hangs from its top edge, 246 / 2 - 10 = 113 above the middle, so a short
            // list starts at the top. Entry writes colour tags, hence the markup.
            var text = Text(out countColumns[i], new TextStyle(14, Color.White).Aligned(TextAlign.Left), 104, Height - 12);
            (countColumns[i].Markup, countColumns[i].Pivot, countColumns[i].LineHeight) = (true, new Vector2(0.5f, 1), 1.16f);
            return text.At(0, (Height / 2) - 10);
        }

        return Frame("ui_plate", SideWidth, 330, Column(2,
            Heading(out _, "On the board"),
            Frame("editor_slate", InnerWidth, Height, Row(4, CountColumn(0), CountColumn(1), CountColumn(2)).Named(nameof(TextInfo)))).At(0, 4));
    }

    private Node Buttons()
    {
        static Node Command(Tone tone, string name, Action click, float width, string? icon = null)
        {
            var button = Button(tone, out var caption, click, width, icon, height: 68).Named(name);
            caption.Text = name;
            return button;
        }

        // The lambda drops SaveStage's result, which an Action can't return; the outcome is told
        // on the status line.
        return Row(4, Command(Tone.Stop, "New", NewStage, 108), Command(Tone.Plain, "Save", () => SaveStage(), 118),
            Command(Tone.Go, "Play", PlayGame, 152, "glyph_play"));
    }

    private Node StatusLine() => Card(Screen.Width - 20, 52,
        Row(10, Icon(out statusIcon, "ui_tick", 30), Text(out status, Caption, Screen.Width - 100)).At(0, 3));
}
