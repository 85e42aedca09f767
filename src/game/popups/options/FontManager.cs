using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>Gives the label on its node the face of the current language. Glyphs that the face lacks come from the others.</summary>
public sealed class FontManager : Component
{
    private static readonly string[] Faces = ["Korean", "Latin", "Japanese", "ChineseTraditional", "ChineseSimplified"];

    /// <summary>The face that a language asks for; the later languages are content with any.</summary>
    public static string? FaceOf(TableDataManager.Language language) => Faces.ElementAtOrDefault((int)language);

    public void FontSetting()
    {
        if (FaceOf(Tables.currentLanguage) is { } face && Node.Find<Label>() is { } label && label.Font != face)
        {
            label.Font = face;
            Log.Info($"Font/{face}");
        }
    }

    protected override void OnEnable() => FontSetting();
}
