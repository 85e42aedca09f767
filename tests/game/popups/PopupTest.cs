using System.Text;
using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

/// <summary>A test that works the popups of the real game.</summary>
public abstract class PopupTest : IDisposable
{
    /// <summary>A stage in which a continue costs something.</summary>
    protected const int PaidStage = 28;

    protected GameDriver Game { get; } = new();

    protected static Popup_Manager Popups => Popup_Manager.INSTANCE;

    protected static GameManager Hub => GameManager.Instance;

    protected static GameData Player => Hub.m_GameData;

    protected static StageItemManager Progress => StageItemManager.Instance;

    protected static TableDataManager Tables => TableDataManager.Instance;

    protected static MatchManager Match => MatchManager.Instance;

    /// <summary>A board to play under any stage number.</summary>
    protected static Stage? FirstBoard => DataManager.TryLoadStage(1, out var board) ? board : null;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static int Price(int row) => Tables.m_buyprice[row].buyprice;

    /// <summary>Whether a label in view says this.</summary>
    protected static bool Shows(string text) => Scenes.Root.AllBelow<Label>().Any(label => label.IsRunning && label.Text == text);

    protected static bool Shows(int textId) => Shows(Tables.GetLocalizeText(textId));

    /// <summary>Boots to the map of a player whose newest stage is that one, and lets the adverts load.</summary>
    protected GameDriver Map(int stage = PaidStage, int gold = 5000)
    {
        Game.WithProgress(stage, gold).BootToGame().StepSeconds(1);
        return Game;
    }

    protected GameDriver Playing(int stage = PaidStage, int gold = 5000) => Map(stage, gold).EnterStage(stage).StartPlaying();

    /// <summary>Clicks a button, and its place again while its popup is closing.</summary>
    protected void DoubleClick(string button)
    {
        Game.StepUntil(() => GameDriver.FindReachable(button) is not null);
        var point = GameDriver.ScreenPoint(GameDriver.FindReachable(button)!);
        Game.Click(point);
        Game.Click(point);
        Game.StepSeconds(2);
    }

    /// <summary>
    /// Opens the star chest from the map, the shop, the result or the result's special box, and then the notice that no video is
    /// ready to double its prizes.
    /// </summary>
    /// <returns>The popups under the chest.</returns>
    protected int[] NoticeOverTheChest(string from)
    {
        Map(gold: 0);
        Player.MyRewardStar = 1000;
        int[] under = OpenChest(from);
        Game.Click("OpenChest");
        Game.StepSeconds(2);

        // The video is given up, and no other can be loaded.
        Game.Faults[Service.Ads] = Fault.Fail;
        for (int tries = 0; Popups.Top != PopupId.Notice; tries++)
        {
            Assert.True(tries < 3);
            Game.Click("DoublePrizes");
            Game.StepSeconds(1);
            if (Game.Services.Screens.Top is not null)
            {
                Back();
            }
        }

        return under;
    }

    protected void Back()
    {
        Game.Press(Key.Back);
        Game.StepSeconds(1);
    }

    /// <summary>How often a step of the video funnel has been reported for a placement.</summary>
    protected int Reported(Zelq_EVENT_NAME step, string placement) =>
        Encoding.UTF8.GetString(Game.Machine.Files.Read("events.jsonl")!).Split('\n')
            .Count(line => line.Contains($"{step}") && line.Contains(placement));

    private int[] OpenChest(string from)
    {
        switch (from)
        {
            case "map":
                Game.Click("StarReward_Sprite");
                return [];
            case "shop":
                Game.OpenPopup(PopupId.Shop).Click("StarBox");
                return [PopupId.Shop];
            case "result":
                Game.EnterStage(PaidStage).StartPlaying().DeclareWin(1).AwaitPopup(PopupId.GameResult).StepSeconds(6);
                Popups.Get<GameResultPop>(PopupId.GameResult).OnClickStarReward();
                return [PopupId.GameResult];
            default:
                Game.EnterStage(PaidStage).StartPlaying().DeclareWin(1).AwaitPopup(PopupId.GameResult).StepSeconds(6);
                Game.Click("SpecialBox");
                Game.WatchAd();
                return [PopupId.GameResult];
        }
    }
}
