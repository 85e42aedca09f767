/*
 * Checks the text of the analytics events, the measuring of play time and what is written to the
 * log and the journal. Events are sent through AnalyticsManager or caused by minimising the game,
 * and then read back as the name followed by its JSON. Options and faults of the network are set
 * on the driver, the options before Start.
 */
using Brindlecove.Game;
using Brindlecove.Local;
using static Brindlecove.Game.LOG_EVENT_NAME;
using static Brindlecove.Game.LOG_EVENT_PARAM_NAME;

namespace Brindlecove.Tests.Services;

public sealed class AnalyticsTests : ServiceTest
{
    private static AnalyticsManager Analytics => AnalyticsManager.Instance;

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "_test")]
    public void EventsAreNamedAfterTheirStageAndOnlyTheFirstFamilyIsMarkedInDeveloperMode(bool developer, string suffix)
    {
        Game.Options = Game.Options with { Developer = developer };
        Start();
        // Booting reports events of its own, which are skipped in the comparison.
        int earlier = Reported().Count;
        Analytics.logEvent(STAGE, score, 1500, 12);
        Analytics.logEvent(STAGE, level, 3, 12);
        Analytics.logEvent(STAGE, behavior, "clear", 12345);
        Analytics.logEvent(STAGE_LEVEL, user, "load", 7);
        Analytics.logEvent(AD, location, "BuyItemAD");
        Analytics.logEvent(PLAY_TIME, user, 2.5f);
        // Nine calls give eight lines, as this one with a boolean value reports nothing. Stage
        // numbers are padded to five digits, so 12 becomes stage_00012, and the "_test" mark is
        // missing from the last two lines.
        Analytics.logEvent(STAGE, score, true);
        Analytics.logEventZelq(Zelq_EVENT_NAME.stage_clear, "level", 12);
        Analytics.LogRewarded(Zelq_EVENT_NAME.rewarded_opt_in, AdPlacement.Continue, 12);
        Assert.Equal(
        [
            $$"""STAGE{{suffix}}{"stage_00012_score":1500}""",
            $$"""STAGE{{suffix}}{"level":3}""",
            $$"""STAGE{{suffix}}{"stage_12345":"clear"}""",
            $$"""STAGE_LEVEL{{suffix}}{"user":"loadstage_00007"}""",
            $$"""AD{{suffix}}{"location":"BuyItemAD"}""",
            $$"""PLAY_TIME{{suffix}}{"user":2.5}""",
            """stage_clear{"level":"12"}""",
            """rewarded_opt_in{"placement":"move_reward_2","level":12}""",
        ], Reported().Skip(earlier));
    }

    [Fact]
    public void APlayPeriodLeavesOutTheTimeAwayAndIsNotMeasuredOffline()
    {
        Start(stage: 5);
        Game.Minimise(TimeSpan.FromHours(1));
        // These 119 frames come out as a play time of 2, without the hour spent away. Each
        // minimising reports one period, so the offline one must leave the count at two.
        Game.Step(119);
        Game.Minimise();
        Assert.Equal("""PLAY_TIME{"user":2}""", Reported().Last());

        Game.HasNetwork = false;
        Game.Minimise();
        Assert.Equal(2, TimesReported("PLAY_TIME"));
    }

    [Fact]
    public void ThePushTokenIsPassedOnAndNoKeyIsEverWritten()
    {
        Start();
        NetWorkManager.instance.Req_userDataBackup("{}");
        Assert.Equal(1, TimesReported("token", "push"));
        Assert.Equal(1, TimesReported("start", "crash_reporting"));

        // The backup request above puts the back-end key to use before the log and the journal are
        // searched for it.
        string written = string.Concat(Game.Log) + FileText(EventJournal.FileName);
        Assert.All((string[])["adSdkKey", "crashApiKey", "tolvaKey", "encryptKey"], key => Assert.DoesNotContain(Game.Settings[key], written));
    }
}
