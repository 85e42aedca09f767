/*
 * Works the world map's list of 292 stages by taps, flings, the wheel and simulated wins. Five
 * rows of cells serve all the records, so a cell has to be looked up again after the list has
 * moved. Stage numbers count from 1, while TotalnowStage, nowplaystage and the records' indices
 * count from 0. WinAndReturn takes the place of a played match: it sets the flags a win leaves and
 * switches back to the map, which then shows the stars and opens the next stage.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;
using static Brindlecove.Game.ScrollStageItemData;

namespace Brindlecove.Tests.FrontEnd;

public sealed class StageListTests : MapTest
{
    /// <summary>
    /// Read from the store, not from the save in memory, so a test sees what was really written.
    /// </summary>
    private static int StoredStage => SecurityPlayerPrefs.GetInt(StoreKey.CurrentStage);

    [Fact]
    public void OpenStagesStartByATapAndLockedOnesDoNot()
    {
        OpenMap(3);
        Assert.Equal(
            [StageClearState.Completed, StageClearState.Completed, StageClearState.Playable, StageClearState.Inaccessible],
            Stages.StageDataList.Take(4).Select(data => data.ClearState));
        Assert.Same(CellOf(3).BGRoot, Stages.PlayableStageInstance.Parent);
        Assert.True(CellOf(3).VisibleCoroutinCheck);

        Game.Click(CellOf(4).Node);
        // While this flag is set, even a tap on an open stage must do nothing.
        Hub.newstageclear = true;
        Game.Click(CellOf(2).Node);
        Assert.Equal(GAMESTATE.WorldMap, Hub.GetGameState());

        Hub.newstageclear = false;
        Game.Click(CellOf(2).Node);
        Game.Step(2);
        // The match counts its stages from 1, unlike the list.
        Assert.Equal(2, MatchManager.Instance.m_StageIndex);
        Assert.False(Stages.nextplaychk);
    }

    /// <summary>
    /// Winning an older stage, as 2 when 3 is the newest, opens nothing. Winning 292 still moves
    /// the progress on, to 293, but the label and the stage offered for play stay at 292 and no
    /// next stage is announced.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(3, 2, 3)]
    [InlineData(291, 291, 292)]
    [InlineData(292, 292, 293)]
    public void AWinShowsItsStarsAndOpensOneStageIfItWasTheNewest(int newest, int played, int newestAfter)
    {
        OpenMap(newest);
        WinAndReturn(played);

        Assert.Equal(GAMESTATE.WorldMap, Hub.GetGameState());
        Assert.Equal(3, CellOf(played).star.Count(star => star.Active));
        Assert.Equal((newestAfter - 1, newestAfter - 1), (Stages.TotalnowStage, StoredStage));
        Assert.Equal($"Stage {Math.Min(newestAfter, 292)}", UI_WorldMap.Instance._CurStage_Label.Text);

        Game.Click("Play");
        Game.StepSeconds(0.6f);
        Assert.Equal((Math.Min(newestAfter, 292) - 1, newestAfter <= 292), (Stages.nowplaystage, Stages.nextplaychk));
    }

    [Fact]
    public void WinningTheLastStageNeverStartsOneBeyondIt()
    {
        OpenMap(292);
        (Stages.nowplaystage, Stages.nextplaychk) = (291, true);

        // Index 291 is already the last stage. Although the next one is asked for, the game must
        // stay on the map and only store 292 as completed.
        Stages.StageStarSetting(2);

        Assert.Equal((GAMESTATE.WorldMap, 292), (Hub.GetGameState(), StoredStage));
    }

    [Fact]
    public void TheNextStageWaitsForTheDailyRewardsCountUp()
    {
        OpenMap(3);
        // With the daily reward pending, the win must not open stage 4 yet. TotalnowStage stays at
        // 2 until the count-up begun by GoldSetting is over.
        Hub.dailyrewardchk = true;
        WinAndReturn(3);
        Assert.Equal(2, Stages.TotalnowStage);

        Hud.GoldSetting(30);
        Game.StepUntil(() => Stages.TotalnowStage == 3, 3);

        Assert.Equal("Stage 4", UI_WorldMap.Instance._CurStage_Label.Text);
    }

    [Fact]
    public void AFlingSettlesOnARowAndThePinLeadsBack()
    {
        OpenMap(41);
        float start = Stages.m_Scroll.Offset;
        Assert.False(Hud.MyPosition.Active);

        // The finger covers 500 pixels in six frames; the list has to run on by its own momentum
        // to pass the 1000 checked below.
        Game.Drag(new Vector2(320, 400), new Vector2(320, 900), frames: 6);
        Game.StepUntil(() => !Stages.m_Scroll.IsMoving, 5);
        Assert.True(Stages.m_Scroll.Offset > start + 1000);
        // The list rests only where its offset is a whole number of rows and a half, and it must
        // land there exactly.
        Assert.Equal(StageItemManager.RowHeight / 2, Stages.m_Scroll.Offset % StageItemManager.RowHeight);
        Assert.Equal(GAMESTATE.WorldMap, Hub.GetGameState());

        Game.Click("MyPosition");
        Game.StepSeconds(2);
        Assert.Equal(start, Stages.m_Scroll.Offset);
        Assert.True(CellOf(41).VisibleCoroutinCheck && Stages.PlayableStageInstance.IsLive);
    }

    [Fact]
    public void TheMapRunsDownFromTheFirstStageAndStopsWithItsEndRowsAtTheEdgesOfThePanel()
    {
        // The panel lies between the beam, 96 units deep, and the shelf of buttons, 120.
        float top = Kit.VisibleSize.Y / 2 - 96, bottom = 120 - Kit.VisibleSize.Y / 2;
        // Heights are taken in the space of the list's parent, measured from the middle like top
        // and bottom. A view 1136 high gives 472 and -448.
        static float OnScreen(Node node) => Stages.Node.Parent!.ToLocal(node.Position).Y;
        // A cell lies two levels below its row. A side of 1 gives the row's upper edge and -1 its
        // lower one.
        static float RowEdge(ScrollStageItem cell, float side) => OnScreen(cell.Node.Parent!.Parent!) + side * StageItemManager.RowHeight / 2;

        OpenMap(1);
        Assert.True(OnScreen(CellOf(1).Node) > OnScreen(CellOf(5).Node) && OnScreen(CellOf(5).Node) > OnScreen(CellOf(9).Node));
        // The list already stands at its first stage, so this downward pull goes beyond the end
        // and has to spring back.
        Game.Drag(new Vector2(320, 900), new Vector2(320, 300), frames: 6);
        Game.StepUntil(() => !Stages.m_Scroll.IsMoving, 5);
        Assert.Equal(top, RowEdge(CellOf(1), 1), tolerance: 0.5);

        Stages.ScrollToStage(291, isSmooth: false);
        Game.Drag(new Vector2(320, 300), new Vector2(320, 900), frames: 6);
        Game.StepUntil(() => !Stages.m_Scroll.IsMoving, 5);
        // The row after the last stage is known by its live board; it lies below stage 292 and is
        // where the list ends.
        var lastRow = Scenes.Root.AllBelow<ScrollStageItemContainer>().Single(row => row.PrepareBoard.IsLive);
        Assert.Equal(bottom, OnScreen(lastRow.Node) - StageItemManager.RowHeight / 2, tolerance: 0.5);
        Assert.True(OnScreen(CellOf(292).Node) > OnScreen(lastRow.Node));
    }

    [Fact]
    public void TheWheelReachesEveryStageOfTheIslandWithFiveRows()
    {
        OpenMap(1);
        var reached = new HashSet<int>();
        // The loop stops on arriving at the end, before that last view is collected, so the
        // assertion adds it.
        while (Stages.m_Scroll.Offset < Stages.m_ScrollMaxPosition)
        {
            reached.UnionWith(ReachableStages());
            Game.Wheel(Display.Size / 2, -2);
            Game.StepUntil(() => !Stages.m_Scroll.IsMoving, 2);
        }

        Assert.Equal(292, reached.Union(ReachableStages()).Count());
        Assert.Equal(5 * StageItemManager.StageButtonCount, Stages.TotalStageList.Count);
        Assert.Single(Scenes.Root.AllBelow<ScrollStageItemContainer>(), row => row.PrepareBoard.IsLive);
    }

    [Fact]
    public void ARestoredSaveRebuildsTheListWithItsMarker()
    {
        OpenMap(3);
        // The value counts completed stages, so 100 makes 101 the newest. Init has to rebuild the
        // cells, scroll there and hang the marker on the new cell.
        Save.CurrentStage = 100;

        Stages.Init();
        Game.StepSeconds(1);

        Assert.Equal(StageClearState.Playable, Stages.GetStageClearState(50));
        Assert.True(GameDriver.CanReach(CellOf(101).Node) && Stages.PlayableStageInstance.IsLive);
        Assert.Same(CellOf(101).BGRoot, Stages.PlayableStageInstance.Parent);
    }

    [Fact]
    public void TheGateAndTheBreakingCellWorkThoughNoMapShowsThem()
    {
        OpenMap(2);
        Assert.True(Stages.GateWayChk());
        // With no gate listed the check passes; a listed stage that wants one star more than the
        // player has must hold it back.
        CellOf(3).Data!.NeedStar = Save.MyStar + 1;
        Stages.GateWayStageList.Add(CellOf(3));
        Assert.False(Stages.GateWayChk());

        var older = StageItem.Build();
        older.Show(CellOf(3).Data!, gateIndex: TableDataManager.Instance.m_GateWay.Count - 1);
        Assert.True(older.StageBG.isGray && older.Gate.Node.Active);

        int completed = 0;
        Stages.BreakableStageSet(CellOf(3).BGRoot, () => completed++);
        // The second run must not call back. The weights tell the two apart: 1 means the first
        // alone, 11 would mean both.
        Stages.BreakableStageInstance.Run(() => completed += 10);
        Game.StepSeconds(2);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void ChangesToARecordThatNoCellShowsGoOutWithItsNextAnnouncement()
    {
        var data = new ScrollStageItemData { StageIndex = 7 };
        data.InitEvent();
        // Setting 0 stars on a fresh record must raise no flag.
        data.AcquiredStar = 0;
        Assert.Equal(ChangeFlag.None, data.UpdateState);

        data.ClearState = StageClearState.Playable;
        // With nobody listening the call returns false and keeps the flag. The first call that is
        // heard therefore carries both changes, and the next one carries none.
        Assert.False(data.InvokeEvent(isQuietly: true));
        data.AcquiredStar = 2;

        var heard = new List<(ChangeFlag, bool)>();
        data.OnDataUpdate += (flags, isQuietly) => heard.Add((flags, isQuietly));
        Assert.True(data.InvokeEvent(isQuietly: false));
        Assert.True(data.InvokeEvent(isQuietly: true));
        Assert.Equal([(ChangeFlag.ClearState | ChangeFlag.AcquiredStarChanged, false), (ChangeFlag.None, true)], heard);
    }

    /// <summary>
    /// Takes only the cells a tap can reach, not all those that exist.
    /// </summary>
    private static IEnumerable<int> ReachableStages() =>
        Stages.TotalStageList.Where(cell => GameDriver.CanReach(cell.Node)).Select(cell => cell.StageNumber);

    // Leaves what the result popup leaves when the player exits to the map after three stars.
    private void WinAndReturn(int stage)
    {
        Stages.nowplaystage = stage - 1;
        Hub.SetGameState(GAMESTATE.CarPort);
        // Only a win of the newest stage counts as new: with TotalnowStage at 2 that is stage 3,
        // while stage 2 merely changes its stars. These flags must stand before the state returns
        // to WorldMap, which acts on them.
        Hub.newstageclear = Stages.nextplaychk = stage == Stages.TotalnowStage + 1;
        Stages.stagestarchange = !Hub.newstageclear;
        (Stages.rewardstar, Stages.playExitchk) = (3, true);
        Hub.SetGameState(GAMESTATE.WorldMap);
        Game.StepSeconds(2);
    }
}
