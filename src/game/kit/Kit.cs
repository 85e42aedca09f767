namespace Brindlecove.Game;

/// <summary>
/// The themed parts that every screen is put together from. Each part is centred on its node and knows its size, so that rows,
/// columns and frames can lay it out when they are built.
/// </summary>
public static partial class Kit
{
    private const float DialogTop = 84;
    private const float DialogBottom = 58;
    private const float RibbonTails = 148;

    /// <summary>The room a part takes in its parent.</summary>
    public static Vector2 SizeOf(Node node) => (node.Find<Extent>()?.Size ?? node.Find<Widget>()?.Size ?? Vector2.Zero) * node.Scale;

    /// <summary>An area of a given size whose children place themselves; without children, a spacer.</summary>
    public static Node Box(float width, float height, params IEnumerable<Node> children) =>
        Group("Box", children).With(new Extent(new Vector2(width, height)));

    /// <summary>Parts side by side. A child's own position is kept as an offset from its place.</summary>
    public static Node Row(float gap, params IReadOnlyList<Node> children) => Line(Vector2.UnitX, gap, children).Named("Row");

    /// <summary>Parts from top to bottom. A child's own position is kept as an offset from its place.</summary>
    public static Node Column(float gap, params IReadOnlyList<Node> children) => Line(-Vector2.UnitY, gap, children).Named("Column");

    /// <summary>Parts that share one place, such as buttons of which one shows at a time.</summary>
    public static Node Layers(params IReadOnlyList<Node> children)
    {
        var size = children.Select(SizeOf).Aggregate(Vector2.Max);
        return Box(size.X, size.Y, children);
    }

    /// <summary>A stretchable frame with parts on it.</summary>
    public static Node Frame(string art, float width, float height, params IEnumerable<Node> children) =>
        Picture(art, width, height).Holding(children);

    /// <summary>A sunken area on a cream panel.</summary>
    public static Node Well(float width, float height, params IEnumerable<Node> children) => Frame("ui_well", width, height, children);

    /// <summary>A raised card on a cream panel.</summary>
    public static Node Card(float width, float height, params IEnumerable<Node> children) => Frame("ui_card", width, height, children);

    /// <summary>A framed panel, as tall as its column of content, under a title ribbon. The content has the width less 80.</summary>
    public static Node Dialog(out Label title, float width, IReadOnlyList<Node> content, Action? close = null, Tone ribbon = Tone.Stop,
        float gap = 18)
    {
        var column = Column(gap, content).At(0, (DialogBottom - DialogTop) / 2);
        float height = SizeOf(column).Y + DialogTop + DialogBottom;
        var dialog = Frame("ui_dialog", width, height, column, Ribbon(out title, width - 64, ribbon).At(0, height / 2 - 18));
        if (close is not null)
        {
            dialog.Add(CloseButton(close).At(width / 2 - 22, height / 2 - 20));
        }

        return dialog.With(new Collider()).Named("Dialog");
    }

    /// <summary>A dialog whose title follows the language.</summary>
    public static Node Dialog(int titleId, float width, IReadOnlyList<Node> content, Action? close = null, Tone ribbon = Tone.Stop,
        float gap = 18)
    {
        var dialog = Dialog(out var title, width, content, close, ribbon, gap);
        title.Node.Saying(titleId);
        return dialog;
    }

    /// <summary>A title ribbon: blue for <see cref="Tone.Plain"/>, orange for <see cref="Tone.Gold"/>, else red.</summary>
    public static Node Ribbon(out Label title, float width, Tone tone = Tone.Stop)
    {
        string art = tone switch
        {
            Tone.Plain => "ui_ribbon_blue",
            Tone.Gold => "ui_ribbon_gold",
            _ => "ui_ribbon",
        };
        return Frame(art, width, 104, Text(out title, TextStyle.On(tone, 40), width - RibbonTails, 56).At(0, 12));
    }

    /// <summary>A sheet over the whole screen that darkens what lies behind it and takes the pointer.</summary>
    public static Node Dimmer() => NodeOf(new Block { Size = new Vector2(4000), Color = Palette.Dusk }, "Dimmer").With(new Collider());

    /// <summary>A label in a box. Without a height it is one line, which shrinks to fit; with one it wraps first.</summary>
    public static Node Text(out Label label, TextStyle style, float width, float height = 0)
    {
        label = style.NewLabel();
        label.Size = new Vector2(width, height > 0 ? height : style.Size * 1.4f);
        label.MaxLines = height > 0 ? 0 : 1;
        return NodeOf(label);
    }

    /// <summary>A label for what is the same in every language, such as a number.</summary>
    public static Node Text(string text, TextStyle style, float width, float height = 0)
    {
        var node = Text(out var label, style, width, height);
        label.Text = text;
        return node;
    }

    /// <summary>A label that follows the language.</summary>
    public static Node Text(int textId, TextStyle style, float width, float height = 0) => Text(out _, style, width, height).Saying(textId);

    /// <summary>Binds the first label of a part to a text, so that it follows the language.</summary>
    public static Node Saying(this Node part, int textId)
    {
        part.FindBelow<Label>()!.Node.Add(new TextLocalization { TextIndex = textId });
        return part;
    }

    /// <summary>A picture fitted into a square, whichever art it is given later.</summary>
    public static Node Icon(out Sprite sprite, string art, float size) =>
        NodeOf(out sprite, new Sprite(art) { Size = new Vector2(size), KeepProportions = true }, art);

    public static Node Icon(string art, float size) => Icon(out _, art, size);

    /// <summary>An amount on a dark pill behind an icon, such as the player's gold.</summary>
    public static Node Counter(out Label amount, string icon = "ui_coin", float width = 190) =>
        Frame("ui_pill", width, 44, Text(out amount, TextStyle.Number.Sized(26), width - 60).At(14, 1), Icon(icon, 56).At(14 - width / 2, 0));

    /// <summary>A red disc with a small count.</summary>
    public static Node Badge(out Label count, float size = 36) =>
        Picture("ui_badge", size).Holding(Text(out count, TextStyle.On(Tone.Stop, size * 0.55f), size * 0.8f));

    /// <summary>A small red tag, such as "Best value".</summary>
    public static Node Tag(out Label label, float width) =>
        Frame("ui_tag", width, 36, Text(out label, TextStyle.On(Tone.Stop, 19), width - 22));

    public static Node Tag(int textId, float width) => Tag(out _, width).Saying(textId);

    /// <summary>A red starburst with a few words or a count. The lettering's size is a share of the seal's.</summary>
    public static Node Seal(out Label label, float size, float lettering = 0.3f) =>
        Picture("ui_burst", size).Holding(Text(out label, TextStyle.On(Tone.Stop, size * lettering), size * 0.72f, size * 0.56f));

    public static Node Seal(string text, float size)
    {
        var seal = Seal(out var label, size, lettering: 0.4f);
        label.Text = text;
        return seal;
    }

    /// <summary>A progress bar; set the fill's <see cref="Sprite.FillAmount"/>.</summary>
    public static Node Bar(out Sprite fill, float width) => Frame("ui_bar", width, 28, Picture(out fill, "ui_bar_fill", width - 8, 20));

    /// <summary>A one-line text field.</summary>
    public static Node Field(out TextInput input, float width)
    {
        var text = Text(out var label, TextStyle.Body.Sized(23), width - 24);
        return Frame("ui_field", width, 56, text).With(new Collider(), input = new TextInput(label)).Named("Field");
    }

    /// <summary>A window through which taller content scrolls.</summary>
    public static Node Scroller(out ScrollView view, float width, float height, Node content)
    {
        float hidden = Math.Max(SizeOf(content).Y - height, 0);
        view = new ScrollView(content.At(0, (height - SizeOf(content).Y) / 2)) { MaxOffset = hidden };
        var pane = new Pane { Clip = Rect.Around(Vector2.Zero, new Vector2(width, height)) };
        return Box(width, height, content).With(pane, new Collider(width, height), view).Named("Scroller");
    }

    private static Node Line(Vector2 direction, float gap, IReadOnlyList<Node> children)
    {
        var along = Vector2.Abs(direction);
        float length = children.Sum(child => Vector2.Dot(SizeOf(child), along)) + gap * (children.Count - 1);
        float reached = -length / 2;
        foreach (var child in children)
        {
            float room = Vector2.Dot(SizeOf(child), along);
            child.LocalPosition += (direction * (reached + room / 2)).WithZ(0);
            reached += room + gap;
        }

        var size = Vector2.Max(children.Select(SizeOf).Aggregate(Vector2.Max) * (Vector2.One - along), along * length);
        return Box(size.X, size.Y, children);
    }

    private sealed class Extent(Vector2 size) : Component
    {
        public Vector2 Size => size;
    }
}
