/*
 * Loads the shipped tables, weights, world file and stages with the game's own loaders and checks
 * their counts, order and ranges. The constructor fills the tables before each test, as xUnit
 * builds a new instance for every one. Arrivals and NewThings tie each kind of map content to the
 * stage where it should first be seen, and one theory checks the lessons and the stage files
 * against them. The last test lays a broken file over a shipped one to see it refused.
 */
using System.Text.RegularExpressions;
using Brindlecove.Game;
using Brindlecove.Stages;

namespace Brindlecove.Tests.Core;

/// <summary>The files under resources/ hold what the code that reads them relies on.</summary>
public sealed class ShippedDataTests : BareGame
{
    private readonly TableDataManager tables = TableDataManager.Instance;

    public ShippedDataTests()
    {
        Scenes.Root.Add(NodeOf(out TableLoadManager loader, new TableLoadManager(new Sprite())));
        loader.Init();
        tables.Load_Cp();
        tables.Load_FreeCoinReward();
        tables.Load_PackageItem();
        tables.Load_FreeBoxReward();
        tables.Load_ADPresent();
        tables.Load_StartReward();
    }

    [Fact]
    public void EveryTableLoadsWithTheRowsThatAreReadByPosition()
    {
        // The loads in the constructor have already run, so a complaint from any of them would be
        // in the log here.
        Assert.Empty(Game.Log);
        Assert.Equal((14, 9, 8, 11),
            (tables.m_buyprice.Count, tables.m_ShopList.Count, tables.m_packageitem.Count, tables.m_DailyReward.Count));
        // Achievement rows must stand grouped by type: 7 of type 0, then 10, 5 and 8 of the next
        // three, thirty in all.
        Assert.Equal(
            new[] { 7, 10, 5, 8 }.SelectMany((steps, type) => Enumerable.Repeat((AchievementType)type, steps)),
            tables.m_achivement.Select(step => step.type));
        Assert.All(tables.m_missiongold, prize => Assert.Equal(2, prize.item.Count(count => count > 0)));
        // The kind must end in a single digit from 1 to 3 with at most one zero before it: "box2"
        // and "box02" pass, "box12" does not.
        Assert.All(tables.m_FreeBoxlist.Where(prize => prize.type == 1), prize => Assert.Matches(@"^\D*0?[123]$", prize.kind));
    }

    [Fact]
    public void EveryTextHasTenLanguagesWithTheSameSlots()
    {
        string[][] rows = [.. File.ReadAllLines(Repository.Path("resources/Table/Text.txt")).Select(line => line.Split('|'))];
        // Finds the start of each slot, so "{0}" and "{0:N0}" both give "{0". Sorting lets a
        // translation change the order of its slots, but not their number.
        static IEnumerable<string> Slots(string text) => Regex.Matches(text, @"\{\d+").Select(slot => slot.Value).Order();

        Assert.Distinct(rows.Select(row => row[0]));
        Assert.All(rows, row =>
        {
            Assert.Equal(11, row.Count(field => field.Length > 0));
            Assert.All(row[1..], text => Assert.Equal(Slots(row[2]), Slots(text)));
        });
    }

    [Fact]
    public void TheWeightsHaveARowForEverySettingAndBeltsGetOnlyBarePieces()
    {
        MysteryData mystery = DataManager.LoadMysteryData()!;
        S_TreeData tree = DataManager.LoadSTreeData()!;
        mystery.InitTotal();
        tree.InitTotal();

        Assert.Equal(Enumerable.Repeat(21, 10).Concat(Enumerable.Repeat(15, 5)), mystery.List_Prob.Concat(tree.List_Prob)
            .Select(row => row.Length));
        // A sum of 0 would leave a row with nothing to draw.
        Assert.DoesNotContain(0, mystery.totalonlyItem.Concat(tree.total));

        // The last row weighs every outcome 1.
        Assert.Equal((21, 9), (mystery.total[^1], mystery.totalonlyItem[^1]));
    }

    [Fact]
    public void EveryStageLoadsWithoutWarningsAndAsTheWorldFileSays()
    {
        WorldData world = DataManager.LoadWorld()!;

        Assert.Equal(Config.StageCount, world.m_DicMissionType.Count);
        // Goes through the stage files that exist, whose numbers may run past StageCount; those
        // beyond it are not looked up in the world file and only need to load without warnings.
        Assert.All(new StageFolder(ResourceLibrary.BuiltInFolder).Numbers, number =>
        {
            Stage stage = DataManager.LoadStage(number)!;
            Assert.Empty(StageReview.Warnings(stage));
            Assert.True(number > Config.StageCount || world.m_DicMissionType[$"{number}"] == stage.missionType, "Run 'stages world'.");
        });
    }

    /// <summary>Each new thing of the map, by the stage whose tutorial brings it; the boosters by the stage that unlocks them.</summary>
    public static TheoryData<string, int> NewThings
    {
        get
        {
            // Boosters are added under their enum name, with the index in the unlock table as the
            // enum value, so entry 0 becomes (CashItem)0.
            var things = new TheoryData<string, int>();
            foreach (var (thing, stage) in Arrivals.Select(arrival => (arrival.Key, arrival.Value.Stage))
                .Concat(Config.tutorial_item_unlock_stage.Select((stage, booster) => ($"{(CashItem)booster}", stage))))
            {
                things.Add(thing, stage);
            }

            return things;
        }
    }

    /// <summary>
    /// Gives each thing the stage that should bring it and a test of whether a stage shows it.
    /// Several pieces count when listed in items or when their MaxExist is above 0, so a stage
    /// without one among its items can still be the first. For gravity the pattern looks at the
    /// first direction of an entry and passes over empty ones; a junction is an entry with more
    /// than one direction.
    /// </summary>
    private static Dictionary<string, (int Stage, Func<Stage, bool> Shows)> Arrivals { get; } = new()
    {
        ["wafer"] = (6, stage => Holds(stage, PanelType.Wafer_floor)),
        ["bread"] = (11, stage => Holds(stage, PanelType.Bread_Block)),
        ["score goal"] = (14, stage => stage.isScoreMission),
        ["food"] = (19, stage => Holds(stage, PanelType.FoodArrive) || stage.food_MaxExist > 0 || stage.items.Any(piece => piece is >= ItemType.Misson_Food1 and <= ItemType.Misson_Food6)),
        ["lolly cage"] = (22, stage => Holds(stage, PanelType.Lolly_Cage)),
        ["ice cage"] = (28, stage => Holds(stage, PanelType.Ice_Cage)),
        ["donut"] = (32, stage => stage.Donut_MaxExist > 0 || stage.items.Contains(ItemType.Donut)),
        ["jam"] = (36, stage => Holds(stage, PanelType.Jam)),
        ["other gravity"] = (41, stage => stage.DropDirs.Any(sides => sides is [not DROP_DIR.U, ..])),
        ["ice cream"] = (46, stage => Holds(stage, PanelType.IceCream_Block)),
        ["stele"] = (51, stage => Holds(stage, PanelType.Stele)),
        ["portal"] = (57, stage => Holds(stage, PanelType.Warp_In)),
        ["spiral"] = (63, stage => stage.Spiral_MaxExist > 0 || stage.items.Contains(ItemType.Spiral)),
        ["jelly bear"] = (69, stage => stage.Bear_MaxExist > 0 || stage.items.Contains(ItemType.JellyBear)),
        ["conveyor"] = (76, stage => Holds(stage, PanelType.ConveyerBelt)),
        ["time bomb"] = (83, stage => stage.TimeBomb_MaxExist > 0 || stage.items.Contains(ItemType.TimeBomb)),
        ["cracker"] = (90, stage => Holds(stage, PanelType.Cracker)),
        ["jelly monster"] = (97, stage => stage.items.Contains(ItemType.ZuruzUro)),
        ["cake"] = (105, stage => Holds(stage, PanelType.Cake_A)),
        ["mystery"] = (113, stage => stage.Mystery_MaxExist > 0 || stage.items.Contains(ItemType.Mystery)),
        ["spawner"] = (121, stage => StageGrid.Cells.Any(cell => stage.panels[cell].listinfo.Exists(layer =>
            layer.paneltype.IsSpawner() && layer.paneltype != PanelType.Creator_Empty))),
        ["key and bottle"] = (129, stage => Holds(stage, PanelType.Bottle_Cage) || stage.Key_MaxExist > 0 || stage.items.Contains(ItemType.Key)),
        ["chameleon"] = (138, stage => stage.Chameleon_MaxExist > 0 || stage.items.Contains(ItemType.Chameleon)),
        ["ring"] = (147, stage => Holds(stage, PanelType.Ring)),
        ["tree block"] = (156, stage => Holds(stage, PanelType.S_Tree)),
        ["owl"] = (166, stage => stage.items.Contains(ItemType.Ghost)),
        ["magic colour"] = (176, stage => Holds(stage, PanelType.MagicColor)),
        ["jewel tree"] = (186, stage => Holds(stage, PanelType.JewelTree_A)),
        ["junction"] = (197, stage => stage.DropDirs.Any(sides => sides.Length > 1)),
        ["ice-cream source"] = (208, stage => Holds(stage, PanelType.IceCream_Creator)),
    };

    private static bool Holds(Stage stage, PanelType type) => StageGrid.Cells.Any(cell => stage.Has(cell, type));

    [Theory]
    [MemberData(nameof(NewThings))]
    public void SomethingNewArrivesOnTheStageThatTeachesIt(string thing, int lessonStage)
    {
        // Boosters are not in Arrivals, so for them this lesson check is the whole test.
        Assert.Contains(Lessons.Pages, page => page.m_Stage == lessonStage);
        if (Arrivals.TryGetValue(thing, out var arrival))
        {
            // Searches from stage 1, so a thing that shows up before its lesson fails as well as
            // one that comes after, and First throws if no stage has it.
            int first = Enumerable.Range(1, Config.StageCount).First(number => arrival.Shows(DataManager.LoadStage(number)!));
            Assert.Equal(lessonStage, first);
        }
    }

    [Fact]
    public void AMissingOrBrokenStageIsRefusedWithItsFileInTheLog()
    {
        File.WriteAllText(Overlay("Data/Stage/1.txt"), "{");

        // The first call must return false for the second to run, and the log keeps that order:
        // one line for the broken file, then one for the missing.
        Assert.False(DataManager.TryLoadStage(1, out _) || DataManager.TryLoadStage(999, out _));
        Assert.Collection(Game.Log, line => Assert.Contains("Data/Stage/1.txt", line), line => Assert.Contains("Data/Stage/999.txt", line));
    }
}
