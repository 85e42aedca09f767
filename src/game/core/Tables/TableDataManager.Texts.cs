using System.Globalization;

namespace Brindlecove.Game;

// The text table and the interface language.
public sealed partial class TableDataManager
{
    public const string MissingText = "NULL Data";

    private static readonly string[] LanguageCodes = ["ko", "en", "ja", "zh_TW", "zh_CN", "de", "fr", "ru", "sp", "ar", "hi", "pl"];

    private readonly List<LocalizingT> texts = [];
    private readonly Dictionary<int, LocalizingT> textsById = [];

    /// <summary>Stored by its number. The last two have no column and show English.</summary>
    public enum Language
    {
        KO,
        EN,
        JA,
        ZH_TW,
        ZH_CN,
        DE,
        FR,
        RU,
        SP,
        AR,
        HI,
        PL,
    }

    public Language currentLanguage
    {
        get;
        set
        {
            field = value;
            Label.PreferredFont = FontManager.FaceOf(value);
        }
    } = Language.EN;

    public IReadOnlyList<LocalizingT> m_LocalizingData => texts;

    public static string CodeOf(Language language) => LanguageCodes[(int)language];

    public void Load_LocalizingTable()
    {
        static LocalizingT Read(TableLine f) =>
            new(f.Number(), f.Text(), f.Text(), f.Text(), f.Text(), f.Text(), f.Text(), f.Text(), f.Text(), f.Text(), f.Text());

        if (TryLoad("Text", texts, Read) is { } failure)
        {
            Log.Error($"Error :{failure.Line}  Load_LocalizingTable");
        }

        texts.ForEach(row => textsById.TryAdd(row.index, row));
    }

    /// <summary>A text in the current language, exactly as the table has it.</summary>
    public string GetLocalizeText(int id)
    {
        if (!textsById.TryGetValue(id, out LocalizingT? row))
        {
            Log.Error($"{id} : Localizing Data NULL");
            return MissingText;
        }

        return currentLanguage switch
        {
            Language.KO => row.kor,
            Language.JA => row.ja,
            Language.ZH_TW => row.zh_TW,
            Language.ZH_CN => row.zh_CN,
            Language.DE => row.de,
            Language.FR => row.fr,
            Language.RU => row.ru,
            Language.SP => row.sp,
            Language.AR => row.ar,
            _ => row.eng,
        };
    }

    /// <summary>A text with its slots {0}, {1}... filled.</summary>
    public string Format(int id, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, GetLocalizeText(id), values);

    /// <summary>Changes to the language with exactly that code, if there is one, and stores the language then in use.</summary>
    public void LocalTextSetting(string code)
    {
        if (Array.IndexOf(LanguageCodes, code) is >= 0 and int position)
        {
            currentLanguage = (Language)position;
        }

        SecurityPlayerPrefs.SetInt(StoreKey.Language, (int)currentLanguage);
    }
}
