/*
 * Plays whole stages from opening to result: help after fails, lost boards and continues, food,
 * time bombs, bonus time, restarts and the player's record. A test usually opens a sketch as
 * PracticeStage, makes a move or calls the match directly, and steps until the board rests or the
 * play is over. The outcome is then read from Match and Goals, from the popup stack, and from the
 * saved record. State that is written before a stage opens, such as fail counts and seeds, has to
 * be in place by then, because opening the stage uses it.
 */
using System.Globalization;
using Brindlecove.Game;
using Brindlecove.Playtest;
using Brindlecove.Stages;

namespace Brindlecove.Tests;

public sealed class StageTests : MatchTest
{
    private const string OpenBoard = "board\n.......\n.......\n.......\n.......\n.......\n";

    /// <summary>
    /// Looked up on each use, so an assertion sees the record as it stands after the play.
    /// </summary>
    private static SSD Record => GameManager.Instance.m_GameData.SSD_GetData(GameDriver.PracticeStage);

    private static GameContinuePop Offer => Popup_Manager.INSTANCE.Get<GameContinuePop>(PopupId.GameContinue);

    /// <summary>
    /// The cases trace the help step by step. Three fails raise 20 moves to 23, and nine raise them
    /// to 25. At five fails the last colour gets the odds value 5, and at seven it is gone. A
    /// goal's colour is kept out of the last place: with orange as the goal, purple moves there
    /// instead. Twelve fails leave four colours, and a stage that has only four keeps them.
    /// </summary>
    [Theory]
    [InlineData(2, "6", "red", 20, "RYGBPO", 0)]
    [InlineData(3, "6", "red", 23, "RYGBPO", 0)]
    [InlineData(5, "6", "orange", 23, "RYGBOP", 5)]
    [InlineData(7, "6", "red", 23, "RYGBP", 0)]
    [InlineData(9, "6", "purple", 25, "RYGPB", 5)]
    [InlineData(9, "5", "red", 25, "RYGB", 0)]
    [InlineData(12, "6", "red", 25, "RYGB", 0)]
    [InlineData(12, "4", "red", 25, "RYGB", 0)]
    public void AStageGetsEasierWithEveryFail(int fails, string colours, string goal, int moves, string appearing, int rareOdds)
    {
        Game.WithProgress(2).BootToGame();
        // The fail count is saved before the stage opens, because moves and colours are settled at
        // that point.
        GameManager.Instance.m_GameData.SSD_Save(GameDriver.PracticeStage, new SSD { FailCount = fails });

        Game.OpenStage(GameDriver.PracticeStage, Sketch.Parse($"colours {colours}\ngoals {goal} 30\n{OpenBoard}"));

        // The first letters stand for the colours in order, and the order matters because the last
        // one is the first to go.
        string initials = string.Concat(Match.m_AppearColor.Select(color => color.ToString()[0]));
        Assert.Equal((moves, appearing, rareOdds), (Match.m_CSD.limit_Move, initials, Match.m_CrazyColorProb));
    }

    [Fact]
    public void ABoardOpensWithoutAMatchEvenInThreeColours()
    {
        Game.PlaySketch("colours 3\n" + OpenBoard);

        Assert.DoesNotContain(Match.m_ListBoard, cell => cell.IsInMatch());
        // A score of zero shows that the opening board was not reached by bursting matches.
        Assert.Equal(0, Match.GameScore);
    }

    /// <summary>
    /// The game over opens over the goal popup. Nothing follows from the goal popup beneath: the map's start closes it with the rest,
    /// and a replay takes it up as its own goal popup.
    /// </summary>
    [Theory]
    [InlineData("map")]
    [InlineData("replay")]
    public void ABoardThatCannotHaveAMoveIsLostAtOnceAndOnceOverItsGoalPopup(string way)
    {
        // The three cells touch only at corners, so no swap exists and no shuffle can create one.
        Game.WithProgress(2).BootToGame().OpenStage(GameDriver.PracticeStage, Sketch.Parse(Rows(".X./X.X")));
        Game.StepSeconds(3);

        Assert.Equal((FailType.ShufflingOver, StepType.Fail, 1), (Goals.m_FailType, Match.m_StepType, Record.FailCount));
        // The stack lists its top first, so the game over covers the goal popup. No extra moves
        // are offered, since they could not help here.
        Assert.Equal([PopupId.GameOver, PopupId.Mission], Popup_Manager.INSTANCE.popup_stack);
        Assert.Null(GameDriver.FindReachable("ExtraMoves"));
        if (way == "map")
        {
            Game.Press(Key.Back);
            Game.StepSeconds(2);
            // Back must take both popups away, and the goal popup must not start the play as it
            // closes.
            Assert.Equal((GAMESTATE.WorldMap, 0), (GameManager.Instance.GetGameState(), Popup_Manager.INSTANCE.popup_stack.Count));
            Assert.NotEqual(MatchState.Playing, Match.m_MatchState);
        }
        else
        {
            Game.Click("Replay");
            Game.AwaitPopup(PopupId.Mission).StartPlaying();
            // The fail count is still 1, so the popup left from the lost play did not lose the
            // stage a second time.
            Assert.Equal((MatchState.Playing, 0, 1), (Match.m_MatchState, Popup_Manager.INSTANCE.popup_stack.Count, Record.FailCount));
        }
    }

    [Fact]
    public void ABoardWithGapsIsNotLostForWantOfAMoveBeforeTheyFill()
    {
        // The board starts with fifteen empty cells and so without a move. The check for a lost
        // board must wait until they are filled.
        Game.PlaySketch(Rows("_____/_____/_____"));

        Assert.Equal((FailType.None, MatchState.Playing, 15), (Goals.m_FailType, Match.m_MatchState, Pieces.Count()));
    }

    [Fact]
    public void GoalsAreCountedFromTheBoard()
    {
        Stage stage = Sketch.Parse("goals bread, cracker, jam\nstele 2x1 at 0,0\nlegend A = cracker:blue\n" + Rows("...../.32A./.jX#m"));
        // The stele goal is removed and the other counts are set to 99, so the right numbers can
        // only come from the board itself. Bread, for example, is 3 + 2 = 5 from the two digits in
        // the sketch.
        stage.missionInfo.RemoveAll(goal => goal.type == MissionType.Stele);
        stage.missionInfo.ForEach(goal => goal.count = 99);

        Game.WithProgress(2).BootToGame().OpenStage(GameDriver.PracticeStage, stage);

        Assert.Equal(
            [(MissionKind.Stele, 1), (MissionKind.Bread, 5), (MissionKind.Cracker, 1), (MissionKind.Jam, 11)],
            Goals.List_MsInfo_PC.Select(goal => (goal.kind, goal.count)));
    }

    [Fact]
    public void FoodEntersOnItsColumnNoMoreOftenThanTheGoalAsksAndLeavesByTheExit()
    {
        Game.PlaySketch("goals mint 1, red 999\nspawn food max 3 every 0 count 3 columns 0\nat 0,2 = exit\n"
            + Rows("_X_Xgyg/_X_XXgX/_X_XXXX"));

        // The stage would let three mints enter without a move, but the goal asks for one. That
        // one falls down column 0 to the exit, and no other follows it onto the board.
        Assert.Equal(0, Goals.List_MsInfo_PC[0].count);
        Assert.Empty(Pieces.OfType<FoodItem>());
        Assert.True(Match.GameScore >= 1000);
    }

    /// <summary>
    /// Each mint that enters is booked against the first goal for mint, so the second goal goes on asking for more, and mint keeps
    /// entering as often as the stage lets food enter without a move.
    /// </summary>
    [Fact]
    public void FoodThatTwoGoalsAskForIsBookedAgainstTheFirstAndKeepsEntering()
    {
        Stage stage = Sketch.Parse("goals mint 1, red 999\nspawn food max 3 every 0 count 4 columns 0\n" + Rows("_X_Xgyg/_X_XXgX/_X_XXXX"));
        stage.missionInfo.Insert(1, new MissionInfo { type = MissionType.Food, kind = MissionKind.MintCake, count = 1 });
        Game.WithProgress(2).BootToGame().OpenStage(GameDriver.PracticeStage, stage);

        (int entered, int onBoard) = (0, 0);
        Game.Press(Key.Back);
        // Only a rise in the number of mints on the board is added, so 0, 1, 0, 1 counts as two
        // entries. The count has to be sampled on each step, since mints also leave during the
        // wait.
        Game.StepUntil(() =>
        {
            (entered, onBoard) = (entered + Math.Max(FoodItem.m_Count - onBoard, 0), FoodItem.m_Count);
            return Match.IsAtRest;
        });

        // The two goals need two mints, yet four enter. The stage's count of 4 is what stops them.
        Assert.Equal(4, entered);
        Assert.Equal([0, 0], Goals.List_MsInfo_PC.Take(2).Select(goal => goal.count));
    }

    [Fact]
    public void EachContinueGivesFiveMovesAndMoreThanTheLast()
    {
        Game.PlaySketch("moves 1\ncolours 6\n" + OpenBoard);
        for (int fail = 0; fail < 4; fail++)
        {
            // One move left makes the next one the last, so each round ends in a fail whatever the
            // previous continue gave.
            Match.m_CSD.limit_Move = 1;
            MakeAnyMove();
            Assert.Equal((Math.Min(fail, 2), fail + 1, fail + 1), (Offer.continueType, Offer.failCnt, Record.FailCount));
            // Specials are counted after the move, because play itself may have left some. The
            // continue adds 0, 1, 2 and 2 in the four rounds.
            int specials = Pieces.Count(piece => piece is BombItem or RainbowItem);

            Game.StepSeconds(0.5f);
            // The popups are cleared by hand and the bonus is called directly, so the round does
            // not depend on the offer's buttons.
            Popup_Manager.INSTANCE.Init();
            Goals.ContinueBonus(Offer.continueType);
            Game.StepUntil(() => Match.m_MatchState == MatchState.Playing, 1);

            Assert.Equal(5, Match.m_CSD.limit_Move);
            Assert.Equal(specials + Math.Min(fail, 2), Pieces.Count(piece => piece is BombItem or RainbowItem));
            // The board must be at rest before the next round looks for a move.
            Settle();
        }
    }

    [Fact]
    public void ATimeBombLosesTheStageAndAContinueWindsItUp()
    {
        Game.PlaySketch(NoSpawns + "moves 3\nfuse 1\n" + Rows("rbrXgygXt/XrXXXgXXX"));

        // With a fuse of 1 the first move sets off the bomb. The stage is lost although two of its
        // three moves remain.
        MakeAnyMove();
        Assert.Equal((FailType.TimeBombOver, MissionManager.TimeBombContinue), (Goals.m_FailType, Offer.continueType));

        Goals.ContinueBonus(Offer.continueType);
        Settle();
        // The continue gives five moves and also sets the bomb back to 5, or the very next move
        // would lose again.
        Assert.Equal((5, 5, true), (Match.m_CSD.limit_Move, Cell(8, 0).m_Item!.m_Value, Match.IsAtRest));
    }

    [Fact]
    public void ATimeBombCountsDownOncePerMoveAndSwellsOnlyOnceItTicks()
    {
        Game.PlaySketch(NoSpawns + "fuse 6\n" + Rows("rbrXgygXt/XrXXXgXXX"));
        var bomb = (TimeBombItem)Cell(8, 0).m_Item!;

        // The two calls run in order on the same bomb. The first move takes the fuse from 6 to 5
        // without a swell, and the second takes it to 4 with a swell to 1.4.
        Assert.Equal([(5, 1f), (4, 1.4f)], [MoveWatchingTheClock(), MoveWatchingTheClock()]);

        (int Count, float Swell) MoveWatchingTheClock()
        {
            List<(Board From, Board To)> moves = [];
            Match.FindMoves(moves);
            Game.Swap(moves[0].From, moves[0].To);
            float swell = 1;
            // The swell passes within the turn, so the largest scale is collected on each step
            // instead of being read at the end.
            Game.StepUntil(() =>
            {
                swell = MathF.Max(swell, bomb.m_SpriteRender.Node.Scale.X);
                return Match.IsAtRest || GameDriver.IsPlayOver;
            });
            return (bomb.m_TimeBombCnt, MathF.Round(swell, 1));
        }
    }

    [Fact]
    public void BonusTimeMakesOnePieceForEachMoveLeftAndBurstsThemAll()
    {
        Game.PlaySketch("moves 13\ngoals score 1\n" + OpenBoard);
        // An item is stored together with its Node.Use, so the same object taken up again counts
        // as another piece.
        HashSet<(Item, int)> made = [];
        List<(Board From, Board To)> moves = [];
        Match.FindMoves(moves);

        Game.Swap(moves[0].From, moves[0].To);
        Game.StepUntil(() =>
        {
            made.UnionWith(Pieces.Where(piece => piece is BonusBombItem or BonusCrossItem).Select(piece => (piece, piece.Node.Use)));
            return GameDriver.IsPlayOver;
        });

        // One of the 13 moves is spent on winning, which leaves 12 pieces to be made. The clear is
        // recorded once.
        Assert.Equal((12, MatchState.GameClear, 1), (made.Count, Match.m_MatchState, Record.TotalClearCnt));
        Assert.All(Pieces, piece => Assert.IsType<NormalItem>(piece));
    }

    [Fact]
    public void BonusTimeEndsWhenNoNormalPieceCanCome()
    {
        // The three reds meet the goal and leave one blue piece with no replacements coming. Bonus
        // time then has more moves than pieces to change, and must end all the same.
        Game.PlaySketch(NoSpawns + "goals red 3\n" + Rows("rbr/XrX"));

        MakeAnyMove();

        Assert.Equal(MatchState.GameClear, Match.m_MatchState);
    }

    /// <summary>On these seeds the trees fill in bonus time; were they to go on bearing, the blasts would light them for ever.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void JewelTreesCannotKeepBonusTimeGoing(int seed)
    {
        // The seed has to be set before PlaySketch, which boots the game and deals the board.
        Game.Seed = seed;
        Game.PlaySketch("colours 4\nmoves 30\ngoals score 1\njewels bomb, rainbow, bomb, cross\n"
            + Rows("........./.JJ...JJ./.JJ...JJ./........./...JJ..../...JJ..../.JJ...JJ./.JJ...JJ./........."));

        MakeAnyMove();

        Assert.Equal(MatchState.GameClear, Match.m_MatchState);
    }

    [Fact]
    public void TheSkipReplacesThePointsOfBonusTimeByItsFormula()
    {
        Game.PlaySketch("moves 6\ngoals score 1\n" + Rows(string.Join('/', Enumerable.Repeat(".........", 9))));
        // The hammer scores the single point needed, so the stage is won without a swap. The limit
        // is then set to 5, which fixes the number of moves that the skip has to pay for.
        Fire(CashItem.Hammer, Cell(0, 0));
        Match.m_CSD.limit_Move = 5;
        Game.StepUntil(() => Match.m_MatchState == MatchState.BonusTime);
        int before = Match.GameScore;
        // The skip comes after bonus time has begun to score, so points already given must be
        // replaced and not added to.
        Game.StepUntil(() => Match.GameScore > before);

        Match.SkipBonusTime();
        // The second skip must change nothing: the score stays within the listed totals and the
        // clear is recorded once.
        Match.SkipBonusTime();
        Settle();
        Game.StepSeconds(1);

        Assert.Contains(Match.GameScore - before, (int[])[2360, 2463, 2567, 2671]);
        Assert.Equal(1, Record.TotalClearCnt);
        // One second after the skip the label still shows less than the score, so it cannot be
        // used to read the final result.
        Assert.True(int.Parse(UI_ThreeMatch.Instance.ScoreLabel.Text, CultureInfo.InvariantCulture) < Match.GameScore);
    }

    [Fact]
    public void AVideosRewardAvoidsTheFocusAndHoldsItsCellUntilItLands()
    {
        Game.PlaySketch(NoSpawns + "at 0-2,0 1,1 = focus\nlegend A = blue chameleon\n" + Rows("rbrXA/XrXXX"));
        List<Vector3> places = [];

        // The focus covers the four plain pieces, which leaves only the chameleon's cell. Two
        // rewards are listed but one is asked for, so the first, the bomb, is used.
        Match.AD_BonusItem(places.AddRange, 1, [ItemType.Bomb, ItemType.Line_X], [ColorType.GREEN, ColorType.GREEN]);
        Assert.Equal([Cell(4, 0).GetBoardPos()], places);
        // The reward is still on its way and the cell is held for it. Without that hold the board
        // could count as resting and begin another turn.
        Assert.False(Match.IsAtRest);
        Settle();

        Assert.Equal(Cell(4, 0), Pieces.Single(piece => piece is not NormalItem).m_Board);
        Assert.IsType<BombItem>(Cell(4, 0).m_Item);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(20)]
    [InlineData(70)]
    [InlineData(125)]
    public void NothingOfAnAbandonedPlayActsOnTheNext(int framesIntoTheChaos)
    {
        // The calm run is the yardstick. The second run does the same after a play full of blasts
        // that is dropped at the given frame, and must give the same text.
        string calm = Replay(() => { });
        string afterChaos = Replay(() =>
        {
            Stage chaos = Sketch.Parse("goals red 99\nbelt 0,4 6,4\n" + Rows("@@..O../..%.*../CC...k./CC.K.../......."));
            Game.OpenStage(GameDriver.PracticeStage, chaos).BeginPlay();
            Fire(CashItem.Lightning, Cell(6, 4));
            Game.Swap(0, 0, 1, 0);
            Game.Step(framesIntoTheChaos);
        });

        Assert.Equal(calm, afterChaos);

        string Replay(Action before)
        {
            Game.WithProgress(2).BootToGame();
            before();
            // Reseeding comes after the first play, so the random numbers drawn there do not shift
            // those of the play being compared.
            Chance.Reseed(7);
            Game.OpenStage(GameDriver.PracticeStage, Sketch.Parse("goals red 99\n" + OpenBoard)).BeginPlay();
            MakeAnyMove();
            MakeAnyMove();
            Game.StepSeconds(3);
            Invariants.Check(Game, waitForHud: true);
            // The score, the goal count on display and the colours in board order are joined, so a
            // late effect on any of them makes the texts differ.
            return $"{Match.GameScore} {Goals.List_MsInfo_UI[0].count} {string.Join(' ', Pieces.Select(piece => piece.m_Color))}";
        }
    }

    [Fact]
    public void ALastMoveStillRunningWhenTheStageIsRestartedCannotLoseTheNewPlay()
    {
        Game.PlaySketch(NoSpawns + "moves 1\n" + Rows("rbrXgyg/XrXXXgX"));
        // The claim keeps the board from coming to rest, so the last move is still open when the
        // restart comes.
        Cell(6, 0).Claim(CellClaim.Piece);
        Game.Swap(1, 1, 1, 0);
        UI_ThreeMatch.Instance.ButtonClick(UI_ThreeMatch.Instance.Node.Branch().First(node => node.Name == HudButton.Restart));
        // Two seconds are enough for the old turn to do harm if it survived the restart. Neither
        // an offer to continue nor a fail may come of it.
        Game.StepSeconds(2);

        Assert.DoesNotContain(PopupId.GameContinue, Popup_Manager.INSTANCE.popup_stack);
        Assert.Equal(0, Record.FailCount);
    }

    [Fact]
    public void ARefusedStageGivesANoticeOnTheMapAndLeavesTheSaveAlone()
    {
        Game.PlaySketch(OpenBoard);
        // The save is read before the refused start, and comparing it afterwards shows that the
        // attempt wrote nothing.
        Dictionary<string, string> save = Game.Preferences.Load();

        Match.StartGame(9999);
        Game.StepSeconds(1);

        // The player must be back on the map with the playing field hidden, since the stage that
        // was open has been left.
        Assert.Equal((GAMESTATE.WorldMap, false), (GameManager.Instance.GetGameState(), Match.GameField.Active));
        Assert.True(Popup_Manager.INSTANCE.IsShown(PopupId.Notice));
        Assert.Equal(save, Game.Preferences.Load());
    }
}
