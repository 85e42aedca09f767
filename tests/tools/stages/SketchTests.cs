/*
 * Checks the sketch language in which stages are drawn, from text to Stage and back. Most tests
 * parse a short sketch, or the large one in Everything, and compare the Stage with values worked
 * out by hand. Others write a Stage as a sketch, parse that, and ask that nothing has changed in
 * meaning. The rest cover error messages, review warnings, the sketches in the guide, and the
 * command that builds stage files from a folder of sketches.
 */
using System.Text.RegularExpressions;
using Brindlecove.Game;
using Brindlecove.Stages;

namespace Brindlecove.Tests.Stages;

public sealed class SketchTests : IDisposable
{
    /// <summary>
    /// Three grids stand side by side, split by bars: the board, the floor beneath it and the
    /// gravity. Tests address cells as x,y from 0,0 at the top left, so a change to a row or a
    /// legend entry here shifts the expected values of several tests below.
    /// </summary>
    private const string Everything = """
        moves 31
        colours red green blue orange
        goals mint 3, bomb+line 2, wafer
        stars 10 20 30
        fuse 9
        spread 2 3
        mystery hard
        tree easy
        jewels row, red bomb, rainbow, normal
        spawn donut max 4 every 3 count 2 min 1 columns 1 4-5
        spawn normal rows 0-7
        portal 0,8 -> 8,0
        belt from top 1,6 3,6 3,7
        belt 5,6 6,6 6,7 5,7 5,6
        stele 3x2 at 0,3
        at 4,4 5,4 = focus
        legend A = blue column ice:3, Z = ring:green, S = spiral-spawner, Y = down right
        board             | floor             | gravity
        # S . ~ F . . # . | # . . . . . . # . | . . . . . . . . .
        r - ! x * @ % d s | . 1 2 3 . j . . . | . . . . . . . . .
        t ? c k B M O _ . | . . . . . . . . . | . . . . . . . . .
        . . . A Z q T m . | b . . . . . . . . | . . . . . . . . .
        . . . . . . C C . | . . . . . . . . . | . . . . Y . . . .
        l I K e E X C C . | . . . . . . . . . | . . . . . . . . .
        . . . . 4 . . J J | . . . . 1 . . . . | . . . . . . . . .
        . . . . . . . J J | . . . . . . . . . | . . . . . . . . .
        . . . . . . . . . | . . . . . . . . . | . . . . . > > > >
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// folder.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Layers are written as type:defence, bottom first. At 4,6 the floor grid's 1 gives
    /// Wafer_floor:1 and the board's 4 gives Bread_Block:4 on top of it. At 3,3 the legend's A,
    /// "blue column ice:3", gives a blue Line_Y piece under Ice_Cage:3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Default_Empty:-1", ItemType.None, ColorType.None)]
    [InlineData(1, 0, "Default_Full:-1 Creator_Sprial:1", ItemType.None, ColorType.None)]
    [InlineData(4, 0, "Default_Full:-1", ItemType.Misson_Food3, ColorType.None)]
    [InlineData(5, 1, "Default_Full:-1 Jam:-1", ItemType.Rainbow, ColorType.None)]
    [InlineData(0, 3, "Default_Full:-1 Stele:4 Stele_Hide:2", ItemType.Normal, ColorType.Rnd)]
    [InlineData(3, 3, "Default_Full:-1 Ice_Cage:3", ItemType.Line_Y, ColorType.BLUE)]
    [InlineData(4, 3, "Default_Full:-1 Ring:3", ItemType.None, ColorType.None)]
    [InlineData(6, 5, "Default_Full:-1 Cake_C:3", ItemType.None, ColorType.None)]
    [InlineData(4, 6, "Default_Full:-1 Wafer_floor:1 Bread_Block:4", ItemType.None, ColorType.None)]
    [InlineData(8, 8, "Default_Full:-1 FoodArrive:1", ItemType.Normal, ColorType.Rnd)]
    public void ACellGetsItsLayersBottomFirstAndItsPiece(int x, int y, string layers, ItemType piece, ColorType colour)
    {
        Stage stage = Sketch.Parse(Everything);
        int cell = StageGrid.CellAt(x, y);

        Assert.Equal(layers, string.Join(' ', stage.panels[cell].listinfo.Select(layer => $"{layer.paneltype}:{layer.defence}")));
        Assert.Equal((piece, colour), (stage.items[cell], stage.colors[cell]));
    }

    [Fact]
    public void GoalsFlagsAndGatesFollowFromTheDrawing()
    {
        Stage stage = Sketch.Parse(Everything);

        // The stele goal is not in the goals line: it comes from the one stele statement and
        // stands first. The wafer goal is written without a number and counted from the floor
        // grid: 1 + 2 + 3 in the second row and 1 in the seventh make 7.
        Assert.Equal(
            ["Stele Stele 1", "Food MintCake 3", "OrderS Bomb_Line 2", "Wafer Wafer 7"],
            stage.missionInfo.Select(goal => $"{goal.type} {goal.kind} {goal.count}"));
        Assert.True(stage is
        {
            isFoodMission: true, isOrderSMission: true, isWaferMission: true, isOrderNMission: false,
            isUseGravity: true
        });
        Assert.True(stage is { food_MaxExist: > 0, Key_MaxExist: > 0, Spiral_MaxExist: > 0, TimeBomb_MaxExist: 0 });
        Assert.True(stage is { Donut_MaxExist: 4, Donut_Interval: 3, Donut_SpawnCnt: 2, Donut_MinExist: 1 });
        // "columns 1 4-5" mixes a single column and a range, which together open columns 1, 4 and
        // 5.
        Assert.Equal([1, 4, 5], Enumerable.Range(0, 9).Where(x => stage.DonutSpawnLine[x]));
        Assert.DoesNotContain(true, stage.SpiralSpawnLine);
        // The gravity letter Y means "down right", yet the stage holds U and L: DropDirs names the
        // sides a piece comes from, the opposite of where it goes, in the order of the words.
        Assert.Equal([DROP_DIR.U, DROP_DIR.L], stage.DropDirs[StageGrid.CellAt(4, 4)]);
    }

    [Fact]
    public void ABeltRunsAlongItsCorners()
    {
        // The belt is given by its corners. The start has no cell before it, so its way in is
        // opposite its way out; the end has none after it, so it runs straight on, in at the top
        // and out at the bottom. The corner at 1,0 turns from Left to Bottom.
        Stage stage = Sketch.Parse("belt 0,0 1,0 1,1 \n board \n .. \n ..");

        Assert.Equal(
            [
                """{"Type":"Start","Dir_In":"Left","Dir_Out":"Right","WaropIndex":0}""",
                """{"Type":"Mid","Dir_In":"Left","Dir_Out":"Bottom","WaropIndex":0}""",
                """{"Type":"End","Dir_In":"Top","Dir_Out":"Bottom","WaropIndex":0}""",
            ],
            stage.Layers().Select(entry => entry.Layer.addData).OfType<string>());
    }

    [Fact]
    public void HolesCarryTheFlowOfTheCellTheyFeed()
    {
        // A row of the board has 9 cells, so the second drawn row starts at cell 9. Cell 0 flows
        // left and is fed from its right, where cell 1 is a hole; the hole passes the flow on, so
        // the supplier is cell 2. Cell 2 has only a hole and no supplier to its right, and cells
        // 9, 10 and 12 flow up with nothing drawn below them, so all four are inlets.
        var flow = new StageFlow(Sketch.Parse("board | gravity \n .#.# | <.<. \n ..#. | ^^.^"));

        Assert.Equal([2], flow.Suppliers(0));
        Assert.All([2, 9, 10, 12], cell => Assert.True(flow.IsInlet(cell)));
    }

    /// <summary>
    /// Lines are counted from 1 and cells from 0,0. A row shorter than the first ends the grid,
    /// which is why ".." in the first case is read as a statement. In the wafer case w and W add up
    /// to 3, against the 9 that was written.
    /// </summary>
    [Theory]
    [InlineData("board \n ... \n ..", "line 3: '..' is not a statement")]
    [InlineData("mooves 3 \n board \n ...", "line 1: 'mooves' is not")]
    [InlineData("board \n .Z.", "line 2: 'Z' means nothing")]
    [InlineData("board \n CC. \n C..", "cell 0,0: a cake is drawn as a whole 2 x 2 block")]
    [InlineData("board | floor \n #.. | 1..", "cell 0,0: nothing else can share a cell with a hole")]
    [InlineData("board | floor \n #.. | .#.", "line 2: cell 1,0: the floor grid has '#'")]
    [InlineData("legend A = red cracker \n board \n A", "cell 0,0: the cell cannot hold a piece")]
    [InlineData("goals wafer 9 \n board \n wW", "the game counts the wafer goal from the board (3)")]
    [InlineData("goals red \n board \n .", "the red goal needs a number")]
    [InlineData("belt 0,0 1,1 \n board \n .. \n ..", "line 1: 0,0 and 1,1 are not in one row or column")]
    [InlineData("stele 3x2 at 7,0 \n board \n .........", "line 1: the stele at 7,0 runs off the board")]
    [InlineData("spawn donut evry 2 \n board \n .", "line 1: 'evry' is not an option")]
    [InlineData("colours 2 \n board \n .", "too few colours")]
    public void AMistakeSaysWhereItIs(string sketch, string message) =>
        Assert.StartsWith(message, Assert.Throws<SketchException>(() => Sketch.Parse(sketch)).Message);

    /// <summary>
    /// Each sketch parses without error and gives exactly one warning. Under .XXX, cell 1,1 can
    /// still be fed slantwise from 0,0, while the cells above 2,1 and 3,1, straight or slantwise,
    /// are blocked or not drawn. The last case has no three in a line: the 2 x 2 square of red is
    /// itself a match, named by its top left cell.
    /// </summary>
    [Theory]
    [InlineData("goals orange 5 \n board \n ...", "the orange goal is for a colour that does not appear")]
    [InlineData("goals donut 2 \n board \n .d.", "the donut goal needs more donuts, or a spawn line")]
    [InlineData("goals bread \n board \n ...", "the bread goal is met from the start")]
    [InlineData("goals red 5 \n board \n .XXX \n ....", "no new piece ever reaches: 2,1 3,1")]
    [InlineData("goals red 5 \n board \n .rr \n .rr", "a match before the first move begins: 1,0")]
    public void TheReviewWarnsOfWhatWasHardlyMeant(string sketch, string warning) =>
        Assert.Equal([warning], StageReview.Warnings(Sketch.Parse(sketch)));

    [Theory]
    [InlineData(Everything)]
    [InlineData("gravity left \n goals bear 4 \n board \n .#. \n ...")]
    public void AWrittenSketchBuildsTheSameFileWithoutOverrides(string sketch)
    {
        string written = Sketch.Write(Sketch.Parse(sketch), 1);

        // A set line is how a written sketch states what its other words cannot, so for a stage
        // that came from a sketch none should be needed.
        Assert.DoesNotContain("\nset ", written);
        // The stage files are compared, not the sketches, because the writer may word the same
        // stage differently.
        Assert.Equal(Sketch.ToFileText(sketch), Sketch.ToFileText(written));
    }

    [Fact]
    public void WhatTheWordsCannotSayStillComesThrough()
    {
        Stage stage = Sketch.Parse(Everything);
        // These five changes contradict or go beyond what a drawing can say: the wafer flag is off
        // though the wafer goal stays, the interval is negative, and the two added layers carry
        // values that the letters do not give.
        stage.isWaferMission = false;
        stage.missionType = MissionType.Jam;
        stage.Donut_Interval = -2;
        stage.panels[1].listinfo.Add(new PanelData { paneltype = PanelType.Wafer_floor, defence = 0 });
        stage.panels[40].listinfo.Add(new PanelData { paneltype = PanelType.Warp_In, value = 77 });

        Stage back = Sketch.Parse(Sketch.Write(stage, 1));

        Assert.Empty(Meaning.Differences(stage, back));
        // The values are also checked directly, so the test does not rest on Differences alone to
        // notice that one was lost.
        Assert.True(back is { isWaferMission: false, missionType: MissionType.Jam, Donut_Interval: -2 } && back.Has(40, PanelType.Warp_In));
    }

    [Fact]
    public void AnyStageThatLoadsComesBackFromItsSketch()
    {
        // The fixed seed gives the same stages on each run, so a failure can be repeated.
        var random = new Random(1);
        T Any<T>() where T : struct, Enum => random.GetItems(Enum.GetValues<T>(), 1)[0];
        // Changes one stage at random: a layer on one cell, that cell's piece and colour, the drop
        // directions of some cell, and the second goal. Upper bounds of Next are exclusive, so
        // defence runs from -1 to 7 and the goal's count from 0 to 8.
        Stage Scribble(Stage stage)
        {
            int cell = random.Next(MatchDefine.CellCount);
            stage.panels[cell].listinfo.Add(new PanelData
            {
                paneltype = Any<PanelType>(),
                defence = random.Next(-1, 8),
                value = random.Next(3)
            });
            (stage.items[cell], stage.colors[cell]) = (Any<ItemType>(), Any<ColorType>());
            stage.DropDirs[random.Next(MatchDefine.CellCount)] = [Any<DROP_DIR>(), Any<DROP_DIR>()];
            stage.missionInfo[1] = new MissionInfo { type = Any<MissionType>(), kind = Any<MissionKind>(), count = random.Next(9) };
            return stage;
        }

        // Many scribbles make a stage that cannot be played, and FindFault drops those. The result
        // is held in an array because a lazy query would draw new random stages each time it was
        // read.
        Stage[] playable =
            [.. Enumerable.Range(0, 100).Select(_ => Scribble(Sketch.Parse(Everything))).Where(s => StageCheck.FindFault(s) is null)];

        // Assert.All passes on an empty list, so this makes sure that some stages were left to
        // test.
        Assert.NotEmpty(playable);
        Assert.All(playable, stage => Assert.Empty(Meaning.Differences(stage, Sketch.Parse(Sketch.Write(stage, 1)))));
    }

    [Fact]
    public void TheGuideShowsOnlyGoodSketches()
    {
        // The capture runs from the fence to the next backtick, so a sketch in the guide cannot
        // contain one.
        MatchCollection sketches = Regex.Matches(File.ReadAllText(Repository.Path("docs/stages.md")), "```sketch\n([^`]+)");

        Assert.NotEmpty(sketches);
        Assert.All(sketches, sketch => Assert.Empty(StageReview.Warnings(Sketch.Parse(sketch.Groups[1].Value))));
    }

    [Fact]
    public void BuildKeepsTheGoodStagesAndReportsTheBad()
    {
        string sketches = folder.CreateSubdirectory("sketches").FullName;
        // Stage 1 fails because Z has no meaning, and stage 2 is good. The next file draws stage 2
        // again, which must be reported and must not replace the first.
        File.WriteAllText(Path.Combine(sketches, "a.txt"), "stage 1\nboard\nZ\n\nstage 2\ngoals wafer\nboard\nw");
        File.WriteAllText(Path.Combine(sketches, "b.txt"), "stage 2\ngoals red 3\nboard\n.");
        var errors = new StringWriter();
        int Run(params string[] arguments) =>
            new StagesCommand(TextWriter.Null, errors).Run([.. arguments, "--resources", folder.FullName]);

        // A build with any error returns 1 but still writes the good stages. The world command
        // runs second because it reads what the build has written.
        Assert.Equal(1, Run("build", sketches));
        Assert.Equal(0, Run("world"));

        Assert.Matches("a.txt: stage 1: error: line 3: .*\n.*b.txt: stage 2: error: already drawn", errors.ToString());
        Assert.Equal([2], new StageFolder(folder.FullName).Numbers);
        var world = DataManager.Deserialize<WorldData>(File.ReadAllText(Path.Combine(folder.FullName, DataManager.WorldPath + ".txt")));
        // The world lists all the game's stages, not only the one built here; the type of stage 2
        // shows that the built file was used.
        Assert.Equal((Config.StageCount, MissionType.Wafer), (world.m_DicMissionType.Count, world.m_DicMissionType["2"]));
    }
}
