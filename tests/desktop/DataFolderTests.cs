using Brindlecove.Desktop;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.DesktopTests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brindlecove-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The report of a failure is itself a line of the log: were the log progress, it would end the run before the player heard of it.
    [Fact]
    public void ALogThatIsWrittenEndsNoRunOfProgressThatFailed()
    {
        using var game = new GameDriver().BootEmpty();
        using var data = new DataFolder(folder);
        WriteTrouble.Failed(data.File("purchases.json"), FullDisk.NoRoom, FileKind.ProgressWrittenOnce);
        data.WriteAlert("error: purchases.json cannot be written");
        Assert.Equal(new SaveTrouble(folder, WriteProblem.DiskFull, 1), WriteTrouble.Progress);
        Assert.EndsWith("purchases.json cannot be written", File.ReadAllLines(data.File(DataFolder.LogName)).Last());
    }
}
