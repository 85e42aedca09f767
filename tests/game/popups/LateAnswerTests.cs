using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

/// <summary>Answers of the services that land while a stage begins, or while it is played.</summary>
public sealed class LateAnswerTests : PopupTest
{
    /// <summary>
    /// The soak's seed 94107: a purchase on a result asks for a sign-in, and Next is pressed as the answers come. The notice of the
    /// copy that follows the sign-in lands while the result closes, so the next stage's goal popup opens over it.
    /// </summary>
    [Fact]
    public void A_notice_under_the_goal_popup_leaves_it_free_to_start_the_stage()
    {
        Playing(25).DeclareWin(1).AwaitPopup(PopupId.Rate);
        Back();
        Game.StepSeconds(4);
        Game.Click("RemoveAds");
        Game.Click("ConfirmPurchase");
        Game.Click("ConfirmSignIn");
        Game.Click("Next");
        Game.AwaitPopup(PopupId.Mission);
        Assert.Equal([PopupId.Mission, PopupId.Notice], Popups.popup_stack);

        Game.Click("StartStage");
        Game.StepSeconds(2);
        Assert.Equal((26, MatchState.Playing, PopupId.Notice), (Match.m_StageIndex, Match.m_MatchState, Popups.Top));
        Game.Click("Ok");
        Game.StepSeconds(1);
        Assert.Equal((-1, true), (Popups.Top, Match.IsAtRest));
    }
}
