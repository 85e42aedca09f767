namespace Brindlecove.Playtest;

/// <summary>
/// One play of one stage, on a fresh stage record, up to its win or its first loss, with the invariants checked at every rest.
/// </summary>
internal sealed class Play(GameDriver game, IPolicy policy, Monkey? monkey, Random random)
{
    private const int Boosters = 3;

    private int firstFrame;

    /// <summary>A generated board, whose flows need not keep the rules of drawing stages.</summary>
    private bool generated;

    /// <summary>The stage was lost before its goal popup closed, for want of any move.</summary>
    private bool lostAtStart;

    /// <summary>When the board last came back to the player.</summary>
    private int lastTurnFrame;

    public int Moves { get; private set; }

    public int Score { get; private set; }

    public int Stars { get; private set; }

    public int Frames { get; private set; }

    private static MatchManager Match => MatchManager.Instance;

    public (Outcome Outcome, string? Reason) Run(int stage, long seed)
    {
        game.Log.Clear();
        generated = stage == GameDriver.PracticeStage;
        firstFrame = lastTurnFrame = Clock.Frame;
        MatchManager.SwitchingApply += CountMove;
        try
        {
            if (!DataManager.TryLoadStage(stage, out Stage? record, out string? refusal))
            {
                return (Outcome.Refused, refusal);
            }

            // What an earlier play may have left outside the board: a record, spent boosters, a video's excuse, a held press.
            GameData save = GameManager.Instance.m_GameData;
            save.SSD_Save(stage, new SSD());
            save.MyItemCnt = [.. save.MyItemCnt.Select(_ => Boosters)];
            GameManager.Instance.freemovechk = false;
            Input.CancelPress();
            Input.PostMove(Vector2.Zero);
            Chance.Reseed(seed);
            game.OpenStage(stage, record);
            lostAtStart = GameDriver.IsPlayOver;
            PlayToTheEnd();
            return (Finish(), null);
        }
        catch (StuckException stuck)
        {
            return (Outcome.Stuck, $"{stuck.Message}: {Invariants.Describe(Match)}");
        }
        catch (Exception error)
        {
            return (Outcome.Error, Invariants.Explain(error));
        }
        finally
        {
            Frames = Clock.Frame - firstFrame;
            MatchManager.SwitchingApply -= CountMove;
        }

        void CountMove() => Moves++;
    }

    private void PlayToTheEnd()
    {
        bool wasWaiting = false;
        bool isChecked = false;
        while (!GameDriver.IsPlayOver)
        {
            bool waiting = Match.m_StepType == StepType.Wait;
            lastTurnFrame = waiting && !wasWaiting ? Clock.Frame : lastTurnFrame;
            wasWaiting = waiting;
            if (Clock.Frame - lastTurnFrame > GameDriver.PatienceFrames)
            {
                throw new StuckException(waiting && Match.IsAtRest ? "The board takes no move" : "The board does not come to rest");
            }

            bool atRest = Match.IsAtRest;
            if (atRest && !isChecked)
            {
                Invariants.Check(game, flowsAsDrawn: !generated);
            }

            isChecked = atRest;
            Act(atRest);
        }
    }

    /// <summary>Does something or nothing, and takes at least one frame over it.</summary>
    private void Act(bool atRest)
    {
        if (monkey?.Interfere() == true)
        {
            return;
        }

        if (!(monkey?.FeelsLikeMoving() ?? atRest) && Popup_Manager.INSTANCE.Top != PopupId.Mission)
        {
            game.Step();
        }
        else if (monkey is null && TutorialManager.Instance.isTutorial)
        {
            game.FollowTutorial();
        }
        else if (GameDriver.IsPopupOpen || TutorialManager.Instance.isTutorial)
        {
            game.Press(Key.Back);
        }
        else
        {
            game.Move(policy, random);
        }
    }

    private Outcome Finish()
    {
        MatchState ending = Match.m_MatchState;
        int fails = Match.CountineFail;
        Score = Match.GameScore;
        if (Match.IsSettled && !Match.ClearStop)
        {
            Invariants.Check(game, waitForHud: true, flowsAsDrawn: !generated);
        }

        // The popup that ends the play must come up, and whatever the monkey left in the air must not end the play again.
        // A stage lost at its start has its goal popup under the game over.
        game.StepSeconds(monkey is null ? 0.3f : 2);
        var popups = Popup_Manager.INSTANCE.popup_stack;
        bool ended = lostAtStart ? popups.SequenceEqual([PopupId.GameOver, PopupId.Mission]) : popups.Count == 1;
        if (Match.m_MatchState != ending || Match.CountineFail != fails || !ended)
        {
            throw new InvariantException(
                $"after {ending} the play is in {Match.m_MatchState} with popups [{string.Join(' ', popups)}] open");
        }

        if (ending == MatchState.GameFail)
        {
            return Outcome.Fail;
        }

        Stars = Score >= Match.m_CSD.scoreStar3 ? 3 : Score >= Match.m_CSD.scoreStar2 ? 2 : 1;
        return Outcome.Clear;
    }
}
