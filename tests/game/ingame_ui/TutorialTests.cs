/*
 * Plays the tutorial stages through the driver and checks the overlay that teaches them: its
 * pages, its masks, what it lets through, and how it ends. Most tests reach a page through
 * OpenPage or GoToPage, which start the stage and answer the earlier pages, so the board holds
 * what those answers made. The tutorial is reached through the static TutorialManager.Instance.
 * Boot must run before a stage is opened, and one boot can serve many stages.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;
using Brindlecove.Stages;

namespace Brindlecove.Tests.IngameUi;

public sealed class TutorialTests : MatchTest
{
    /// <summary>
    /// Distinct gives one test case per stage, however many pages the stage has.
    /// </summary>
    public static TheoryData<int> Stages => [.. Lessons.Pages.Select(page => page.m_Stage).Distinct()];

    private static TutorialManager Tutorial => TutorialManager.Instance;

    [Theory]
    [MemberData(nameof(Stages))]
    public void EveryPageCanBeFollowedOnEverySeed(int stage)
    {
        Boot();
        for (int seed = 1; seed <= 8; seed++)
        {
            // Reseeding comes before OpenStage, so that the board is dealt from the seed under
            // test and a failure can be repeated from the seed in its message.
            Chance.Reseed(seed);
            Game.OpenStage(stage).BeginPlay();
            List<TutorialInfo> seen = [];
            // A null page ends the lesson. Until then each page is recorded and answered, which
            // lets the next one come.
            while (Game.AwaitTutorialPage() is { } page)
            {
                seen.Add(page);
                Assert.Equal(page.List_MaskBoard.Count + page.List_MaskTarget.Count, Tutorial.List_Mask.Count);
                Game.AnswerTutorialPage(page);
            }

            // Only a lucky cascade that wins the stage may cut a lesson short.
            Assert.True(Goals.CheckMissionClear() || seen.SequenceEqual(Lessons.Pages.Where(page => page.m_Stage == stage)), $"seed {seed}");
        }

        // The log is checked once at the end and covers the eight seeds together.
        Assert.DoesNotContain(Game.Log, line => line.Contains("Localizing Data NULL"));
    }

    [Theory]
    [InlineData(2, 1, ItemType.Line_Y)]
    [InlineData(3, 1, ItemType.Butterfly)]
    [InlineData(4, 2, ItemType.Bomb)]
    [InlineData(5, 1, ItemType.Rainbow)]
    [InlineData(97, 1, ItemType.ZuruzUro)]
    public void APageFindsThePieceThatEarlierPagesMade(int stage, int pageNumber, ItemType piece)
    {
        // The page's first board mask tells where it points. For stage 4, page 2, two pages are
        // answered first, and the bomb made on the way must lie under that mask.
        var (x, y) = OpenPage(stage, pageNumber).List_MaskBoard[0].coordinate;

        Assert.Equal(piece, GameDriver.Cell(x, y).m_Item!.m_ItemType);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SkipAndBackLeaveEveryPageForAPlayableBoard(bool byKey)
    {
        Boot();
        foreach (var page in Lessons.Pages)
        {
            // Each round opens the stage afresh on the same boot, so a page left badly would also
            // disturb the rounds after it.
            GoToPage(page.m_Stage, page.m_Page);
            if (byKey)
            {
                Game.Press(Key.Back);
            }
            else
            {
                Game.Click(TutorialManager.SkipButton);
            }

            Game.StepSeconds(0.5f);
            // Back must close the tutorial without leaving a popup behind, and a reachable pause
            // button shows that the overlay no longer covers the board.
            Assert.False(Tutorial.isTutorial || GameDriver.IsPopupOpen, $"stage {page.m_Stage}, page {page.m_Page}");
            Assert.NotNull(GameDriver.FindReachable(HudButton.Pause));
        }
    }

    [Fact]
    public void OnlyTheShownSwapGetsThroughTheOverlay()
    {
        var page = OpenPage(2, 0);
        List<(Board From, Board To)> moves = [];
        Match.FindMoves(moves);
        int left = Match.m_CSD.limit_Move;

        // The shown swap lies in column 3 between rows 4 and 5, whose sum is 9. A sideways swap
        // has an even sum, so the filter drops just that swap, in either direction.
        foreach (var (from, to) in moves.Where(move => move.From.X != 3 || move.From.Y + move.To.Y != 9).ToList())
        {
            Game.Swap(from, to);
            Game.StepSeconds(1);
        }

        // The shown swap can account for two entries at most, one per direction. More than two
        // moves therefore proves that the loop tried something else.
        Assert.True(moves.Count > 2);
        // A swap that got through would have cost a move, so an unchanged limit shows that the
        // attempts were blocked.
        Assert.Equal(left, Match.m_CSD.limit_Move);
        Assert.Same(page, Tutorial.OpenPage);
        Assert.Null(GameDriver.FindReachable(HudButton.Pause));
        Assert.Null(GameDriver.FindReachable(TutorialManager.NextButton));
    }

    [Fact]
    public void NextPressedTwiceTurnsOnePageAndSkipStopsAPageThatIsComing()
    {
        OpenPage(1, 0);
        Tutorial.OnClick_Next();
        Game.Step();
        // The second press comes one frame after the first, while the page is still turning. It
        // must not count, so page 1 is open and not page 2.
        Tutorial.OnClick_Next();
        Game.StepSeconds(1);
        Assert.Equal(1, Tutorial.OpenPage!.m_Page);

        Game.AnswerTutorialPage(Tutorial.OpenPage);
        // Skip is pressed after page 1 is answered and before the next page opens. The ten seconds
        // that follow give a late page time to appear.
        Tutorial.OnClick_Skip();
        Game.StepSeconds(10);
        Assert.False(Tutorial.isTutorial || Tutorial.Root.Active);
    }

    [Theory]
    [InlineData("goals red 3", MatchState.GameClear)]
    [InlineData("goals red 99\nmoves 1", MatchState.GameFail)]
    public void AMoveThatDecidesTheStageEndsTheTutorial(string rules, MatchState ending)
    {
        Boot();
        // Moving the red at (3, 2) down joins the reds at (2, 3) and (4, 3). Those three meet a
        // goal of 3, or use up the only move against a goal of 99.
        Game.OpenStage(1, Sketch.Parse(rules + "\nboard\n.......\n.......\n...r...\n..rbr..\n.......")).BeginPlay().FollowTutorial();
        Game.Settle();

        Assert.Equal(ending, Match.m_MatchState);
        Assert.False(Tutorial.Root.Active);
    }

    /// <summary>Stage 2 has lessons; a copy of it in another set of files has none, and a restart reads that set again.</summary>
    [Fact]
    public void OnlyTheGamesOwnSetOfStagesTeachesAndARestartKeepsToItsSet()
    {
        Boot();
        (DataManager.Path_Stage, DataManager.PrefersEditorFiles) = (Game.EditorFolder, true);
        var copy = DataManager.LoadStage(2)!;
        // The limit of 7 marks the copy, so the last assertion can tell which set the restart
        // read.
        copy.limit_Move = 7;
        DataManager.SaveStage(2, copy, set: 1);

        Game.OpenStage(2).BeginPlay();
        Assert.True(Tutorial.isTutorial);

        // Only the set number changes while the stage is running. The restart has to load stage 2
        // from set 1, where it has no lessons.
        Match.m_DataSet = 1;
        UI_ThreeMatch.Instance.ButtonClick(UI_ThreeMatch.Instance.Node.Branch().First(node => node.Name == HudButton.Restart));
        Game.AwaitPopup(PopupId.Mission).BeginPlay();
        Assert.Equal((7, false), (Match.m_CSD.limit_Move, Tutorial.isTutorial));
    }

    [Fact]
    public void NothingOfATutorialReachesTheNextPlay()
    {
        OpenPage(2, 0);

        Game.OpenStage(GameDriver.PracticeStage, Sketch.Parse("board\n..r..\n.rbr.\n.....\n.....")).BeginPlay();
        // Board.isTutorialSeed is static and would outlive the abandoned page if nothing reset it.
        Assert.False(Tutorial.isTutorial || Board.isTutorialSeed);
        Game.Swap(2, 0, 2, 1);
        Game.StepSeconds(5);

        // The swap lines up three reds and must be counted as an ordinary move, which leaves 19.
        Assert.Equal(19, Match.m_CSD.limit_Move);
        Assert.False(Tutorial.Root.Active);
    }

    private void Boot() => Game.WithProgress(2).BootToGame();

    private TutorialInfo OpenPage(int stage, int number)
    {
        Boot();
        return GoToPage(stage, number);
    }

    /// <summary>
    /// Plays the stage from its start and answers as many pages as the number asks for, so the
    /// wanted page opens on the board those answers produced. The game must already be booted.
    /// Assert.Same then makes sure that the page now open is the very one registered under that
    /// stage and number.
    /// </summary>
    private TutorialInfo GoToPage(int stage, int number)
    {
        Game.OpenStage(stage).BeginPlay();
        for (int i = 0; i < number; i++)
        {
            Game.AnswerTutorialPage(Game.AwaitTutorialPage()!);
        }

        Assert.Same(TutorialManager.Instance.GetTutorialInfo(stage, number), Game.AwaitTutorialPage());
        return TutorialManager.Instance.OpenPage!;
    }
}
