/*
 * Plays small sketched boards and checks how pieces pair, burst, answer the pointer, get reused
 * and pass spawn gates, and how the monster is picked up and dropped. Play pads the drawn rows
 * with X and adds a walled-off spare move below; cells are then addressed by column and row from
 * the top left. HitAndSettle waits for the outcome, while Hit leaves the board busy, so the choice
 * between them decides which moment a check sees.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

public sealed class ItemTests : PiecesTest
{
    /// <summary>
    /// Accepts is asked both ways because the answer depends on who asks: Rainbow accepts Key, yet
    /// Key refuses Rainbow.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Line_X, ItemType.Line_Y, true, true)]
    [InlineData(ItemType.Butterfly, ItemType.Line_C, false, true)]
    [InlineData(ItemType.Line_X, ItemType.Bomb, false, true)]
    [InlineData(ItemType.Bomb, ItemType.Normal, false, false)]
    [InlineData(ItemType.Rainbow, ItemType.Key, true, false)]
    [InlineData(ItemType.Rainbow, ItemType.Ghost, false, true)]
    [InlineData(ItemType.Ghost, ItemType.Ghost, false, false)]
    [InlineData(ItemType.Rainbow, ItemType.Donut, false, false)]
    [InlineData(ItemType.Ghost, ItemType.Misson_Food1, false, false)]
    public void TheStrongerPieceLeadsAPair(ItemType first, ItemType second, bool firstLeads, bool secondLeads) =>
        Assert.Equal((firstLeads, secondLeads), (first.Accepts(second), second.Accepts(first)));

    [Fact]
    public void EveryKindInEveryColourShowsItsArtAndCompletesItsBurstOnce()
    {
        Play("_");
        foreach (ItemTemplate template in ItemTemplate.All)
        {
            // A kind without the Match flag gets ColorType.None and is known by its first sprite
            // name, so its passes through the colour loop repeat the same piece.
            bool coloured = template.Traits.HasFlag(ItemTraits.Match);
            Item piece = null!;
            for (var color = ColorType.RED; color <= ColorType.ORANGE; color++)
            {
                piece = Cell(0, 0).GenItem(template.m_ItemType, coloured ? color : ColorType.None, 0, false, false, false)!;
                Game.StepSeconds(coloured ? 3.1f : 0);
                Assert.StartsWith(coloured ? $"item_0{(int)color}" : template.List_KindSprite[0], piece.m_SpriteRender.Name);
            }

            // Shielded, so that nothing else takes the piece and the board does not move on.
            Cells.ToList().ForEach(cell => cell.Claim(CellClaim.All));
            // Only the last piece made above is burst. The four seconds leave time for a second
            // callback to show, so the count must be exactly 1.
            int completions = 0;
            piece.Brust(() => completions++, ItemType.None);
            Game.StepSeconds(4);
            Cells.ToList().ForEach(cell => cell.Release(CellClaim.All));
            Assert.Equal((template.m_ItemType, 1), (template.m_ItemType, completions));
        }
    }

    [Fact]
    public void ADiagonalDragOrAPressThatOutlivesItsPieceSwapsNothing()
    {
        Play("gb/yp");

        // The pointer presses (0,0) and then enters (1,1), which touches it only at a corner: the
        // press stays open, but no swap begins.
        Input.PostMove(GameDriver.ScreenPoint(Cell(0, 0).Node));
        Input.PostButton(PointerButton.Left, down: true);
        Game.Step();
        ((IPointerHandler)Cell(1, 1).m_Item!).OnEnter(default);
        Assert.Equal((true, false), (Item.SwitchStart, Match.IsSwapping));

        // The pressed piece goes while the button is down. The next swap must start from its own
        // piece at (0,1), not from the one that is gone.
        HitAndSettle(0, 0);
        Input.PostButton(PointerButton.Left, down: false);
        Game.Swap(0, 1, 1, 1);
        Assert.Same(Cell(0, 1), Item.Swap_A!.m_Board);
    }

    [Fact]
    public void APressLetGoWhileTheBoardIsBusySwapsNothingWhenTheMouseLaterPassesANeighbour()
    {
        Play("gbgyp/ypryg");
        Input.PostMove(GameDriver.ScreenPoint(Cell(0, 0).Node));
        Input.PostButton(PointerButton.Left, down: true);
        Game.Step();
        Assert.True(Item.SwitchStart);

        // This hit takes the board out of StepType.Wait, so the button comes up while no move is
        // being taken.
        Hit(4, 0);
        Game.Step();
        Assert.NotEqual(StepType.Wait, Match.m_StepType);
        Input.PostButton(PointerButton.Left, down: false);
        Settle();
        Input.PostMove(GameDriver.ScreenPoint(Cell(1, 0).Node));
        Game.Step();

        Assert.Equal((false, false), (Item.SwitchStart, Match.IsSwapping));
    }

    [Fact]
    public void APieceTakenAwayWhileItGrowsInFallsAtItsNextUse()
    {
        Play("_/g");
        Item growing = Cell(0, 1).m_Item!;
        growing.GrowIn();
        Cell(0, 1).ItemDestroy();

        // The destroyed piece comes back as the same object. The growth begun in its earlier use
        // must not keep it from falling into the empty cell below.
        Item reused = Cell(0, 0).GenItem(ItemType.Normal, ColorType.RED, 0, false, false, false)!;
        Assert.Same(growing, reused);
        Match.ResumeMatching();
        Settle();

        Assert.Same(reused, Cell(0, 1).m_Item);
    }

    [Fact]
    public void RecolouringEndsEvenWithOneColourToDraw()
    {
        Play("g");
        // The piece is green and only green can be drawn, so no other colour exists; the call must
        // still return.
        Match.m_AppearColor.RemoveAll(color => color != ColorType.GREEN);

        Cell(0, 0).m_Item!.SetColorRandomOther();

        Assert.Equal(ColorType.GREEN, Cell(0, 0).m_Item!.m_Color);
    }

    /// <summary>The last argument is how many spirals the gate lets in after each move, when it is asked until it refuses.</summary>
    [Theory]
    [InlineData("max 3 every 2 count 1 min 1", "0 0 1 0 1 0 1 0 0")]
    [InlineData("max 5 every 1 count 1 min 3", "0 3 1 1 0")]
    [InlineData("max 5 every 0 count 2 min 0", "2 2 1 0")]
    [InlineData("max 5 every 0 count 2 min 0 columns 8", "0 0")]
    public void ASpawnGateKeepsToItsFigures(string gate, string expected)
    {
        Play("_______", $"spawn spiral {gate}");
        List<int> granted = [];
        // The number of figures sets the number of rounds. With max 5, count 1 and min 3 they are
        // 0, 3, 1, 1 and 0: three come together, then one at a time until five stand.
        foreach (string _ in expected.Split(' '))
        {
            int before = SpiralItem.m_Count;
            while (ItemManager.Instance.IsCreateSpiral(Cell(0, 0), true))
            {
                Cell(SpiralItem.m_Count, 0).GenItem(ItemType.Spiral, ColorType.None, 0, false, false, false);
            }

            granted.Add(SpiralItem.m_Count - before);
            ItemManager.Instance.Spiral_IntervalApply();
        }

        Assert.Equal(expected, string.Join(' ', granted));
    }

    [Fact]
    public void AKeyComesOnlyWhileABottleWaitsAndFromASpawnerInAnyColumn()
    {
        Play("KXk", "spawn key max 9 every 0 count 9 columns 8");
        // Column 0 lies outside the gate's columns, which matters only when the flag is true. Once
        // the key at (2,0) has opened the bottle, the other way refuses too.
        Assert.Equal((false, true), (ItemManager.Instance.IsCreateKey(Cell(0, 0), true), ItemManager.Instance.IsCreateKey(Cell(0, 0), false)));

        HitAndSettle(2, 0);

        Assert.False(ItemManager.Instance.IsCreateKey(Cell(0, 0), false));
    }

    [Fact]
    public void ADonutFallsToAClearBesideItButPassesNoHitOn()
    {
        Play("gddX/X1", "goals donut 9");

        // The clear at (0,0) takes the donut beside it, so the goal drops from 9 to 8. The second
        // donut and the block under the first stay whole.
        HitAndSettle(0, 0);

        Assert.Equal((8, 1), (GoalLeft(), Layers(1, 1, PanelType.Bread_Block)));
    }

    [Fact]
    public void FoodIgnoresHitsAndCountsAtItsExit()
    {
        Play("A/g", "legend A = parfait\ngoals parfait 2\nspawn food max 0\nat 0,1 = exit");

        // Hitting the food leaves the goal at 2. Clearing the piece below drops it into the exit
        // at (0,1), which counts one.
        HitAndSettle(0, 0);
        Assert.Equal(2, GoalLeft());
        HitAndSettle(0, 1);

        Assert.Equal((1, 0), (GoalLeft(), FoodItem.m_Count));
    }

    [Theory]
    [InlineData(ZuruzUro.MaxEatCnt - 1, 1, TouchState.Switching)]
    [InlineData(ZuruzUro.MaxEatCnt, 1, TouchState.ZuruzUroDrop)]
    [InlineData(ZuruzUro.MaxEatCnt, 2, TouchState.Switching)]
    public void ATapPicksUpAFullMonsterAndAnotherPutsItDown(int eaten, int taps, TouchState state)
    {
        Play("Mg");
        Feed(eaten);

        for (int tap = 0; tap < taps; tap++)
        {
            Game.Tap(Cell(0, 0));
        }

        Assert.Equal(state, Match.m_TouchState);
    }

    /// <summary>A cell that something else holds for a moment, such as a booster's hit, still takes the monster.</summary>
    [Fact]
    public void APickedUpMonsterFliesEvenToACellThatIsHeld()
    {
        Play("Mg");
        Feed(ZuruzUro.MaxEatCnt);
        Game.Tap(Cell(0, 0));
        Cell(1, 0).Claim(CellClaim.Piece);

        Game.Tap(Cell(1, 0));
        Game.StepSeconds(0.1f);
        Cell(1, 0).Release(CellClaim.Piece);
        Settle();

        Assert.Equal((false, true), (Cell(0, 0).IsItemExist, Cell(1, 0).m_Item is ZuruzUro));
    }

    /// <summary>A mystery piece would leave its outcome in the way: the monster takes its place at once, even while it is held.</summary>
    [Fact]
    public void ADroppedMonsterTakesTheCellOfAMysteryPieceAtOnce()
    {
        Play("M?");
        Feed(ZuruzUro.MaxEatCnt);
        Game.Tap(Cell(0, 0));
        Cell(1, 0).Claim(CellClaim.Piece);

        Game.Tap(Cell(1, 0));
        // The check comes before the claim is released, to prove that the landing did not wait for
        // it.
        Game.StepUntil(() => !ZuruzUro.ZuruzUro_Fly);
        Game.Step();

        Assert.IsType<ZuruzUro>(Cell(1, 0).m_Item);
        Cell(1, 0).Release(CellClaim.Piece);
        Settle();
    }

    [Theory]
    [InlineData("y")]
    [InlineData("?")]
    [InlineData("@")]
    public void ADroppedMonsterClearsAroundItselfWhateverHappensDuringItsFlight(string target)
    {
        // Eight one-layer blocks ring the target at (4,1), so a goal of 0 means that the drop
        // cleared the whole ring.
        Play($"MXX111X_/XXX1{target}1/XXX111", "at 0,0 = jam\ngoals bread, line 9\ncolours green yellow purple");
        Feed(ZuruzUro.MaxEatCnt);

        Game.Tap(Cell(0, 0));
        Game.Tap(Cell(4, 1));
        Game.StepSeconds(0.5f);
        Cell(7, 0).GenItem(ItemType.ZuruzUro, ColorType.BLUE, 0, false, false, false);
        Settle();

        Assert.Equal((0, 20, TouchState.Switching), (GoalLeft(), Match.m_CSD.limit_Move, Match.m_TouchState));
        Assert.False(Cell(0, 0).IsItemExist);
        // The landed monster is empty again. It stands in column 4 on a cell that now has jam, or
        // has dropped to row 2 through the opening it made; the newcomer at (7,0) fits neither.
        Assert.Contains(Pieces, piece => piece is ZuruzUro { m_EatCnt: 0, m_Board: { X: 4, m_IsJamBoard: true } or { Y: 2 } });
    }

    /// <summary>
    /// Sets the eaten count directly. The cast needs a sketch with the monster at (0,0).
    /// </summary>
    private static void Feed(int eaten) => ((ZuruzUro)Cell(0, 0).m_Item!).CopyZuruzUro(eaten);
}
