using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Brindlecove.Game;

/// <summary>Reads and writes the game's data records: stages, the world and weight files, and records kept in the save.</summary>
public static partial class DataManager
{
    public const string StageFolder = "Data/Stage/";
    public const string WorldPath = StageFolder + "World/WorldData";
    private const string MysteryPath = StageFolder + "Item/MysteryData";
    private const string TreePath = StageFolder + "Item/S_TreeData";
    private const string EditorFolder = "Assets/" + StageFolder;
    private const string NoRecord = "-1";

    static DataManager() => App.OnBoot(() => (Path_Stage, PrefersEditorFiles) = (EditorFolder, false));

    /// <summary>Where the editor's stage files go, under a folder for each set.</summary>
    public static string Path_Stage { get; set; } = EditorFolder;

    /// <summary>Set for a game that the editor has started: a stage saved there is played instead of the built-in one.</summary>
    public static bool PrefersEditorFiles { get; set; }

    public static string EditorFile(int stage, int set) => $"{Path_Stage}{(char)('A' + set)}/{stage}.txt";

    /// <summary>A fresh record of the stage, safe to play; null when it has no file. All sets read the same built-in files.</summary>
    /// <exception cref="StageException">The file is no stage, or playing it would crash or hang.</exception>
    public static Stage? LoadStage(int stage, int set = 0) =>
        PrefersEditorFiles ? ReadEdited(stage, set, StageFile.Read) : LoadFromResource<Stage>(StageFolder + stage);

    /// <summary>The stage as the editor last saved it, or else the built-in one, fit to play or not; null when there is neither.</summary>
    /// <exception cref="StageException">The file is no stage.</exception>
    public static Stage? LoadDraft(int stage, int set) => ReadEdited(stage, set, StageFile.ReadDraft);

    /// <summary>False, with the reason logged, when the stage is missing, unreadable or refused.</summary>
    public static bool TryLoadStage(int number, [NotNullWhen(true)] out Stage? stage) => TryLoadStage(number, out stage, out _);

    public static bool TryLoadStage(int number, [NotNullWhen(true)] out Stage? stage, [NotNullWhen(false)] out string? refusal) =>
        TryLoadStage(number, set: 0, out stage, out refusal);

    public static bool TryLoadStage(int number, int set, [NotNullWhen(true)] out Stage? stage, [NotNullWhen(false)] out string? refusal)
    {
        try
        {
            stage = LoadStage(number, set) ?? throw new StageException($"{StageFolder}{number}.txt", "there is no such file");
            refusal = null;
            return true;
        }
        catch (Exception error) when (error is StageException or IOException or UnauthorizedAccessException)
        {
            (stage, refusal) = (null, error.Message);
            Log.Error($"Stage refused: {refusal}");
            return false;
        }
    }

    public static void SaveStage(int stage, Stage csd, int set = 0) => SaveToFile(EditorFile(stage, set), csd);

    public static WorldData? LoadWorld(int set = 0) => LoadFromResource<WorldData>(WorldPath);

    public static MysteryData? LoadMysteryData(int set = 0) => LoadFromResource<MysteryData>(MysteryPath);

    public static S_TreeData? LoadSTreeData(int set = 0)
    {
        try
        {
            return LoadFromResource<S_TreeData>(TreePath) ?? throw new FileNotFoundException();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error("S_TreeData.txt 파일이 존재하지 않습니다.");
            return null;
        }
    }

    /// <summary>Null when there is no such resource. Text that does not parse throws.</summary>
    public static T? LoadFromResource<T>(string path) where T : class => Resources.ReadText(path) switch
    {
        null => null,
        string text when typeof(T) == typeof(Stage) => StageFile.Read(text, path + ".txt") as T,
        string text => Deserialize<T>(text),
    };

    public static void SaveToFile<T>(string path, T obj) =>
        JFileMgr.File_Create_String(path, obj is Stage stage ? StageFile.ToText(stage) : JsonText.Pretty(obj, "\r\n"));

    /// <summary>Null when the store has no such record, or one that does not parse.</summary>
    public static T? LoadFromPlayerPrefs<T>(string key) where T : class
    {
        string text = SecurityPlayerPrefs.GetString(key, NoRecord);
        try
        {
            return text == NoRecord ? null : Deserialize<T>(text);
        }
        catch (JsonException error)
        {
            Log.Error($"error Load Data!!!!!!!!!!!!!!{key}{error.Message}");
            return null;
        }
    }

    public static void SaveToPlayerPrefs<T>(string key, T obj) => SecurityPlayerPrefs.SetString(key, JsonText.Pretty(obj, "\n"));

    public static string Serialize<T>(T obj) => JsonText.Compact(obj);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Deserialize<T>(string text) => JsonText.Parse<T>(text);

    private static Stage? ReadEdited(int stage, int set, Func<string, string, Stage> read)
    {
        string edited = EditorFile(stage, set), builtIn = StageFolder + stage;
        return File.Exists(edited) ? read(JFileMgr.File_Read_String(edited), edited)
            : Resources.ReadText(builtIn) is { } text ? read(text, builtIn + ".txt")
            : null;
    }
}
