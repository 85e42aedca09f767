namespace Brindlecove.Game;

// Buttons. They are silent, since each handler plays its own sound, and deaf while the game's input is locked.
public static partial class Kit
{
    private const float ButtonArtHeight = 84;

    /// <summary>A glossy button with a caption and, before it, an optional glyph or icon.</summary>
    public static Node Button(Tone tone, out Label caption, Action click, float width = 320, string? icon = null, float height = 84)
    {
        float iconSize = height * 0.62f, iconRoom = icon is null ? 0 : iconSize, margin = height * 0.24f;
        var text = Text(out caption, TextStyle.On(tone, height * 0.4f), width - 2 * margin - iconRoom, height * 0.7f).At(iconRoom / 2, 0);
        caption.LineHeight = 1;
        Node[] face = icon is null ? [text] : [Icon(icon, iconSize).At((iconSize - width) / 2 + margin - 4, 0), text];
        return Button(tone, click, width, height, face);
    }

    /// <summary>A button whose caption follows the language.</summary>
    public static Node Button(Tone tone, int textId, Action click, float width = 320, string? icon = null, float height = 84) =>
        Button(tone, out _, click, width, icon, height).Saying(textId);

    /// <summary>A button with any parts on its face.</summary>
    public static Node Button(Tone tone, Action click, float width, float height, params IEnumerable<Node> face) =>
        Box(width, height, ButtonFace(tone, width, height), Group("Face", face).At(0, height * 0.06f)).Tappable(click).Named("Button");

    /// <summary>The art of a button alone, at any height.</summary>
    public static Node ButtonFace(Tone tone, float width, float height) =>
        Picture(tone.ButtonArt(), width * ButtonArtHeight / height, ButtonArtHeight).Scaled(height / ButtonArtHeight);

    /// <summary>A button with a caption and a price in gold.</summary>
    public static Node PriceButton(out Label caption, out Label price, Action click, float width = 400) =>
        Button(Tone.Go, click, width, ButtonArtHeight, Row(4,
            Text(out caption, TextStyle.On(Tone.Go), width - 196),
            Icon("ui_coin", 48),
            Text(out price, TextStyle.On(Tone.Go).Aligned(TextAlign.Left), 92)));

    public static Node RoundButton(Tone tone, out Sprite icon, string glyph, Action click, float size = 84) =>
        Picture(tone.RoundArt(), size).Holding(Icon(out icon, glyph, size * 0.64f).At(0, size * 0.045f)).Tappable(click).Named(glyph);

    public static Node RoundButton(Tone tone, string glyph, Action click, float size = 84) => RoundButton(tone, out _, glyph, click, size);

    public static Node CloseButton(Action click) => RoundButton(Tone.Stop, "glyph_close", click, 72);

    /// <summary>A tick box with its caption; the handler shows or hides the mark.</summary>
    public static Node CheckBox(out Node mark, out Label caption, Action click, float width) => Row(10,
        Picture("ui_checkbox").Holding(Picture("ui_tick").At(5, 5).As(out mark).Hidden()),
        Text(out caption, TextStyle.Body.Aligned(TextAlign.Left), width - 62)).Tappable(click).Named("CheckBox");

    /// <summary>Makes any part a button of its own size.</summary>
    public static Node Tappable(this Node part, Action click, bool squashes = true) =>
        part.With(new Collider { Size = SizeOf(part) / part.Scale }, new KitButton(click) { Squashes = squashes });

    /// <summary>Lets the buttons of a branch work while the game's input is locked: for what lies over the game, such as an advert.</summary>
    public static Node AboveInputLock(this Node branch)
    {
        foreach (var button in branch.AllBelow<KitButton>())
        {
            button.ObeysInputLock = false;
        }

        return branch;
    }
}

/// <summary>A button of the kit.</summary>
public sealed class KitButton(Action clicked) : Pressable(clicked)
{
    public bool ObeysInputLock { get; set; } = true;

    protected override void OnClicked()
    {
        if ((!ObeysInputLock || GameManager.Instance.m_isTouch) && Node.FindAbove<IPressGate>() is not { TakesPresses: false })
        {
            base.OnClicked();
        }
    }
}

/// <summary>A component that can make every kit button below it deaf.</summary>
public interface IPressGate
{
    bool TakesPresses { get; }
}
