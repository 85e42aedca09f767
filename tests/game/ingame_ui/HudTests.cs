/*
 * MatchScreenTest gives the match-screen tests a small board with one known move, along with ways
 * to start, replay and win a stage. HudTests uses it to check goals, stars, move counter and
 * buttons, above all when something is pressed while a move or booster is still under way. Play
 * boots the game and then calls Replay; Replay alone opens a new stage in the running game, so
 * leftovers of the last play would show. Much of what the HUD shows trails the match state on
 * purpose, so the tests step time between the two.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;
using Brindlecove.Stages;

namespace Brindlecove.Tests.IngameUi;

/// <summary>A returning player on a small board, whose one sure move is <see cref="MakeMove"/>.</summary>
public abstract class MatchScreenTest : MatchTest
{
    /// <summary>
    /// It begins with a line break so that rules can be put in front. In the third row the reds
    /// stand on both sides of a blue, with another red above it; the 1 at the bottom right is the
    /// bread, in column 6 of row 5, counted from zero.
    /// </summary>
    protected const string SmallBoard = "\nboard\n.......\n...r...\n.yrbry.\n...g...\n.......\n......1";

    protected static UI_ThreeMatch Hud => UI_ThreeMatch.Instance;

    protected static GameData Save => GameManager.Instance.m_GameData;

    protected void Play(string rules = "", int stage = GameDriver.PracticeStage, int boosters = 3)
    {
        Game.WithProgress(2, boosters: boosters).BootToGame();
        Replay(rules, stage);
    }

    protected void Replay(string rules = "", int stage = GameDriver.PracticeStage)
    {
        Game.OpenStage(stage, Sketch.Parse(rules + SmallBoard)).BeginPlay();
        // The tutorial is dropped and half a second passes, so that neither stands in the way of
        // the first click or swap.
        TutorialManager.Instance.Abandon();
        Game.StepSeconds(0.5f);
    }

    /// <summary>
    /// Swaps the red at column 3, row 1 with the blue below it. The row y r b r y becomes y r r r
    /// y, a match of exactly three reds.
    /// </summary>
    protected void MakeMove() => Game.Swap(3, 1, 3, 2);

    /// <summary>The goal that <see cref="StartWinning"/> meets with a swap or with the hammer.</summary>
    protected static string GoalWonBy(string winner) => winner == "swap" ? "goals red 3" : "goals bread";

    /// <summary>Starts the move that meets <see cref="GoalWonBy"/>: the sure swap, or the hammer on the bread.</summary>
    protected void StartWinning(string winner)
    {
        if (winner == "swap")
        {
            MakeMove();
        }
        else
        {
            Game.Click(HudButton.Booster(CashItem.Hammer));
            Game.Tap(GameDriver.Cell(6, 5));
        }
    }

    protected static string Counts(int stage)
    {
        SSD record = Save.SSD_GetData(stage);
        return $"{record.TotalClearCnt} clears {record.TotalFailCnt} fails";
    }
}

public sealed class HudTests : MatchScreenTest
{
    [Fact]
    public void ShowsTheStageAndLaysOutItsGoals()
    {
        Play("goals red 5, blue 6, green 7, bread", stage: 45);
        Assert.Equal("45", Hud.Stage.Text);
        // Slots stand 44 apart and are centred: four lie at -66, -22, 22 and 66, a single one at
        // 0.
        Assert.Equal([(-66f, "5"), (-22, "6"), (22, "7"), (66, "1")], ShownGoals());

        // Numbers above 10000 are shown with an S and the remainder, so 10003 reads S3.
        Replay("goals red 5", stage: 10003);
        Assert.Equal("S3", Hud.Stage.Text);
        Assert.Equal([(0f, "5")], ShownGoals());

        // A score goal takes no slot in the goal list; it has a label and a tick of its own.
        Replay("goals score 50");
        Assert.Empty(ShownGoals());
        Assert.Equal(("50 Score", false), (Hud.m_ScoreMission.Text, Hud.m_ScoreClearCheck.Active));
        MakeMove();
        Game.StepUntil(() => Hud.m_ScoreClearCheck.Active, 3);
    }

    [Fact]
    public void AScoreOverTheBoardsEdgeStaysWholeOnTheScreen()
    {
        Game.PlaySketch(Rows(string.Join('/', Enumerable.Repeat(".........", MatchDefine.MaxY))));

        // Columns 0 and 8 are the outer ones of a board nine cells wide, where a centred number
        // would reach past the edge.
        Hud.ScoreText(1000, Cell(0, 4).GetBoardPos(), ColorType.RED);
        Hud.ScoreText(1000, Cell(8, 4).GetBoardPos(), ColorType.BLUE);
        Game.StepSeconds(0.2f);

        Assert.Empty(TextCheck.Problems());
    }

    [Fact]
    public void EveryGoalKindHasItsPicture()
    {
        Game.BootEmpty();

        // The comparison works both ways: each kind except None and Score must have a picture, and
        // those two must have none.
        Assert.All(Enum.GetValues<MissionKind>(), kind => Assert.Equal(
            kind is not (MissionKind.None or MissionKind.Score), Resources.Art(GoalItem.GetMissionSpriteName(kind)) is not null));
        Assert.Equal("Mission_BC", GoalItem.GetMissionSpriteName(MissionKind.Bomb_Cross));
        Assert.Equal("panel_Stele", GoalItem.GetMissionSpriteName(MissionKind.Stele));
    }

    [Fact]
    public void AGoalIsTickedOffOnlyWhenItsPiecesArrive()
    {
        // The 99 blues keep the stage from being won, so play goes on after the reds are done.
        Play("goals red 3, blue 99");
        var slot = Hud.m_ListGoalItem[0];

        MakeMove();
        Game.StepUntil(() => Goals.List_MsInfo_PC[0].count <= 0, 3);
        // The count in Goals drops when the pieces are matched, while the slot waits for them to
        // fly there. For that time it still reads 3, without a tick.
        Assert.Equal(("3", false), (slot.m_Label.Text, slot.m_Check.Active));

        Game.StepUntil(() => slot.m_Check.Active, 2);
        Assert.False(slot.m_Label.Node.Active);
    }

    [Fact]
    public void StarsLightAtTheirScoresAndStayLit()
    {
        Play("stars 100 500 1000");
        // The markers stand in proportion to their scores: 400 points from the first to the second
        // make 65.2 units and the next 500 make 81.5, both 0.163 a point.
        Assert.Equal([-70.7f, -5.5f, 76], Hud.StarMarkers.Select(star => MathF.Round(star.LocalPosition.X, 1)));

        // The scores run in this order on purpose: 500 lights two stars, and the drop to 10 must
        // leave both lit.
        foreach (var (score, lit) in new[] { (99, 0), (500, 2), (10, 2), (5000, 3) })
        {
            Hud.ScoreUpdate(score, init: false);
            Assert.Equal(lit, Hud.Stars.Count(star => star.Active));
        }

        // With limits of zero no star lights and the gauge stays empty, even though the score is
        // above them.
        Replay("stars 0 0 0");
        Hud.ScoreUpdate(10, init: false);
        Assert.Equal((0, 0f), (Hud.Stars.Count(star => star.Active), Hud.ScoreGauge.FillAmount));
    }

    [Theory]
    [InlineData(3, 0.6f, "23")]
    [InlineData(1, 0, "20")]
    public void AVideosMovesAreAddedAsTheLastStepOfTheCountBegins(int moves, float addedAfter, string endsAt)
    {
        Play();
        // The -1 stands for a callback that never ran, which would fail the check on the time. For
        // 3 moves the callback comes after two steps of 0.3 seconds; for 1 move the last step is
        // also the first, so it comes at once.
        float start = Clock.Time, added = -1;

        Hud.Run(Hud.CO_ADMoveLimitSetting(20, moves, () => added = Clock.Time - start));
        Game.StepSeconds(2);

        Assert.Equal(addedAfter, added, 0.06f);
        Assert.Equal(endsAt, Hud.MoveLabel.Text);
    }

    [Fact]
    public void TheFewMovesWarningLastsUntilTheNextStage()
    {
        Play("moves 6");
        MakeMove();
        Game.StepSeconds(3);
        Assert.Equal(("5", Color.Rgb(255, 0, 0)), (Hud.MoveLabel.Text, Hud.MoveLabel.Color));

        // The new stage must restore the white colour along with its own 20 moves.
        Replay();
        Assert.Equal(("20", Color.White), (Hud.MoveLabel.Text, Hud.MoveLabel.Color));
    }

    // The label stands above the goal popup while it drops in, so the last stage's number would be read there.
    [Fact]
    public void TheMovesLabelShowsTheStagesOwnMovesFromItsFirstFrame()
    {
        Play("moves 6");
        var shown = new List<string>();
        // The driver's step is replaced so that the label is noted after each single frame,
        // including those that OpenStage runs by itself. A 6 left over for just one frame would
        // end up in the list.
        Game.StepOnce = () =>
        {
            App.Step();
            shown.Add(Hud.MoveLabel.Text);
        };

        Game.OpenStage(GameDriver.PracticeStage, Sketch.Parse("moves 9" + SmallBoard));
        Assert.Equal(["9"], shown.Distinct());
    }

    [Fact]
    public void PauseWaitsForTheBoardButSkipDoesNot()
    {
        Play("goals red 3");
        MakeMove();
        // The swap is still being worked out, so pause is ignored. Skip, pressed in the same
        // situation, is accepted.
        Game.Click(HudButton.Pause);
        Assert.False(GameDriver.IsPopupOpen);

        Game.Click(HudButton.Skip);
        Game.StepUntil(() => Match.m_MatchState == MatchState.GameClear, 5);
        Assert.False(Hud._BonusTimeSkipObj.Active);

        Replay();
        Game.Click(HudButton.Pause);
        Game.StepUntil(() => Popup_Manager.INSTANCE.IsShown(PopupId.Pause), 1);
    }

    /// <summary>The pause stops nothing, and an offer does not either: opened over a win still on its way, each would stay under it.</summary>
    [Theory]
    [InlineData(HudButton.Pause, "hammer")]
    [InlineData(HudButton.Pause, "swap")]
    [InlineData("BuyBomb", "hammer")]
    [InlineData("Balloon", "hammer")]
    [InlineData("Balloon", "swap")]
    public void NothingOpensOverAWinThatIsStillOnItsWay(string pressed, string winner)
    {
        // The swap case has a single move, so the winning swap is also the last one. The hammer
        // costs no move.
        Play((winner == "swap" ? "moves 1\n" : "moves 2\n") + GoalWonBy(winner));
        // With no bombs left, and the slot refreshed, a press on it asks to buy one. That press is
        // the case called BuyBomb.
        Save.MyItemCnt[(int)CashItem.Bomb] = 0;
        Hud.CashItemUpdate((int)CashItem.Bomb);
        Hud.RewardBox.PlayRewardBox();
        // This gives the balloon time to drift to where it can be clicked.
        Game.StepSeconds(4);

        StartWinning(winner);
        Game.Click(pressed == "BuyBomb" ? HudButton.Booster(CashItem.Bomb) : pressed);
        Game.Step(2);
        Assert.Equal(-1, Popup_Manager.INSTANCE.Top);

        Game.StepUntil(() => Popup_Manager.INSTANCE.Top == PopupId.StageClear, 10);
        // The stack must hold the win popup alone: one opened earlier would lie beneath it without
        // being on top.
        Assert.Equal([PopupId.StageClear], Popup_Manager.INSTANCE.popup_stack);
    }

    [Theory]
    [InlineData(HudButton.Gift)]
    [InlineData(HudButton.Restart)]
    [InlineData(HudButton.GiveUp)]
    public void TheGiftAndTheTestButtonsActAtTheWaitWhileABoosterIsUnderWay(string pressed)
    {
        // The goal of 30 reds is out of reach of the one hammer blow, so the stage does not end by
        // itself.
        Play("goals red 30");
        Hud.Gift.AppearADRewardBox();
        Game.Click(HudButton.Booster(CashItem.Hammer));
        Game.Tap(GameDriver.Cell(6, 5));
        Game.Step(2);

        // The button is looked up by name in the whole HUD and pressed directly, so it need not be
        // reachable by pointer.
        Hud.ButtonClick(Hud.Node.Branch().First(node => node.Name == pressed));
        Game.Step(2);

        bool acted = pressed switch
        {
            HudButton.Gift => Game.Services.Screens.Top is not null,
            HudButton.Restart => Popup_Manager.INSTANCE.Top == PopupId.Mission,
            _ => Match.m_MatchState == MatchState.GameFail,
        };
        Assert.True(acted);
    }

    /// <summary>The developer's win, pressed in the one frame between the map's Play and the stage's set-up.</summary>
    [Fact]
    public void TheDevelopersWinBetweenPlaysWinsNothingAndTheStageStartsAsUsual()
    {
        const int Stage = GameDriver.PracticeStage;
        static string Stack() => $"[{string.Join(' ', Popup_Manager.INSTANCE.popup_stack)}]";
        Game.Options = Game.Options with { Developer = true };
        Game.WithProgress(Stage).BootToGame();
        StageItemManager.Instance.OnClickStageItem(StageItemManager.Instance.StageDataList[Stage - 1]);
        // Stops in the short gap where the game state has already changed to the match but the
        // match is still being prepared.
        Game.StepUntil(() => GameManager.Instance.GetGameState() == GAMESTATE.ThreeMatch && Match.m_MatchState == MatchState.PrepareGame, 10);
        Hud.setCheatGameclearClick();
        Game.AwaitPopup(PopupId.Mission);
        // The stack is noted before StartPlaying closes the popup. It must hold one entry, the
        // mission popup awaited above.
        string opened = Stack();
        Game.StartPlaying();

        Assert.Equal(("[6]", MatchState.Playing, "[]", "0 clears 0 fails"), (opened, Match.m_MatchState, Stack(), Counts(Stage)));
    }

    [Theory]
    [InlineData(640, 1136)]
    [InlineData(640, 1422)]
    [InlineData(768, 1024)]
    public void NoCellOfAFullBoardLiesUnderTheHudOrOffTheScreen(int width, int height)
    {
        using var game = new GameDriver { Screen = new ScreenSize(width, height) };
        game.PlaySketch("board" + string.Concat(Enumerable.Repeat("\n.........", 9)));
        var camera = GameManager.Instance.MatchCamera;

        // Column 0 of row 8 is the bottom left cell, and 0.36 each way leads from its centre to
        // its outer corner.
        var corner = camera.WorldToScreen(GameDriver.Cell(0, 8).GetBoardPos() - new Vector3(0.36f, 0.36f, 0));

        Assert.InRange(corner.X, 0, width / 4);
        // Screen height grows upwards here, so a larger Y means that the corner lies above the
        // bottom bar.
        Assert.True(corner.Y > GameDriver.ScreenPoint(Hud.Bottom_Point).Y);
        Assert.All(Match.m_ListBoard, cell => Assert.True(GameDriver.CanReach(cell.m_Item!.Node)));
    }

    /// <summary>
    /// Slots without a goal stay in the list but are inactive, so they are left out.
    /// </summary>
    private static IEnumerable<(float X, string Count)> ShownGoals() =>
        Hud.m_ListGoalItem.Where(slot => slot.Node.Active).Select(slot => (slot.Node.LocalPosition.X, slot.m_Label.Text));
}
