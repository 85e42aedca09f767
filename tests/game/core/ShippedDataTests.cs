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
        Assert.Empty(Game.Log);
        Assert.Equal((14, 9, 8, 11),
            (tables.m_buyprice.Count, tables.m_ShopList.Count, tables.m_packageitem.Count, tables.m_DailyReward.Count));
        Assert.Equal(
            new[] { 7, 10, 5, 8 }.SelectMany((steps, type) => Enumerable.Repeat((AchievementType)type, steps)),
            tables.m_achivement.Select(step => step.type));
        Assert.All(tables.m_missiongold, prize => Assert.Equal(2, prize.item.Count(count => count > 0)));
        Assert.All(tables.m_FreeBoxlist.Where(prize => prize.type == 1), prize => Assert.Matches(@"^\D*0?[123]$", prize.kind));
    }

    [Fact]
    public void EveryTextHasTenLanguagesWithTheSameSlots()
    {
        string[][] rows = [.. File.ReadAllLines(Repository.Path("resources/Table/Text.txt")).Select(line => line.Split('|'))];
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
        Assert.DoesNotContain(0, mystery.totalonlyItem.Concat(tree.total));

        // The last row weighs every outcome 1.
        Assert.Equal((21, 9), (mystery.total[^1], mystery.totalonlyItem[^1]));
    }

    [Fact]
    public void EveryStageLoadsWithoutWarningsAndAsTheWorldFileSays()
    {
        WorldData world = DataManager.LoadWorld()!;

        Assert.Equal(Config.StageCount, world.m_DicMissionType.Count);
        Assert.All(new StageFolder(ResourceLibrary.BuiltInFolder).Numbers, number =>
        {
            Stage stage = DataManager.LoadStage(number)!;
            Assert.Empty(StageReview.Warnings(stage));
            Assert.True(number > Config.StageCount || world.m_DicMissionType[$"{number}"] == stage.missionType, "Run 'stages world'.");
        });
    }

    [Fact]
    public void AMissingOrBrokenStageIsRefusedWithItsFileInTheLog()
    {
        File.WriteAllText(Overlay("Data/Stage/1.txt"), "{");

        Assert.False(DataManager.TryLoadStage(1, out _) || DataManager.TryLoadStage(999, out _));
        Assert.Collection(Game.Log, line => Assert.Contains("Data/Stage/1.txt", line), line => Assert.Contains("Data/Stage/999.txt", line));
    }
}
