namespace Brindlecove.Engine;

// The text is laid out only when it is drawn or measured, so a game without a window never pays for it.
public sealed partial class Label
{
    private TextRequest laidOutFor;
    private TextLayout? layout;

    /// <summary>The share of <see cref="FontSize"/> at which the text fits its box.</summary>
    public float Shrink => Layout.Shrink;

    public bool HasMissingGlyph => Layout.Glyphs.Exists(glyph => glyph.Glyph == 0);

    /// <summary>The rectangle that the lines take, in the node's own space.</summary>
    public Rect TextBounds
    {
        get
        {
            var size = Measure();
            var box = BoundsFor(new Vector2(Width > 0 ? Width : size.X, Height > 0 ? Height : size.Y));
            var corner = new Vector2(box.Left, box.Bottom) + (box.Size - size) * new Vector2(Layout.Side, Pivot.Y);
            return Rect.Around(corner + size / 2, size);
        }
    }

    /// <summary>Text in one colour is drawn white and tinted, so that a change of colour needs no new picture.</summary>
    internal bool IsTinted => OutlineWidth == 0 && ShadowDrop == 0 && !Markup;

    internal TextRequest Request => new(Text, Font ?? PreferredFont, Size / FontSize, MaxLines, LineHeight, Align, Markup);

    internal TextLayout Layout
    {
        get
        {
            if (layout is null || laidOutFor != Request)
            {
                laidOutFor = Request;
                layout = new TextLayout(App.Host.Resources.Fonts, laidOutFor);
            }

            return layout;
        }
    }

    /// <summary>The size of the text as it is shown, in the node's own units.</summary>
    public Vector2 Measure() => Layout.Size * Layout.Shrink * FontSize;
}
