namespace Brindlecove.Game;

// The moves label, and the banners that announce a turn of events.
public sealed partial class UI_ThreeMatch
{
    private static readonly (Color Text, Color Outline, float Width) CalmMoves = (Color.White, Color.Rgb(65, 0, 0), 4);
    private static readonly (Color Text, Color Outline, float Width) FewMoves = (Color.Rgb(255, 0, 0), Color.Rgb(200, 100, 0), 1);

    public void MoveLimitSetting(int cnt) => MoveLabel.Node.Pop(1.5f, 0.05f, 0.05f).OnComplete(() => MoveLabel.Show(cnt));

    /// <summary>A stage's moves, from its first frame on: the last stage's number is never shown while the label pops.</summary>
    public void MoveLimitStart(int cnt)
    {
        MoveLabel.Show(cnt);
        MoveLimitSetting(cnt);
    }

    public void StartUI_Animation() => ShowMoveColours(few: false);

    public void MoveWarning()
    {
        Take(HudTemplates.PF_MoveWarning);
        ShowMoveColours(few: true);
        SoundManager.Instance.PlayBGM(Clip.Movehurryup, loop: true, useFade: true);
    }

    /// <summary>Counts the label up by a video's moves. The callback, which adds them, runs while the last step still swells.</summary>
    public IEnumerator<Wait> CO_ADMoveLimitSetting(int _prvTotalcnt, int cnt, Action _EndCallback)
    {
        // The board takes moves meanwhile, and those must not be counted back in.
        int counted = 0, unspent = MatchMgr.m_CSD.limit_Move;
        Tween? swell = null;
        while (counted + 1 < cnt)
        {
            yield return Wait.Until(() => swell is not { IsActive: true });
            PlayEffect(Clip.MoveMake);
            swell = MoveLabel.Node.ScaleTo(1.3f, 0.3f).OnComplete(() =>
            {
                MoveLabel.Show(_prvTotalcnt + ++counted - (unspent - MatchMgr.m_CSD.limit_Move));
                MoveLabel.Node.SetScale(1);
            });
            yield return Wait.Frame;
        }

        MoveLabel.Node.SetScale(1);
        int before = MatchMgr.m_CSD.limit_Move;
        _EndCallback();
        unspent += MatchMgr.m_CSD.limit_Move - before;
    }

    public void BonusTime()
    {
        if (Cheat.Instance is { ShowLeftMove: true })
        {
            Stage.Show(MatchMgr.m_CSD.limit_Move);
        }

        Take(HudTemplates.PF_TextBonus).Get<BaseRestore>().SetRestoreTime(HudTemplates.BonusBannerSeconds);
    }

    public void ShufflingText() => Take(HudTemplates.PF_TextCombo).Get<Text_Ani>().SetTextAni(Text_Ani.Shuffle);

    private void ShowMoveColours(bool few)
    {
        (MoveLabel.Color, MoveLabel.OutlineColor, MoveLabel.OutlineWidth) = few ? FewMoves : CalmMoves;
        fewMovesDial.Active = few;
    }
}
