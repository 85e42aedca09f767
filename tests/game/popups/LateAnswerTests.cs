using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

/// <summary>Answers of the services that land while a stage begins, or while it is played.</summary>
public sealed class LateAnswerTests : PopupTest
{
    private const int Newest = 12;

    /// <summary>What comes back late.</summary>
    public enum Answer
    {
        /// <summary>The notice of a copy of the save, asked for while signed out, that follows the sign-in.</summary>
        Notice,

        /// <summary>A restore asked for while signed out, of a copy made before the stage was won.</summary>
        Restore,

        /// <summary>A sign-in from the game centre, which then shows the achievements.</summary>
        SignIn,

        /// <summary>The map's free-coin video.</summary>
        Advert,

        /// <summary>A gold pack bought in a stage for a booster that has run out, landing after the keys closed the shop and the offer.</summary>
        Purchase,
    }

    /// <summary>The press that begins the stage.</summary>
    public enum Way
    {
        /// <summary>The map's Play, into the newest stage.</summary>
        Play,

        /// <summary>A tap on the map's stage won last, once more.</summary>
        Again,

        /// <summary>The result's Next, after the newest stage was won.</summary>
        Next,

        /// <summary>The result's Replay, likewise.</summary>
        Replay,
    }

    public enum Moment
    {
        /// <summary>Set free in the frame after the press.</summary>
        AsPressed,

        /// <summary>When the goal popup is on the stack, not yet shown.</summary>
        AsTheGoalsOpen,

        /// <summary>On the board at rest, after the goal popup.</summary>
        InPlay,
    }

    /// <summary>
    /// Each answer at each moment. A purchase covers the screen until its answer, so no press of the player's comes between; it can
    /// only land in play, where the keys can still close the shop.
    /// </summary>
    public static TheoryData<Answer, Way, Moment> Moments
    {
        get
        {
            var moments = new TheoryData<Answer, Way, Moment>();
            foreach (var (answer, way, moment) in
                from answer in Enum.GetValues<Answer>()
                from way in Enum.GetValues<Way>()
                from moment in Enum.GetValues<Moment>()
                where answer != Answer.Purchase || moment == Moment.InPlay
                select (answer, way, moment))
            {
                moments.Add(answer, way, moment);
            }

            return moments;
        }
    }

    private static bool IsPlaying => Match.m_MatchState == MatchState.Playing && Match.IsAtRest;

    /// <summary>
    /// The soak's seed 94107: a purchase on a result asks for a sign-in, and Next is pressed as the answers come. The notice of the
    /// copy that follows the sign-in lands while the result closes, so the next stage's goal popup opens over it. A tap on the goal
    /// popup and the back key start the stage alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_notice_under_the_goal_popup_leaves_it_free_to_start_the_stage(bool byBackKey)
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

        if (byBackKey)
        {
            Game.Press(Key.Back);
        }
        else
        {
            Game.Click("StartStage");
        }

        Game.StepSeconds(2);
        Assert.Equal((26, MatchState.Playing, PopupId.Notice), (Match.m_StageIndex, Match.m_MatchState, Popups.Top));
        Game.Click("Ok");
        Game.StepSeconds(1);
        Assert.Equal((-1, true), (Popups.Top, Match.IsAtRest));
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void An_answer_that_lands_as_a_stage_begins_or_in_play_leaves_the_stage_to_be_played_and_the_map_as_saved(
        Answer answer, Way way, Moment moment)
    {
        Game.WithProgress(Newest, gold: answer == Answer.Purchase ? 0 : 5000, boosters: 0).BootToGame().StepSeconds(1);
        var held = answer == Answer.Purchase ? Service.Store : Hold(answer);
        if (way != Way.Play)
        {
            Game.EnterStage(Newest).StartPlaying().DeclareWin(1).AwaitPopup(PopupId.GameResult);
        }

        if (way == Way.Again)
        {
            Game.ReturnToMap();
            Progress.OnClickStageItem(Progress.StageDataList[Newest - 1]);
            Game.Step();
        }
        else
        {
            Game.Click($"{way}");
        }

        if (moment == Moment.AsTheGoalsOpen)
        {
            Game.StepUntil(() => Popups.Top == PopupId.Mission);
        }
        else if (moment == Moment.InPlay)
        {
            PlayOn();
            if (answer == Answer.Purchase)
            {
                BuyAndLeaveTheShop();
            }
        }

        Game.Faults[held] = Fault.None;
        Game.StepSeconds(1);
        bool viaMap = PlayOn();
        Assert.Equal(viaMap ? Progress.TotalnowStage + 1 : way == Way.Next ? Newest + 1 : Newest, Match.m_StageIndex);

        // The win is left by a replay, whose stage must have been booked as the map shows it.
        Game.DeclareWin(1).AwaitPopup(PopupId.GameResult).Click("Replay");
        Game.AwaitPopup(PopupId.Mission).ReturnToMap();
        SaveWatch.CheckStore();
        SaveWatch.CheckMap();
    }

    /// <summary>Asks on the map for what is to come back late, and holds it at its service.</summary>
    private Service Hold(Answer answer)
    {
        if (answer == Answer.Restore)
        {
            Game.SignIn();
            AskForCopy("Save");
            Game.Click("Ok");
            Game.ReturnToMap();
            GameServices_Manager.Instance.LogoutServices();
        }

        var service = answer == Answer.Advert ? Service.Ads : Service.GameServices;
        switch (answer)
        {
            case Answer.Notice or Answer.Restore:
                AskForCopy(answer == Answer.Notice ? "Save" : "Load");
                break;
            case Answer.SignIn:
                Game.Click("Achievements");
                Game.Click("icon_medal");
                break;
            case Answer.Advert:
                Game.Click("FreeCoin");
                break;
        }

        Game.Faults[service] = Fault.Hang;
        Game.Click(answer == Answer.Advert ? "GoOn" : "ConfirmSignIn");
        Game.ReturnToMap();
        return service;
    }

    /// <summary>Asks in the options for a copy of the save to be made or restored.</summary>
    private void AskForCopy(string button)
    {
        Game.Click("Options");
        Game.Click(button);
        Game.Click("Ok");
        Game.StepSeconds(1);
    }

    private void BuyAndLeaveTheShop()
    {
        Game.Click(HudButton.Booster(CashItem.Hammer));
        Game.Click("BuyBooster");
        Game.Click("ShopCell0");
        Game.StepUntil(() => GameDriver.FindReachable("ConfirmPurchase") is not null);
        Game.Faults[Service.Store] = Fault.Hang;
        Game.Click("ConfirmPurchase");
        Back();
        Back();
    }

    /// <summary>
    /// Presses what a player would, the popups' own buttons first, until the stage is played with nothing in front; on the map, its
    /// Play. Whether the way led through the map.
    /// </summary>
    private bool PlayOn()
    {
        const int Pace = Clock.StepsPerSecond / 4;
        bool viaMap = false;
        for (int start = Clock.Frame; !(Game.View == View.Board && IsPlaying); Game.Step(Pace))
        {
            if (Clock.Frame - start > GameDriver.PatienceFrames)
            {
                throw new StuckException($"The stage does not start: {Game.Whereabouts()}");
            }

            var view = Game.View;
            bool pressesButtons = view == View.Popup && !GameDriver.IsPopupOpening;
            if (view == View.Map)
            {
                viaMap |= Game.TryClick("Play");
            }
            else if (view is View.Service or View.Tutorial || (pressesButtons && !Game.TryClick("StartStage", "Ok")))
            {
                Game.Press(Key.Back);
            }
        }

        return viaMap;
    }
}
