/*
 * Plays whole stages through Player and checks how they end: with no reason given for going wrong,
 * with the same result whatever came before, or refused with a reason. Further tests check
 * RandomBoard, whose boards the generated plays use, and the invariants themselves, by harming a
 * sound board and expecting Invariants.Check to throw. Plays are named by policy, board and seed,
 * so a failing one can be repeated from its test data.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;
using Brindlecove.Stages;

namespace Brindlecove.Tests;

public sealed class PlayTests : MatchTest
{
    /// <summary>Plays that once stuck or broke an invariant.</summary>
    [Theory]
    [InlineData("monkey", 65, 1)]
    [InlineData("monkey", 845, 1)]
    [InlineData("monkey", 1456, 2)]
    [InlineData("greedy", 9828, 1)]
    [InlineData("monkey", 51680, 1)]
    [InlineData("monkey", 54580, 1)]
    public void APlayThatOnceWentWrongIsClean(string policy, int board, int seed)
    {
        using var player = new Player(policy, generated: true);

        Assert.Null(player.Play(board, seed).Reason);
    }

    [Theory]
    [InlineData("greedy")]
    [InlineData("monkey")]
    public void APlayIsTheSameWhateverWasPlayedBeforeIt(string policy)
    {
        // One Player plays all six boards in a row, first upwards and then downwards, so anything
        // a play leaves behind would reach a different board the second time.
        int[] boards = [3, 4, 5, 6, 7, 8];

        PlayResult[] forwards = PlayAll(boards);

        // The second run is turned round again so that results of the same board stand side by
        // side.
        Assert.Equal(forwards, PlayAll(Enumerable.Reverse(boards)).Reverse());
        Assert.All(forwards, play => Assert.Null(play.Reason));

        PlayResult[] PlayAll(IEnumerable<int> order)
        {
            using var player = new Player(policy, generated: true);
            // Ms is real elapsed time and differs from run to run, so it is zeroed before results
            // are compared.
            return [.. order.Select(board => player.Play(board, 1) with { Ms = 0 })];
        }
    }

    [Fact]
    public void AMissingStageIsRefusedWithItsReason()
    {
        using var player = new Player("random");

        PlayResult result = player.Play(9999, 3) with { Ms = 0 };

        // The text stops at the opening quote of the reason, whose wording is checked only for the
        // file name, after a trip through Parse.
        Assert.StartsWith(
            """{"stage":9999,"seed":3,"outcome":"refused","moves":0,"score":0,"stars":0,"frames":0,"ms":0,"reason":""", $"{result}");
        Assert.Contains("9999.txt", PlayResult.Parse($"{result}").Reason);
    }

    /// <summary>A stage that can have no move is lost before its goal popup closes, and the game over opens over that popup.</summary>
    [Fact]
    public void AStageLostAtItsStartEndsItsPlayCleanly()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        string stages = Directory.CreateDirectory(Path.Combine(folder, DataManager.StageFolder)).FullName;
        File.WriteAllText(Path.Combine(stages, $"{GameDriver.PracticeStage}.txt"), StageFile.ToText(Sketch.Parse(Rows(".X./X.X"))));
        using var player = new Player("greedy", folder);

        PlayResult result = player.Play(GameDriver.PracticeStage, 1);

        Assert.Equal((Outcome.Fail, true, null), (result.Outcome, result.NoMove, result.Reason));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void GeneratedBoardsHoldEveryKindOfPieceAndPanel()
    {
        Stage[] boards = [.. Enumerable.Range(1, 60).Select(RandomBoard.Generate)];

        Assert.Empty(Enum.GetValues<PanelType>().Except(boards.SelectMany(board => board.Layers()).Select(entry => entry.Layer.paneltype)));
        // Except leaves the values that none of the 60 boards used, so CondItem_Last must be the
        // one piece type missing.
        Assert.Equal([ItemType.CondItem_Last], Enum.GetValues<ItemType>().Except(boards.SelectMany(board => board.items)));
    }

    [Theory]
    [InlineData("off its cell")]
    [InlineData("has scale")]
    [InlineData("belongs to no cell")]
    [InlineData("believes it is in")]
    [InlineData("is held")]
    [InlineData("shows")]
    [InlineData("stays empty")]
    public void TheInvariantsNoticeDamage(string damage)
    {
        Game.PlaySketch(NoSpawns + "goals red 9\n" + Rows("rbr/XrX"));
        Item piece = Cell(0, 0).m_Item!;
        // Each text is both the choice of harm and a part of the message expected. "shows" falls
        // to the last arm, which lowers a goal's count while the board stays as it was.
        Action harm = damage switch
        {
            "off its cell" => () => piece.Node.LocalPosition += new Vector3(0.05f, 0, 0),
            "has scale" => () => piece.Node.SetScale(0.9f),
            "belongs to no cell" => () => Cell(0, 0).CreateItem(ItemType.Donut, ColorType.None),
            "believes it is in" => () => Cell(2, 0).m_Item = piece,
            "is held" => () => Cell(0, 0).Claim(CellClaim.Panel),
            "stays empty" => Cell(1, 1).ItemDestroy,
            _ => () => Goals.List_MsInfo_PC[0].count--,
        };

        harm();

        Assert.Contains(damage, Assert.Throws<InvariantException>(() => Invariants.Check(Game)).Message);
    }
}
