/*
 * Plays single turns on small drawn boards and checks who may act when: the player's swap,
 * matching, the belt, obstacles, boosters, video rewards, bears, hints and the shuffle. A test
 * first loads its board with Game.PlaySketch, acts through Game, Match or a cell, lets time pass
 * with Settle, Step or StepUntil, and then reads Match, Cell and Pieces. Boards are text, one
 * character a cell and a slash between rows, and coordinates are column then row from the top
 * left. Tests stop at a chosen step or frame when the outcome depends on what overlaps, and settle
 * when only the end counts.
 */
using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

public sealed class TurnTests : MatchTest
{
    /// <summary>Three separate moves, each made by dragging (1, 1), (4, 1) or (7, 1) up, above a floor of blocks.</summary>
    private const string ThreeMoves = "rbrgygpop/XrXXgXXpX/XXXXXXXXX/";

    [Fact]
    public void ASwapWithoutAMatchComesBackAndNothingElseStartsMeanwhile()
    {
        // Dragging (0, 0) right gives b r r with one more red below the first, so no three reds
        // line up and the swap has to return.
        Game.PlaySketch(NoSpawns + Rows(ThreeMoves));
        Item[] before = [.. Pieces];

        Game.Swap(0, 0, 1, 0);
        // This swap would complete the green row in columns 3 to 5. No time passes after the first
        // swap, so if it were accepted the green pieces would go and a move would be spent.
        Game.Swap(4, 1, 4, 0);
        Game.Click(GameDriver.ScreenPoint(UI_ThreeMatch.Instance.Boosters[0].Node));
        Settle();

        Assert.Equal(before, Pieces);
        // The swap that came back costs nothing, so the count is still 20, and Switching shows
        // that the click on the booster did not start its aiming.
        Assert.Equal((20, TouchState.Switching), (Match.m_CSD.limit_Move, Match.m_TouchState));
    }

    [Fact]
    public void AClaimedPieceCannotBeSwapped()
    {
        Game.PlaySketch(NoSpawns + Rows(ThreeMoves));
        // The swap below would make a red row, so the claim on its upper cell is the only thing
        // that can stop it.
        Cell(1, 0).Claim(CellClaim.Piece);

        Game.Swap(1, 1, 1, 0);

        Assert.False(Match.IsSwapping);
    }

    [Fact]
    public void APieceLetGoDuringTheTurnIsMatchedWithWhatCameMeanwhile()
    {
        // The red row is complete from the start, and the green piece at (6, 1) leaves a move for
        // afterwards, since a board with no move is shuffled or lost.
        Game.PlaySketch(NoSpawns + Rows("rrrXXgyg/XXXXXXgX"));
        // The claim must come before matching resumes, or the three reds would burst at once.
        // Three steps pass with the third red held, and its release then has to bring the row back
        // to matching.
        Cell(2, 0).Claim(CellClaim.Piece);
        Cell(0, 0).m_MatchingCheck = true;
        Match.ResumeMatching();
        Game.Step(3);

        Cell(2, 0).Release(CellClaim.Piece);
        Settle();

        Assert.DoesNotContain(Pieces, piece => piece.m_Color == ColorType.RED);
    }

    [Fact]
    public void APiecePutOnTheWaitingBoardIsMatchedBeforeThePlayerMoves()
    {
        // As a jewel tree's gift lands when a booster lit its last jewel: no burst hands the turn back.
        Game.PlaySketch(NoSpawns + Rows("rrbXXgyg/XXXXXXgX"));
        Cell(2, 0).GenItem(ItemType.Normal, ColorType.RED, 0, false, false, false);
        // Nothing here calls ResumeMatching, so the flag alone has to get the new red row noticed
        // while the board waits for the player.
        Cell(2, 0).m_MatchingCheck = true;

        Settle();

        Assert.DoesNotContain(Pieces, piece => piece.m_Color == ColorType.RED);
    }

    [Fact]
    public void ObstaclesActOnceAMoveAndNotForABooster()
    {
        Game.PlaySketch(NoSpawns + "belt 0,3 3,3\n" + Rows(ThreeMoves + "dsssXXbXX"));

        Game.Swap(1, 1, 1, 0);
        Settle();
        Fire(CashItem.Hammer, Cell(6, 3));
        Settle();

        // The donut starts at column 0 and one belt move takes it to 1. Had the hammer moved the
        // belt too, it would be at 2, and had the hammer cost a move, the count would be 18.
        Assert.IsType<DonutItem>(Cell(1, 3).m_Item);
        Assert.Equal((false, 19), (Cell(6, 3).IsItemExist, Match.m_CSD.limit_Move));
    }

    [Fact]
    public void AVideosRewardThatComesDuringATurnLandsAfterItAndTheBeltStillMovesOnce()
    {
        Game.PlaySketch(NoSpawns + "belt 0,3 3,3\n" + Rows(ThreeMoves + "dsssXXbXX"));

        Game.Swap(1, 1, 1, 0);
        Game.StepUntil(() => Match.m_StepType == StepType.ConveyerBelt);
        Match.AD_BonusItem(null, 0, [ItemType.Rainbow], [ColorType.None]);
        Settle();
        // Time runs on after the board first comes to rest, so a second belt move set off by the
        // reward would show as the donut in column 2.
        Game.StepSeconds(0.5f);
        Settle();

        Assert.IsType<DonutItem>(Cell(1, 3).m_Item);
        Assert.Single(Pieces.OfType<RainbowItem>());
    }

    /// <summary>
    /// The video is watched before the move, and its answer comes while the belt carries its pieces. The lid holds the belt until it
    /// has lifted, and the piece lands while the magic cell changes colour.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(30)]
    public void AVideosAnswerThatComesWhileTheBeltMovesLetsItMoveOnlyOnceForTheMove(int framesIntoTheBelt)
    {
        Game.PlaySketch(NoSpawns + "belt 0,3 3,3\nlegend A = red chameleon, Z = red magic\n" + Rows(ThreeMoves + "dsssXXbXX/AXZXrXXXX"));
        Game.Swap(1, 1, 1, 0);
        Settle();
        Game.StepSeconds(1);
        // The hanging service holds back the video's answer until the fault is cleared below,
        // which lets the test choose the belt frame on which it arrives.
        Game.Faults[Service.Ads] = Fault.Hang;
        Game.Click(HudButton.Gift);
        Game.WatchAd();

        Game.Swap(4, 1, 4, 0);
        Game.StepUntil(() => Match.m_StepType == StepType.ConveyerBelt);
        Game.Step(framesIntoTheBelt);
        // Guards the case itself: if the belt had finished within these frames, the answer would
        // no longer come while it moves.
        Assert.Equal(StepType.ConveyerBelt, Match.m_StepType);
        Game.Faults[Service.Ads] = Fault.None;
        Game.Step();
        Settle();

        // Two moves were played, so the donut has gone from column 0 to 2. A belt move for the
        // reward would have put it in column 3.
        Assert.IsType<DonutItem>(Cell(2, 3).m_Item);
        Assert.Single(Pieces, piece => piece is not (NormalItem or DonutItem or SpiralItem or ChameleonItem));
    }

    /// <summary>The lid lifts while the move that wins is still being played.</summary>
    [Fact]
    public void AVideosRewardThatComesDuringTheWinningMoveLandsBeforeBonusTime()
    {
        Game.PlaySketch(NoSpawns + "goals red 3\n" + Rows(ThreeMoves));

        UI_ThreeMatch.Instance.Gift.EndAdCallback(true);
        Game.Swap(1, 1, 1, 0);
        // Stops at the first step outside Playing, so the one special piece counted below is
        // already there as bonus time opens.
        Game.StepUntil(() => Match.m_MatchState != MatchState.Playing);

        Assert.Equal(MatchState.BonusTime, Match.m_MatchState);
        Assert.Single(Pieces, piece => piece is not NormalItem);
    }

    /// <summary>
    /// The lid lifts while a swap that makes a red row is in motion, so the reward may be bound for a piece that the swap matches. In
    /// the first board the swap also makes a blue row, and its two cells are the only normal pieces; in the second the rest of the
    /// red row and the blue piece that the swap brings down are.
    /// </summary>
    [Theory]
    [InlineData("AbAXXXXXX/BrBXXXXXX/XXXXXXXXX/XXXXXXXXC")]
    [InlineData("rbrXXXXXX/XrXXXXXXX/XXXXXXXXX/XXXXXXXXC")]
    public void AVideosRewardThatComesDuringASwapLeavesWhatTheSwapMatchedToBurst(string board)
    {
        Game.PlaySketch(NoSpawns + "legend A = red row, B = blue row, C = green chameleon\n" + Rows(board));

        Game.Swap(1, 1, 1, 0);
        // The reward below must come before the swap ends, or the choice of its piece would not
        // overlap with the match.
        Assert.True(Match.IsSwapping);
        Match.AD_BonusItem(null, 1, [ItemType.Bomb], [ColorType.GREEN]);
        Game.StepUntil(() => Pieces.OfType<BombItem>().Any());
        Game.StepUntil(() => Match.m_StepType != StepType.Matching);

        Assert.DoesNotContain(Pieces, piece => piece is NormalItem { m_Color: ColorType.RED } or LineItem);
        Assert.Single(Pieces.OfType<BombItem>());
    }

    /// <summary>
    /// A video's reward is bound for the red piece in (0, 1) while the player's move makes a red row through it: in the first board a
    /// green row bursts and a red piece falls in beside it, in the second the swap itself completes the row.
    /// </summary>
    [Theory]
    [InlineData("XXrbyXXXX/rrggbXXXX/XXXXgoopo", "1,1 2-4,0 2-4,1 4-8,2", 4, 2, 4, 1)]
    [InlineData("XXrXXXXXX/rrbXXXXXX/XXXXXoopo", "1,1 2,0 2,1 5-8,2", 2, 0, 2, 1)]
    public void ARowThroughTheCellOfAVideosRewardBurstsBeforeTheRewardLands(string board, string others, int x, int y, int toX, int toY)
    {
        // The focus covers each piece except the one at (0, 1), which leaves that as the reward's
        // only choice. The row o o p o at the bottom keeps a move in hand after the red row
        // bursts.
        Game.PlaySketch(NoSpawns + $"at {others} = focus\n" + Rows(board));

        Match.AD_BonusItem(null, 1, [ItemType.Bomb], [ColorType.GREEN]);
        Game.Swap(x, y, toX, toY);
        Settle();

        Assert.Empty(Pieces.Where(piece => piece.m_Color == ColorType.RED).Select(piece => piece.m_Board));
        // The red piece bursts with its row, yet the bomb still arrives in its cell, and the
        // player's move is counted: 20 - 1 = 19.
        Assert.Equal((19, typeof(BombItem)), (Match.m_CSD.limit_Move, Cell(0, 1).m_Item?.GetType()));
    }

    /// <summary>The player drags the piece that a video's reward is bound for, and the reward lands while the swap is in motion.</summary>
    [Fact]
    public void APieceThatAVideosRewardIsBoundForCannotBeSwappedAway()
    {
        // Only the piece at (1, 0) is outside the focus, so the reward is bound for the very cell
        // that the swap needs.
        Game.PlaySketch(NoSpawns + "at 0,0 2-8,0 1,1 4,1 7,1 = focus\n" + Rows(ThreeMoves));

        Match.AD_BonusItem(null, 1, [ItemType.Line_Y], [ColorType.BLUE]);
        Game.StepSeconds(1);
        Game.Swap(1, 1, 1, 0);
        Settle();

        Assert.Equal((20, typeof(LineYItem)), (Match.m_CSD.limit_Move, Cell(1, 0).m_Item?.GetType()));
    }

    [Fact]
    public void TheBeltWaitsForABoosterThatIsStillInTheAir()
    {
        Game.PlaySketch(NoSpawns + "belt 0,3 3,3\n" + Rows(ThreeMoves + "ssssXXbXX"));

        Fire(CashItem.Hammer, Cell(6, 3));
        Game.Swap(1, 1, 1, 0);
        Game.StepUntil(() => Match.m_StepType == StepType.ConveyerBelt);

        // The belt step has only just begun, so the empty cell shows that the hammer landed before
        // it and not during it.
        Assert.False(Cell(6, 3).IsItemExist);
        Settle();
        Assert.Equal(4, Pieces.OfType<SpiralItem>().Count());
    }

    [Fact]
    public void ABoosterInTheAirCanStillWinTheLastMove()
    {
        // The red row in the top rows is nowhere near the bread, so with the single move spent
        // only the hammer can meet the goal.
        Game.PlaySketch(NoSpawns + "moves 1\ngoals bread\n" + Rows(ThreeMoves + "XXXXXX1XX"));

        Fire(CashItem.Hammer, Cell(6, 3));
        Game.Swap(1, 1, 1, 0);
        Settle();

        Assert.Equal((MatchState.GameClear, 0), (Match.m_MatchState, Match.CountineFail));
    }

    [Fact]
    public void NoPurchaseIsOfferedWhileABoosterIsInTheAir()
    {
        Game.PlaySketch(NoSpawns + Rows(ThreeMoves));
        // With a stock of one, the second click comes when the only hammer is already on its way.
        GameManager.Instance.m_GameData.MyItemCnt[(int)CashItem.Hammer] = 1;

        Fire(CashItem.Hammer, Cell(0, 0));
        Game.Click(HudButton.Booster(CashItem.Hammer));

        Assert.False(GameDriver.IsPopupOpen);
    }

    [Fact]
    public void IceCreamSpreadsUnlessItWasHit()
    {
        Game.PlaySketch(NoSpawns + "goals icecream\nlegend A = icecream:2\n" + Rows(ThreeMoves + "AbyXXXXXX"));

        Game.Swap(1, 1, 1, 0);
        Settle();
        // The ice cream has spread one cell to the right with two layers, and the goal's 4 agrees
        // with two layers on each of two cells.
        Assert.Equal((2, 4), (Cell(1, 3).GetPanel<IceCreamPanel>()!.Defence, Goals.List_MsInfo_PC[0].count));

        Fire(CashItem.Hammer, Cell(0, 3));
        Settle();
        Game.Swap(4, 1, 4, 0);
        Settle();
        // The hammer's hit comes before the move, yet still holds back the spread at that move's
        // end, so the yellow piece next in line stays.
        Assert.IsType<NormalItem>(Cell(2, 3).m_Item);
    }

    [Fact]
    public void ChameleonsAndMagicCellsChangeColourWithEveryMove()
    {
        Game.PlaySketch(NoSpawns + "legend A = red chameleon, Z = red magic\n" + Rows(ThreeMoves + "AXZXrXXXX"));

        Game.Swap(1, 1, 1, 0);
        Settle();

        // The plain red piece in column 4 is the control: it keeps its colour while the chameleon
        // and the piece on the magic cell lose theirs.
        Assert.Equal([false, false, true], new[] { 0, 2, 4 }.Select(x => Cell(x, 3).m_Item!.m_Color == ColorType.RED));
    }

    [Fact]
    public void AChameleonsFlashGoesOutWithItsChangeAnimation()
    {
        Game.PlaySketch(NoSpawns + "legend A = red chameleon\n" + Rows(ThreeMoves + "AXXXXXXXX"));
        var chameleon = (ChameleonItem)Cell(0, 3).m_Item!;
        Node flash = chameleon.Body.Children[^1];

        chameleon.Animation_Change(1);
        bool lit = flash.Active;
        // One clock step beyond the animation's length lets its end be processed before the flash
        // is read.
        Game.StepSeconds(chameleon.GetAnimTime(1) + (1f / Clock.StepsPerSecond));

        Assert.Equal((true, false), (lit, flash.Active));
    }

    [Fact]
    public void ABearAppearsClimbsOverAHoleAndEscapesAtTheTop()
    {
        Game.PlaySketch(NoSpawns + "goals bear 5\nspawn bear max 1 every 1\nat 8,2 = bear-start\n"
            + Rows("rbrXgygXb/XrXXXgXX#/XXXXXXXXy/XXXXXXXXX/popXybyXX/XpXXXyXXX"));

        // The calls run from left to right and each plays a move: the bear appears at (8, 2),
        // crosses the hole at (8, 1) to (8, 0), then leaves and a new one appears. The sketch
        // holds four moves, so one remains.
        Assert.Equal([Cell(8, 2), Cell(8, 0), Cell(8, 2)], [BearAfterAMove(), BearAfterAMove(), BearAfterAMove()]);
        Assert.Equal((ItemType.Normal, 5), (Cell(8, 0).m_Item!.m_ItemType, Goals.List_MsInfo_PC[0].count));

        // Single fails on no bear and on two, so each call also checks the limit of one bear.
        Board BearAfterAMove()
        {
            MakeAnyMove();
            return Pieces.OfType<JellyBearItem>().Single().m_Board;
        }
    }

    /// <summary>
    /// Column 0 holds a red row piece, column 2 a blue bomb and column 4 a plain red. With all
    /// three as start cells the bear must take 4 and both specials stay; without 4 it has to
    /// replace one, leaving 1.
    /// </summary>
    [Theory]
    [InlineData("0,5 2,5 4,5", new[] { 4 }, 2)]
    [InlineData("0,5 2,5", new[] { 0, 2 }, 1)]
    public void ANewBearTakesASpecialsCellOnlyWhenNoOtherStartCellIsFree(string starts, int[] bearMayStandAt, int specialsKept)
    {
        // The start cells are tried in a random order, so each seed tries them in another.
        for (int seed = 0; seed < 6; seed++)
        {
            Game.PlaySketch(NoSpawns + "goals bear 5\nspawn bear max 1 every 1\nlegend A = red row, Z = blue bomb\n"
                + "at " + starts + " = bear-start\n" + Rows(ThreeMoves + "XXXXXXXXX/XXXXXXXXX/AXZXrXXXX/XXXXXXXXX"));
            Chance.Reseed(seed);

            MakeAnyMove();

            Assert.Contains(Pieces.OfType<JellyBearItem>().Single().m_Board, bearMayStandAt.Select(x => Cell(x, 5)));
            Assert.Equal(specialsKept, Pieces.Count(piece => piece is LineXItem or BombItem));
        }
    }

    [Fact]
    public void ABearThatClimbsDownTheScreenAlsoRestsOneMoveOnItsLastCell()
    {
        // The two cells marked up make the bear climb from row 7 to row 8, its last cell. The
        // first move brings it there and only the second takes it away.
        Game.PlaySketch(NoSpawns + "goals bear 5\nlegend A = red bear\nat 8,7-8 = up\n"
            + Rows("rbrXgygXX/XrXXXgXXX/XXXXXXXXX/XXXXXXXXX/popXybyXX/XpXXXyXXX/XXXXXXXXX/XXXXXXXXA/XXXXXXXXy"));

        MakeAnyMove();
        Assert.IsType<JellyBearItem>(Cell(8, 8).m_Item);
        MakeAnyMove();
        Assert.IsType<NormalItem>(Cell(8, 8).m_Item);
    }

    [Fact]
    public void AWaitingPlayerGetsTheLastMoveAsAHintUntilTheyMove()
    {
        Game.PlaySketch(NoSpawns + Rows(ThreeMoves));

        Game.StepSeconds(5.5f);
        // Of the three moves the hint shows the last, so the two purple pieces in the top row and
        // the one to be dragged up are enlarged.
        Assert.Equal([Cell(6, 0), Cell(8, 0), Cell(7, 1)], Pieces.Where(piece => piece.Node.Scale.X > 1).Select(piece => piece.m_Board));

        Game.Swap(1, 1, 1, 0);
        Settle();
        Assert.False(Match.m_HintOffer);
    }

    [Fact]
    public void TheFocusPulsesInPlaceOfHintsUntilTheFirstMove()
    {
        Game.PlaySketch(NoSpawns + "at 3,0 = focus\n" + Rows(ThreeMoves));

        Game.StepSeconds(6);
        // Six seconds is longer than the wait that brings a hint in the test above, and Single
        // would fail if hinted pieces were enlarged as well.
        Assert.Equal(Cell(3, 0), Pieces.Single(piece => piece.Node.Scale.X > 1).m_Board);

        Game.Swap(1, 1, 1, 0);
        Settle();
        Assert.False(Match.m_IsFocus);
    }

    /// <summary>
    /// The red row's burst leaves nine pieces on the first board, which a shuffle can make
    /// playable, but a single blue piece on the second, which no order can save.
    /// </summary>
    [Theory]
    [InlineData("rbrXgybp/XrXXpogy", MatchState.Playing)]
    [InlineData("rbrXXXXX/XrXXXXXX", MatchState.GameFail)]
    public void ABoardWithoutAMoveIsShuffledOrLost(string board, MatchState state)
    {
        Game.PlaySketch(NoSpawns + Rows(board));

        Game.Swap(1, 1, 1, 0);
        Game.StepUntil(() => Match.m_MatchState == MatchState.Shuffling);
        Settle();

        Assert.Equal((state, state == MatchState.GameFail), (Match.m_MatchState, Match.ShufflingCheck()));
        Game.StepSeconds(0.5f);
        // The popup is read half a second after the board settles, and must be absent when the
        // shuffle succeeded.
        Assert.Equal(state == MatchState.GameFail, Popup_Manager.INSTANCE.IsShown(PopupId.GameOver));
    }
}
