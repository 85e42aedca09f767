/*
 * Runs the reveal and holds its progress. ResetReveal clears the stage, RevealFirstStar starts the
 * first star, and ResultStarNext shows one star per call, setting the gold and the count that
 * RewardGoldSetting and starEffect then read. After the last star, laststarsetting starts the
 * buttons and the best-score show. A background tap jumps to the end state, and resultskipchk
 * tells the steps still under way to stop.
 */
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

// The show: the stars land one by one with their gold, each driven by the events of its own clip. Everything is paid and stored
// before it starts, so skipping it or leaving during it loses nothing.
public sealed partial class GameResultPop
{
    private const float GoldSize = 35, SwollenGoldSize = 45;
    private const float NewScoreHeight = 100;

    private static readonly string[] StarSounds = [Clip.Star1, Clip.Star2, Clip.Star3];

    /// <summary>The stars shown so far, the gold shown so far, and the gold that the next step adds to it.</summary>
    private int nowcnt, nowgold, addgold;

    /// <summary>The number on the star box while the new stars fly in.</summary>
    private int _PrvToalStarCount;

    /// <summary>Gold steps since the game began.</summary>
    private int StartCount;

    /// <summary>
    /// 0 while stars are still to come, 1 once the last has been shown, 2 after the second tap
    /// handled by BgClickEventback.
    /// </summary>
    private int bgclickcnt;
    /// <summary>
    /// True after a skip, and also once the buttons have appeared by themselves. From then on
    /// background taps and new gold steps are ignored.
    /// </summary>
    private bool resultskipchk;
    private Routine? goldStep, bestScoreShow;

    public static string GetRewardGoldFormat(int nowGold) => "+" + Digits(nowGold);

    /// <summary>A tap on the background: shows the end of the reveal at once.</summary>
    public void BgClickEvent()
    {
        if (resultskipchk)
        {
            return;
        }

        resultskipchk = true;
        // Has to be tested before ShowAllStars, which raises nowcnt to starcnt.
        if (nowcnt < starcnt)
        {
            Vib_Start();
        }

        ShowAllStars();
        myfoodtruck.ani.SetBool("ABILITY_CHK", false);
        truckgoldani.truckgoldplusaniend();
        ShowPlayButtons();
        Popups.adddisplaysetting();
        if (BestScorechk())
        {
            ShowNewScoreAtOnce();
        }

        // A step left running would wake after its half second and write its partial sum over the
        // total.
        goldStep?.Stop();
        ShowGold(totalrewardgold, swollen: false);
        CoverOffers();
        EndStarRewardLabelSetting();
        Hub.Services_AchivenmentCompare(AchievementType.Score, nowscore);
    }

    /// <summary>A skip in two taps: first the stars, then the rest.</summary>
    public void BgClickEventback()
    {
        if (bgclickcnt == 0)
        {
            ShowAllStars();
            nowgold = rewardstarlist.Sum();
            // ShowAllStars has left nowcnt at starcnt, so this call counts as the last star and
            // moves bgclickcnt to 1.
            laststarsetting();
        }
        else if (bgclickcnt == 1)
        {
            bgclickcnt = 2;
            truckgoldani.truckgoldplusaniend();
            ShowNewScoreAtOnce();
            playbuttondisplay();
        }

        ResetStarBox();
    }

    public void ResultStarNext()
    {
        if (nowcnt < starcnt)
        {
            // The gold is read before the count goes up. With nowcnt at 1, entry 1 becomes
            // addgold, star 1 appears and nowcnt ends at 2, so the current star is afterwards
            // found at nowcnt - 1.
            addgold = rewardstarlist[nowcnt];
            m_resultstar[nowcnt++].Active = true;
        }
        else
        {
            PulseStarBoxIfReady();
        }
    }

    public void RewardGoldSetting()
    {
        if (!resultskipchk)
        {
            // A step adds its gold before it waits, so stopping one during the wait loses nothing
            // but the shrinking of the label.
            goldStep?.Stop();
            goldStep = Run(GoldStep(addgold));
        }
    }

    public void starEffect()
    {
        if (resultskipchk || nowcnt == 0)
        {
            return;
        }

        effectstar[nowcnt - 1].Fire();
        // Only stars beyond the earlier count fly to the box. With beforestarcnt at 1 and three
        // stars now, the second and third fly.
        if (nowcnt > beforestarcnt)
        {
            Run(RewardStarAni(m_ResultRewardStar[nowcnt - 1]));
        }

        PlaySound(StarSounds[nowcnt - 1]);
        Vib_Start();
        laststarsetting();
    }

    public void playbuttondisplay() => Run(ButtonDiaplay());

    public IEnumerator<Wait> ButtonDiaplay()
    {
        yield return Wait.Seconds(0.5f);
        yield return Wait.Seconds(0.4f);
        Popups.adddisplaysetting();
        // Unlike CoverOffers, this also covers the video offer when no advert is ready.
        CoverGoldOffers(videoUsable: AdManager.Instance.IsAdReady);
        ShowPlayButtons();
        // Set last, so that a tap during the 0.9 seconds of waiting can still skip.
        resultskipchk = true;
    }

    public void RewardFoodTruckPop()
    {
        if (!resultskipchk)
        {
            playbuttondisplay();
        }
    }

    /// <summary>
    /// The or-assignment can show the text but never hide it; after a skip it stays as it was.
    /// </summary>
    public void truckgoldplusani() => truckgoldani.Node.Active |= !resultskipchk;

    /// <summary>Shows the extra gold of the player's truck, if it has a row in the truck table.</summary>
    public void goldplussetting()
    {
        if (myfoodtruck.m_Item is { } truck && Tables.m_Foodtruck.ElementAtOrDefault(truck.grade) is { } row)
        {
            // Takes the place of the last star's gold in addgold, so the truck's share runs
            // through the same step as a star's.
            addgold = row.goldplus;
            RewardGoldSetting();
        }
    }

    public void Vib_End() => Node.SetScale(1);

    private void Vib_Start()
    {
        Node.SetScale(1.05f);
        After(0.03f, Vib_End);
    }

    private void ResetReveal()
    {
        nowcnt = nowgold = addgold = bgclickcnt = 0;
        resultskipchk = false;
        foreach (var button in (Node[])[restart, nextlevel])
        {
            // A fade still running from an earlier show would raise the alpha again. The collider
            // goes off too, since an unseen button could still be tapped.
            button.KillTweens();
            button.Alpha = 0;
            button.Get<Collider>().Enabled = false;
        }

        foreach (var shownLater in (Node[])[newscore, truckgoldani.Node, .. m_resultstar, .. m_ResultRewardStar])
        {
            shownLater.Active = false;
        }

        foreach (var burst in effectstar.Concat(m_newscoreeffect))
        {
            burst.Extinguish();
        }

        starBoxPulse.Enabled = false;
        _StarRewardBox.Node.SetScale(1);
        myfoodtruck.StopTruck();
        ShowGold(0, swollen: false);
    }

    private IEnumerator<Wait> RevealFirstStar()
    {
        yield return Wait.Seconds(0.5f);
        // A skip during the wait has already counted the stars. With no stars earned, the call
        // goes on to the star box instead.
        if (nowcnt == 0)
        {
            ResultStarNext();
        }
    }

    private IEnumerator<Wait> GoldStep(int add)
    {
        StartCount++;
        nowgold += add;
        ShowGold(nowgold, swollen: add > 0);
        yield return Wait.Seconds(0.5f);

        ShowGold(nowgold, swollen: false);
        // From the third step on, a label still at zero covers both gold offers.
        if (StartCount > 2 && nowgold <= 0)
        {
            AdCoverObj.Active = AdCoverObj_100.Active = true;
        }
    }

    private void ShowGold(int gold, bool swollen)
    {
        rewardgold.Text = GetRewardGoldFormat(gold);
        rewardgold.FontSize = swollen ? SwollenGoldSize : GoldSize;
        m_scaleani.SetScale(swollen ? 1.3f : 1);
    }

    private IEnumerator<Wait> RewardStarAni(Node star)
    {
        const float StartScale = 1.5f, Speed = 1.5f;
        star.At(0, 0).Scaled(StartScale).Active = true;
        Vector3 start = star.Position, end = RewardStarEndPosObj.Position;
        var camera = Hub.UICamera.Center;
        // The path bows sideways: its control point lies 0.6 to the right of the camera's centre,
        // at a height based on the middle between start and end.
        var bend = new Vector3(camera.X + 0.6f, (start.Y + end.Y) / 2 + camera.Y, start.Z);
        for (float t = 0; t < 1 && !resultskipchk; t += Clock.DeltaTime * Speed)
        {
            star.Position = Bezier.Bezier2(start, bend, end, t);
            // The easing gets t / 1.8, so it is cut off at about 0.56 when the flight ends after
            // two thirds of a second. The star is then near 0.38 in size, not 0.1.
            star.SetScale(float.Lerp(StartScale, 0.1f, Ease.OutQuad.Apply(t / Speed / 1.2f)));
            yield return Wait.Frame;
        }

        star.Active = false;
        if (resultskipchk)
        {
            EndStarRewardLabelSetting();
            yield break;
        }

        // A claim during the flight has already spent the star.
        _StarRewardBox.SetStarCountLabel(Math.Min(++_PrvToalStarCount, Player.MyRewardStar));
        var box = _StarRewardBox.Node.Scaled(1);
        yield return Wait.For(Tween.Sequence(box).Append(box.ScaleTo(1.2f, 0.1f)).Append(box.ScaleTo(1, 0.1f)));
        if (nowcnt == starcnt)
        {
            PulseStarBoxIfReady();
        }
    }

    private void EndStarRewardLabelSetting()
    {
        // Takes the real count instead of adding to the shown one, so it is right however many
        // stars were still in the air.
        _StarRewardBox.SetStarCountLabel(Player.MyRewardStar);
        _StarRewardBox.Node.SetScale(1);
        PulseStarBoxIfReady();
    }

    private void PulseStarBoxIfReady() => starBoxPulse.Enabled = _StarRewardBox.isRewardReady();

    private void laststarsetting()
    {
        if (nowcnt != starcnt)
        {
            return;
        }

        bgclickcnt = 1;
        // After a skip the end state is already on show, so starting these again would repeat it.
        if (!resultskipchk)
        {
            RewardFoodTruckPop();
            bestScoreShow = BestScorechk() ? Run(ShowBestScore()) : null;
            Hub.Services_AchivenmentCompare(AchievementType.Score, nowscore);
        }
    }

    private IEnumerator<Wait> ShowBestScore()
    {
        for (int i = 0; i < m_newscoreeffect.Length; i++)
        {
            // The bursts go off 0.3, 0.5 and 0.7 seconds after the start.
            yield return Wait.Seconds(i == 0 ? 0.3f : 0.2f);
            m_newscoreeffect[i].Fire();
            PlaySound(Clip.Hiscore);
        }

        newscore.Active = true;
        // Unfolds the badge over ten frames, from 0.15 to 1.05 of its height.
        for (int height = 15; height <= 105; height += 10)
        {
            newscore.Scaled(1, height / NewScoreHeight);
            yield return Wait.Frame;
        }
    }

    private void ShowNewScoreAtOnce()
    {
        // Stopped first, or the routine would go on firing bursts and squash the badge again.
        bestScoreShow?.Stop();
        m_newscoreeffect[0].Stop();
        m_newscoreeffect[1].Stop();
        newscore.Scaled(1).Active = true;
    }

    private void ShowAllStars()
    {
        // The loop counts with the field itself, so nowcnt ends at starcnt and later checks see
        // the reveal as complete.
        for (nowcnt = 0; nowcnt < starcnt; nowcnt++)
        {
            m_resultstar[nowcnt].Active = true;
            m_resultstar[nowcnt].Get<ResultStarAni>().Land();
            effectstar[nowcnt].Stop();
        }
    }

    private void ShowPlayButtons()
    {
        foreach (var button in (Node[])[restart, nextlevel])
        {
            // The buttons take taps at once, while they are still fading in.
            button.Get<Collider>().Enabled = true;
            button.FadeTo(1, 1);
        }
    }
}
