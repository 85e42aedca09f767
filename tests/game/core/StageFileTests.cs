/*
 * Checks that stages survive being written and read, and that broken ones are refused with a
 * message naming the file and the cell. Most stages are drawn as text sketches, parsed, sometimes
 * damaged, and then passed through the stage reader or straight to the fault search. The reader
 * throws on a fault, whereas the search returns null when it finds none. Tests that need real
 * files work in a temporary folder that is deleted after each test.
 */
using System.Text;
using Brindlecove.Game;
using Brindlecove.Stages;

namespace Brindlecove.Tests.Core;

public sealed class StageFileTests : IDisposable
{
    /// <summary>
    /// A small stage with panels that span cells, for the fault table to break. On the nine-wide
    /// grid the belt fills cells 0 to 2, the stele 9, 10, 18 and 19, the cake 3, 4, 12 and 13, and
    /// the jewel tree 21, 22, 30 and 31. The cracker is in cell 11 and the ring in cell 20.
    /// </summary>
    private const string Furnished = """
        belt 0,0 2,0
        stele 2x2 at 0,1
        board
        . . . C C
        . . q C C
        . . Q J J
        . . . J J
        """;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// Pairs the start of the expected message with the damage that causes it. A cell number is row
    /// times nine plus column, so 19 is "1,2". The message names the cell where the check fails,
    /// which need not be the damaged one: removing the stele part in cell 19 is reported at its
    /// anchor 0,1, and removing the belt's end in cell 2 is reported at its start 0,0.
    /// </summary>
    public static TheoryData<string, Action<Stage>> Faults => new()
    {
        { "items has 80 entries", stage => stage.items = stage.items[1..] },
        { "the Key spawn line has 3", stage => stage.KeySpawnLine = new bool[3] },
        { "too few colours", stage => stage.appearColor = [true, false, false, true, false, false] },
        { "cell 0,0: no direction", stage => stage.isUseGravity = true },
        { "cell 1,0: no direction", stage => stage.DropDirs = [[DROP_DIR.U], [DROP_DIR.List]] },
        { "focus cell 81 is off the board", stage => stage.focus = [81] },
        { "cell 1,0: CondItem_Last is not a piece", stage => stage.items[1] = ItemType.CondItem_Last },
        { "cell 0,1: stele anchor -1 is off the board", stage => stage.Layer(9, PanelType.Stele)!.value = -1 },
        { "cell 0,1: stele shape 9 is no shape", stage => stage.Layer(9, PanelType.Stele)!.defence = 9 },
        { "cell 0,1: incomplete stele", stage => Remove(stage, 19, PanelType.Stele) },
        { "cell 1,1: incomplete stele", stage => Remove(stage, 9, PanelType.Stele) },
        { "cell 2,2: stele part outside its shape", stage => stage.panels[20].listinfo.Add(new() { paneltype = PanelType.Stele, value = 9 }) },
        { "cell 3,0: incomplete cake", stage => Remove(stage, 13, PanelType.Cake_D) },
        { "cell 4,2: incomplete jewel tree", stage => Remove(stage, 21, PanelType.JewelTree_A) },
        { "cell 3,2: one of the jewel tree's", stage => stage.JewelTreeItem[2] = ItemType.None },
        { "cell 2,1: colour code 0", stage => stage.Layer(11, PanelType.Cracker)!.defence = 0 },
        { "cell 2,2: colour code 8", stage => stage.Layer(20, PanelType.Ring)!.defence = 8 },
        { "cell 1,0: belt cell without its record", stage => stage.Layer(1, PanelType.ConveyerBelt)!.addData = null },
        { "cell 0,0: belt without its end", stage => Remove(stage, 2, PanelType.ConveyerBelt) },
        { "cell 1,0: no belt cell feeds", stage => Remove(stage, 0, PanelType.ConveyerBelt) },
    };

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void WritesAndReadsTheKnownFileByteForByte()
    {
        string json = File.ReadAllText(Repository.Path("tests/vectors/stage.json"));
        byte[] known = File.ReadAllBytes(Repository.Path("tests/vectors/stage.txt"));
        // Folder "A" does not exist yet, so saving has to create it.
        string path = Path.Combine(folder.FullName, "A", "1.txt");

        DataManager.SaveToFile(path, DataManager.Deserialize<Stage>(json));

        Assert.Equal(known, File.ReadAllBytes(path));
        // The reverse direction: the known bytes must give back the JSON that the write started
        // from.
        Assert.Equal(json, DataManager.Serialize(StageFile.Read(Encoding.UTF8.GetString(known), "known")));
    }

    [Fact]
    public void MembersLeftOutKeepTheirDefaultsAndBareLineFeedsRead()
    {
        Stage stage = Sketch.Parse(Furnished);
        stage.KeySpawnLineY = null!;
        string text = DataManager.Contraction(JsonText.Pretty(stage, "\n"));

        // Proves that the null member really is absent from the text; otherwise the comparison
        // below would say nothing about defaults.
        Assert.DoesNotContain("kslY", text);
        Assert.Equal(DataManager.Serialize(Sketch.Parse(Furnished)), DataManager.Serialize(StageFile.Read(text, "7.txt")));
    }

    [Fact]
    public void AFailedWriteKeepsTheEarlierFile()
    {
        string path = Path.Combine(folder.FullName, "1.txt");
        JFileMgr.File_Create_String(path, "earlier");
        // A folder in the place of the temporary file makes the second write fail before it can
        // touch the real one.
        Directory.CreateDirectory(path + ".tmp");

        // Both IOException and UnauthorizedAccessException derive from SystemException, so either
        // way of failing is accepted.
        Assert.ThrowsAny<SystemException>(() => JFileMgr.File_Create_String(path, "later"));
        Assert.Equal("earlier", JFileMgr.File_Read_String(path));
    }

    /// <summary>
    /// Even the draft reader refuses these: no text, a bare null, JSON cut short, null where a list
    /// or an entry belongs, a number beyond 32 bits and an unknown name. The last case matters
    /// because .NET's enum parsing accepts names joined by commas and would combine them into some
    /// other value.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"ps\": [")]
    [InlineData("{\"ps\": null}")]
    [InlineData("{\"mi\": [null]}")]
    [InlineData("{\"lm\": 99999999999}")]
    [InlineData("{\"mt\": \"Pudding\"}")]
    [InlineData("{\"jt\": [\"1I\", \"1I\", \"1I\", \"Key, Donut\"]}")]
    public void TextThatIsNoStageIsRefused(string text) =>
        Assert.StartsWith("7.txt: ", Assert.Throws<StageException>(() => StageFile.ReadDraft(text, "7.txt")).Message);

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the whole test run, so the depth has
    /// to be refused before recursion gets that far.
    /// </summary>
    [Fact]
    public void DeepNestingIsRefusedWithoutOverflowingTheStack() =>
        Assert.Throws<StageException>(() => StageFile.Read("{\"x\":" + new string('[', 200_000), "7.txt"));

    /// <summary>
    /// The rows hold delegates, which cannot be serialized for listing at discovery, so they are
    /// enumerated when the test runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults), DisableDiscoveryEnumeration = true)]
    public void AFaultIsNamedWithItsFileAndCell(string reason, Action<Stage> damage)
    {
        Stage stage = Sketch.Parse(Furnished);
        damage(stage);

        // The damage goes through the writer first, so each fault must survive being written for
        // the reader to find it.
        Assert.StartsWith($"7.txt: {reason}", Assert.Throws<StageException>(() => StageFile.Read(StageFile.ToText(stage), "7.txt"))
            .Message);
    }

    /// <summary>
    /// A null result, meaning no fault, also fails the assertion, and the description in the first
    /// argument is then shown.
    /// </summary>
    [Theory]
    [InlineData("two cells that take from each other", "board | gravity \n .. | <>")]
    [InlineData("a ring of four", "board | gravity \n .. | ^> \n .. | <v")]
    [InlineData("a hole that leads back", "board | gravity \n .#. | <.>")]
    [InlineData("a ring of holes", "board | gravity \n ## | <> \n .. | vv")]
    [InlineData("a portal into its own column", "portal 0,2 -> 0,0 \n board \n . \n . \n .")]
    [InlineData("a portal into a junction of its own column", "portal 0,2 -> 0,0 \n at 0,0 = down left \n board \n .. \n .. \n ..")]
    [InlineData("junctions that nothing refills", "legend Y = left right \n board | gravity \n XXXX | .... \n X..X | .YY.")]
    public void AnEndlessWalkIsRefused(string what, string sketch) =>
        Assert.True(StageCheck.FindFault(Sketch.ParseDraft(sketch))?.Contains("endless walk"), what);

    /// <summary>
    /// The top middle cell enters two portals, and the board follows the later. That one comes out below the cell, where a second
    /// entrance of its own, which the cell's column cannot reach, would lead round for ever.
    /// </summary>
    [Fact]
    public void AWalkThroughTheLaterOfTwoPortalsInACellIsFollowed()
    {
        Stage stage = Sketch.ParseDraft("portal 1,0 -> 2,0 \n board \n ... \n ... \n ...");
        // The second portal copies the first one's strength and takes the next number, which pairs
        // its ends with each other and not with the first portal.
        PanelData first = stage.Layer(1, PanelType.Warp_In)!;
        void AddPortal(int cell, PanelType end) =>
            stage.panels[cell].listinfo.Add(new() { paneltype = end, defence = first.defence, value = first.value + 1 });

        AddPortal(1, PanelType.Warp_In);
        AddPortal(10, PanelType.Warp_Out);
        Assert.Null(StageCheck.FindFault(stage));

        // Cell 19 lies right below the exit in cell 10 and leads back to it, so the walk between
        // the two closes on itself.
        AddPortal(19, PanelType.Warp_In);
        Assert.Contains("endless walk", StageCheck.FindFault(stage));
    }

    /// <summary>
    /// Neighbours of the refused cases that must pass, such as no moves and no spawning columns,
    /// portals that lead on into other columns, and a belt whose last cell is its first.
    /// </summary>
    [Theory]
    [InlineData("board \n #")]
    [InlineData("moves 0 \n spawn normal columns none \n board \n ___")]
    [InlineData("board | gravity \n .~. | <.>")]
    [InlineData("legend Y = left right \n board | gravity \n .... | >YY<")]
    [InlineData("portal 0,1 -> 1,0 \n portal 1,1 -> 2,0 \n board \n ... \n ...")]
    [InlineData("belt 0,0 1,0 1,1 0,1 0,0 \n board \n .. \n ..")]
    public void AnOddButPlayableStageLoads(string sketch) => Assert.Null(StageCheck.FindFault(Sketch.ParseDraft(sketch)));

    /// <summary>
    /// Insists on exactly one removed layer, so a change to the sketch shows up here and not as a
    /// puzzling message later.
    /// </summary>
    private static void Remove(Stage stage, int cell, PanelType type) =>
        Assert.Equal(1, stage.panels[cell].listinfo.RemoveAll(layer => layer.paneltype == type));
}
