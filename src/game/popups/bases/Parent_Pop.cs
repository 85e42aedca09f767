/*
 * Ends a popup in two steps: MoveToBottom or ComeBackGame raises an animator flag, and the end of
 * the clip it selects calls the matching Popup_pop method through FinishClosing. The map path ends
 * a first play, then leaves the stage or refreshes the star box. The game path may start a stage
 * instead. Both decide by flags on Hub, Progress and Player, and lower some of them once they are
 * used.
 */
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>Closes a popup either toward the world map or back into the game, and decides which stage or screen follows.</summary>
public sealed class Parent_Pop : CloseDriver
{
    private const string ComeBack = "COMEBACK_GAME";
    private const string Shake = "VIB_CHK";
    private const string Rest = "rest";
    private const int SpecialStagesPerPart = 10;

    public void MoveToBottom() => Close(ToBottom, Popup_pop_WorldMap);

    public void ComeBackGame() => Close(ComeBack, Popup_pop_Game);

    public void Vib_Start() => ani.SetBool(Shake, true);

    public void Vib_End() => ani.SetBool(Shake, false);

    public void Popup_pop_WorldMap()
    {
        Pop();

        // A first play ends however the stage is left, but only a win goes on to the next stage.
        if (Player.GamePlayFirst)
        {
            EndFirstPlay();
        }

        if (InStage)
        {
            LeaveStage(MatchManager.Instance);
        }
        else if (Scenes.FindNode("StarReward_Sprite")?.Get<StarRewardBox>() is { } box)
        {
            box.Init(false);
            box.ReSetCallback(false);
        }

        // Lowered only now, because LeaveStage reads StageClearExit.
        Progress.StageClearExit = false;
        Hub.m_playnextdir = false;
    }

    public void Popup_pop_Game()
    {
        PlaySound(Clip.ButtonClick);
        Pop();
        // With none of the three flags up, the popup just closes.
        if (Hub.m_restatchk || Hub.m_replaychk || Hub.m_specialmissionstart)
        {
            // In part 2 at mission level 3 the number is SpecialStageBase + 1 + 2 * 10 + 3, that
            // is SpecialStageBase + 24.
            StartStage(Hub.m_specialmissionchk
                ? Config.SpecialStageBase + 1 + Progress.CurrentPart * SpecialStagesPerPart + Player.NowMissionLevel
                : StageNumber);
        }

        // Lowered after use, or the next popup closed this way would start a stage again. The
        // choice of a special stage, m_specialmissionchk, is left as it is.
        Hub.m_specialmissionstart = Hub.m_restatchk = Hub.m_replaychk = false;
    }

    /// <summary>
    /// The last rule is bound to Shake because its flag is also down while the other clips play.
    /// </summary>
    protected override Animator MakeAnimator() => new Animator(
            Motion("open", 0.3f, scale: Curve.Smooth((0, 0.6f), (0.18f, 1.05f), (0.3f, 1)), alpha: Curve.Linear((0, 0), (0.08f, 1))),
            Leave(ToBottom, -1).Event(0, () => PlaySound(Clip.ButtonClick)),
            Motion(ComeBack, 0.18f, scale: Curve.Smooth((0, 1), (0.05f, 1.04f), (0.22f, 0.6f)), alpha: Curve.Linear((0.1f, 1), (0.18f, 0)))
                .AtEnd(FinishClosing),
            Motion(Shake, 0.16f, y: Curve.Smooth((0, 0), (0.04f, -9), (0.1f, 6), (0.16f, 0))),
            Motion(Rest, 0))
        .When(ToBottom, ToBottom).When(ComeBack, ComeBack).When(Shake, Shake).When(Shake, Rest, value: false, from: Shake);

    private static void LeaveStage(MatchManager match)
    {
        // With TotalnowStage at 11, only a win in stage 12 counts as the newest; a replay of an
        // earlier stage takes the EndGame branch.
        bool wonNewest = Hub.newstageclear && Progress.nextplaychk && match.m_StageIndex == Progress.TotalnowStage + 1;
        if (wonNewest && !Progress.StageClearExit && !Progress.CheckLastStageItem())
        {
            Progress.DirNextStage();
            Hub.newstageclear = false;
            match.FirstGameEnd();
        }
        else
        {
            Progress.playExitchk = true;
            match.EndGame();
        }
    }

    private static void StartStage(int stage)
    {
        if (InStage)
        {
            MatchManager.Instance.StartGame(stage);
        }
        else
        {
            Hub.SetGameState(GAMESTATE.ThreeMatch);
            Hub.GameStart(stage);
        }
    }
}
