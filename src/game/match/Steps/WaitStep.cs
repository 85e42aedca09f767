namespace Brindlecove.Game;

/// <summary>The board waits for the player, and now and then offers a hint or shows which way pieces fall.</summary>
public sealed class WaitStep : BaseStep
{
    private const float HintAfterSeconds = 5;
    private const float ArrowsAfterSeconds = 8;

    private bool focuscheck;
    private float hinttime;
    private float GravityShowTime;

    public override void Step_Init()
    {
        focuscheck = true;
        GravityShowTime = 0;
    }

    public override void Step_Play()
    {
        if (MatchMgr.ShufflingCheck())
        {
            MatchMgr.SetStep(StepType.Shuffling);
        }

        if (focuscheck)
        {
            focuscheck = false;
            MatchMgr.FocusShow();
            if (!TutorialManager.Instance.isTutorial)
            {
                MatchMgr.ShowGravity();
            }
        }
        else
        {
            GravityShowTime = 0;
            UI_ThreeMatch.Instance.VisibleAdRewardBox();
        }

        hinttime = 0;
    }

    public override void Step_Process()
    {
        // A booster can change the board without bursting anything, by making a jewel tree send out its pieces.
        if (MatchMgr.HasCellToCheck)
        {
            MatchMgr.ResumeMatching();
            return;
        }

        hinttime += MatchMgr.m_IsFocus ? 0 : Clock.DeltaTime;
        if (hinttime > HintAfterSeconds)
        {
            hinttime = 0;
            MatchMgr.HintOffer();
        }

        GravityShowTime += Clock.DeltaTime;
        if (GravityShowTime > ArrowsAfterSeconds)
        {
            GravityShowTime = 0;
            MatchMgr.ShowGravity();
        }
    }
}
