using Brindlecove.Game;
using Brindlecove.Playtest;
using Brindlecove.Stages;
using Brindlecove.Tests.IngameUi;

namespace Brindlecove.Tests.Popups;

public sealed class PauseTests : MatchScreenTest
{
    private const int Newest = GameDriver.PracticeStage;

    private static Popup_Manager Popups => Popup_Manager.INSTANCE;

    /// <summary>
    /// Every way of asking for the pause while the winning swap or booster is still under way. The win plays out; no pause is then
    /// left under the stage's clear or result, nor in the play that follows a replay or the next stage; and a quit, wherever a
    /// player could find one during bonus time, never turns the win into a loss.
    /// </summary>
    [Theory]
    [InlineData("button", "swap")]
    [InlineData("button", "hammer")]
    [InlineData("Esc", "swap")]
    [InlineData("Esc", "hammer")]
    [InlineData("minimise", "swap")]
    [InlineData("minimise", "hammer")]
    [InlineData("background", "swap")]
    [InlineData("background", "hammer")]
    public void NoPauseOutlivesAWinThatWasUnderWayWhenItWasAskedFor(string entry, string winner)
    {
        List<string> seen = [];
        void Note(string moment) => seen.Add($"{moment} [{string.Join(' ', Popups.popup_stack)}]");

        // A tap on the newest stage, so that Next goes straight on into the one after it.
        Game.WithProgress(Newest).BootToGame().EnterStage(Newest);
        foreach (string button in new[] { "Replay", "Next" })
        {
            Win(Newest, entry, winner, Note);
            Game.Click(button);
            Game.AwaitPopup(PopupId.Mission);
            Note(button.ToLowerInvariant());
            Game.StartPlaying().StepSeconds(3);
            Note("its play");
        }

        Win(Newest + 1, entry, winner, quitInBonusTime: true);
        seen.Add($"{Counts(Newest)}, then {Counts(Newest + 1)}");

        // All in one line, so that a failure shows the whole way.
        string way = string.Join(", ", seen);
        Assert.True(
            way == "clear [16], result [18], replay [6], its play [], clear [16], result [18], next [6], its play [], "
                + "2 clears 0 fails, then 1 clears 0 fails",
            way);
    }

    /// <summary>Starts the move that wins the stage, asks for the pause, and lets the win play out to its result.</summary>
    private void Win(int stage, string entry, string winner, Action<string>? note = null, bool quitInBonusTime = false)
    {
        Replay("moves 5\n" + GoalWonBy(winner), stage);
        StartWinning(winner);

        switch (entry)
        {
            case "button":
                Game.Click(GameDriver.ScreenPoint(Hud.Node.Branch().First(node => node.Name == HudButton.Pause)));
                break;
            case "Esc":
                Game.Press(Key.Back);
                break;
            case "minimise":
                Game.Minimise();
                break;
            default:
                // The device's own word that the game is back from the background.
                Scenes.Find<Native_Brige>()!.onResume("");
                Game.Step();
                break;
        }

        Game.StepUntil(() => Match.m_MatchState != MatchState.Playing, 10);
        if (quitInBonusTime)
        {
            Game.StepUntil(() => GameDriver.FindReachable("QuitStage") is not null || Match.m_MatchState != MatchState.BonusTime, 10);
            if (GameDriver.FindReachable("QuitStage") is not null)
            {
                Game.Click("QuitStage");
            }

            Game.StepSeconds(3);
            return;
        }

        Game.StepUntil(() => Popups.Top == PopupId.StageClear, 20);
        note?.Invoke("clear");
        Game.AwaitPopup(PopupId.GameResult);
        note?.Invoke("result");
    }
}
