using System.Globalization;
using Brindlecove.Game;

namespace Brindlecove.Stages;

/// <summary>The stage files and the world file under a resources folder.</summary>
public sealed class StageFolder(string resources)
{
    private readonly string folder = Path.Combine(resources, DataManager.StageFolder);

    /// <summary>The numbers of the stages that have a file, ascending.</summary>
    public IEnumerable<int> Numbers =>
        Directory.EnumerateFiles(folder, "*.txt")
            .Select(file => int.TryParse(Path.GetFileNameWithoutExtension(file), CultureInfo.InvariantCulture, out int number) ? number : 0)
            .Where(number => number > 0).Order();

    /// <exception cref="StageException">The stage is missing or the game would refuse it.</exception>
    public Stage Load(int number) => File.Exists(PathOf(number))
        ? StageFile.Read(JFileMgr.File_Read_String(PathOf(number)), PathOf(number))
        : throw new StageException(PathOf(number), "no such stage");

    public void Save(int number, Stage stage) => JFileMgr.File_Create_String(PathOf(number), StageFile.ToText(stage));

    /// <summary>Rewrites the world file from the stage files. It lists every stage of the map, also those not drawn yet.</summary>
    public void WriteWorld()
    {
        var world = new WorldData();
        foreach (int number in Enumerable.Range(1, Config.StageCount))
        {
            world.m_DicMissionType[$"{number}"] = File.Exists(PathOf(number)) ? Load(number).missionType : default;
        }

        JFileMgr.File_Create_String(Path.Combine(resources, DataManager.WorldPath + ".txt"), JsonText.Pretty(world, "\n") + "\n");
    }

    private string PathOf(int number) => Path.Combine(folder, $"{number}.txt");
}
