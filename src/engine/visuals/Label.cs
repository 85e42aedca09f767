namespace Brindlecove.Engine;

public enum TextAlign
{
    Center,

    /// <summary>At the side where the text's script begins: left, or right for Arabic.</summary>
    Start,
    Left,
    Right,
}

/// <summary>
/// Text, shaped and with a fallback face for each glyph. In a box (<see cref="Widget.Size"/>) it wraps, then shrinks until it fits;
/// a side left at 0 sets no limit. Vertically the text sits in the box as the box sits on the node: a pivot at the top aligns to the top.
/// </summary>
public sealed partial class Label(string text = "") : Widget
{
    public string Text { get; set; } = text;

    /// <summary>Whether the text may colour its words, as in "&lt;color=yellow&gt;12&lt;/color&gt;".</summary>
    public bool Markup { get; set; }

    /// <summary>In the node's own units.</summary>
    public float FontSize { get; set; } = 28;

    /// <summary>The face in the Font folder to try first; unset, <see cref="PreferredFont"/>.</summary>
    public string? Font { get; set; }

    public TextAlign Align { get; set; }

    /// <summary>The most lines the text may take; 0 for as many as fit.</summary>
    public int MaxLines { get; set; }

    /// <summary>The distance between lines, in font sizes.</summary>
    public float LineHeight { get; set; } = 1.2f;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far below the letters their shadow lies; it has the outline's colour.</summary>
    public float ShadowDrop { get; set; }

    /// <summary>The face tried first, which settles whose form a character shared by Chinese and Japanese takes.</summary>
    public static string? PreferredFont { get; set; }

    static Label() => App.OnBoot(() => PreferredFont = null);
}
