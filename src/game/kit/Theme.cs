namespace Brindlecove.Game;

/// <summary>What a button's colour tells the player.</summary>
public enum Tone
{
    /// <summary>Green: goes on.</summary>
    Go,

    /// <summary>Blue: neutral.</summary>
    Plain,

    /// <summary>Red: leaves.</summary>
    Stop,

    /// <summary>Orange: costs or gives gold.</summary>
    Gold,

    /// <summary>Purple: plays a video.</summary>
    Video,

    /// <summary>Grey: not available now.</summary>
    Off,
}

/// <summary>The colours of the interface that are not part of a picture.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x7A3F16);
    public static readonly Color SoftInk = Color.Hex(0x9C6B3C);
    public static readonly Color DarkWood = Color.Hex(0x552609);
    public static readonly Color Cream = Color.Hex(0xFFF7E6);
    public static readonly Color Sun = Color.Hex(0xFFE272);
    public static readonly Color Berry = Color.Hex(0xD9254A);
    public static readonly Color Dusk = Color.Hex(0x140F38, 0.74f);

    public static readonly IReadOnlyList<Color> Festive =
        [Color.Hex(0xFF5C74), Color.Hex(0xFFD230), Color.Hex(0x6FDC48), Color.Hex(0x4FB8FF), Color.Hex(0xC27AFF), Color.Hex(0xFF9A3C)];

    private static readonly (string Button, string Round, Color Outline)[] Tones =
    [
        ("ui_button_go", "ui_round_go", Color.Hex(0x0F5A23)),
        ("ui_button_plain", "ui_round_plain", Color.Hex(0x123A86)),
        ("ui_button_stop", "ui_round_stop", Color.Hex(0x6E0F2C)),
        ("ui_button_gold", "ui_round_gold", Color.Hex(0x7D3A08)),
        ("ui_button_video", "ui_round_video", Color.Hex(0x41177A)),
        ("ui_button_off", "ui_round_off", Color.Hex(0x574E46)),
    ];

    public static string ButtonArt(this Tone tone) => Tones[(int)tone].Button;

    public static string RoundArt(this Tone tone) => Tones[(int)tone].Round;

    /// <summary>The dark hue that outlines the tone's art, and the lettering on it.</summary>
    public static Color Outline(this Tone tone) => Tones[(int)tone].Outline;
}

/// <summary>The look of a label. Lettering with an outline also casts a shadow.</summary>
public sealed record TextStyle(float Size, Color Color, Color? Outline = null)
{
    /// <summary>Brown on cream, in three sizes.</summary>
    public static readonly TextStyle Heading = new(34, Palette.Ink), Body = new(27, Palette.Ink), Note = new(21, Palette.SoftInk);

    /// <summary>White with a dark outline: reads on any ground.</summary>
    public static readonly TextStyle Number = new(32, Color.White, Palette.DarkWood);

    /// <summary>Golden lettering for an amount that is won.</summary>
    public static readonly TextStyle Prize = new(44, Palette.Sun, Palette.DarkWood);

    public TextAlign Align { get; init; }

    /// <summary>The lettering on a button, ribbon or tag of a tone.</summary>
    public static TextStyle On(Tone tone, float size = 34) => new(size, Color.White, tone.Outline());

    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle Aligned(TextAlign align) => this with { Align = align };

    public Label NewLabel(string text = "") => new(text)
    {
        FontSize = Size,
        Color = Color,
        Align = Align,
        OutlineColor = Outline ?? Color.Clear,
        OutlineWidth = Outline is null ? 0 : 1 + Size * 0.08f,
        ShadowDrop = Outline is null ? 0 : Size * 0.05f,
    };
}
