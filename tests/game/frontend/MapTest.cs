/*
 * Gives every map test a driver of its own, disposed after the test, and looks the game's
 * singletons up anew at each use, so no test holds one across a boot.
 */
using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.FrontEnd;

/// <summary>The real game, booted to the world map of a returning player.</summary>
public abstract class MapTest : IDisposable
{
    protected GameDriver Game { get; } = new();

    protected static GameManager Hub => GameManager.Instance;

    protected static GameData Save => Hub.m_GameData;

    protected static StageItemManager Stages => StageItemManager.Instance;

    protected static WorldMapUI Hud => WorldMapUI.instance;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Stage numbers count from 1 and the records from 0, so stage 3 is the record at index 2.
    /// </summary>
    protected static ScrollStageItem CellOf(int stage) => Stages.FindStageItemByData(Stages.StageDataList[stage - 1])!;

    protected void OpenMap(int newestStage) => Game.WithProgress(newestStage).BootToGame().StepSeconds(1);
}
