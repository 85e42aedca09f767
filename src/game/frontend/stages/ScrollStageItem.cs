/*
 * Shows one stage record in a list cell and keeps the cell in step with it. Initialize swaps
 * records: it drops the old subscription, paints everything from the new record and decides
 * whether the halo blinks. After that OnStageDataUpdated repaints only what a change's flags name.
 * Stars either appear at once through StageStarSetting or drop in through RevealStarsUpTo, and
 * both keep acquiredStar equal to what the cell shows.
 */
using System.Globalization;
using static Brindlecove.Game.ScrollStageItemData;

namespace Brindlecove.Game;

/// <summary>One cell of the stage list. It shows whichever record its row is given, and follows that record's changes.</summary>
public sealed partial class ScrollStageItem : Component
{
    public const string OpenArt = "stage_bg_02";

    private const string LockedArt = "stage_bg_01";
    private const float visibleTime = 0.75f;
    private const float BlinkRetryDelay = 0.7f;
    private const float RevealInterval = 0.3f;

    /// <summary>Takes the marker of the playable stage.</summary>
    public Node BGRoot = null!;

    /// <summary>The glow that blinks behind the newest stage.</summary>
    public Node VisibleBG = null!;

    public Sprite StageBG = null!;
    public Sprite StageTypeSprite = null!;
    public Label stageNumberLabel = null!;
    public readonly Node[] star = new Node[GameData.MostStars];
    public readonly Sprite[] StarBG = new Sprite[GameData.MostStars];

    private Routine? blinking;
    /// <summary>
    /// False until the first Initialize has finished, so that first call never starts the blinking;
    /// later calls may.
    /// </summary>
    private bool canBlink;

    public event Action<ScrollStageItemData>? OnStageSeleceted;

    public ScrollStageItemData? Data { get; private set; }

    /// <summary>
    /// How many stars the cell shows, which can lag behind the record's count while
    /// AquiredStarSetting is revealing them.
    /// </summary>
    public int acquiredStar { get; private set; }

    /// <summary>The index of the stage shown, counted from 0.</summary>
    public int StageNumber => Data?.StageIndex ?? -1;

    public int NeedStar => Data?.NeedStar ?? 0;

    public bool VisibleCoroutinCheck => blinking is { IsRunning: true };

    private bool IsNewest => StageNumber == StageItemManager.Instance.TotalnowStage;

    /// <summary>Shows a record, or with none lets go of the last.</summary>
    public void Initialize(ScrollStageItemData? data)
    {
        // The marker is given back first; StageBGSetting takes it again below if the new record is
        // playable.
        StageItemManager.Instance.PlayableStageRelease(BGRoot);
        // Without this, the old record would go on repainting a cell that now shows another stage.
        Data?.OnDataUpdate -= OnStageDataUpdated;
        Data = data;
        if (data is not null)
        {
            data.OnDataUpdate += OnStageDataUpdated;
            StageBGSetting(data.ClearState);
            StageTypeSetting(data.MissionTypeSpriteName);
            StageNumberSetting(data.StageIndex);
            StageStarSetting(data.ClearState, data.AcquiredStar);
        }

        if (canBlink && IsNewest)
        {
            PlaySelectVisible();
        }
        else
        {
            StopSelectVisible();
        }

        canBlink = true;
    }

    public void StageSelect()
    {
        if (Data is null)
        {
            Log.Error("[ScrollStageItem]StageSelect but Data is Null");
            return;
        }

        OnStageSeleceted?.Invoke(Data);
    }

    /// <summary>
    /// Starts the blinking unless it is already running. A cell that is not live cannot start it
    /// yet and looks again after a delay.
    /// </summary>
    public void PlaySelectVisible()
    {
        if (VisibleCoroutinCheck || !canBlink)
        {
            return;
        }

        if (Node.IsLive)
        {
            blinking = Run(Blink());
        }
        else
        {
            // VisibleDelay tests again whether this is the newest stage, as the cell may have been
            // given another record meanwhile. If it is not, or the cell is still not live, it does
            // not try again.
            After(BlinkRetryDelay, VisibleDelay);
        }
    }

    public void StopSelectVisible()
    {
        VisibleBG.Active = false;
        blinking?.Stop();
    }

    /// <summary>Shows stars one by one up to a count, with the input locked meanwhile. A stage has no more than its three.</summary>
    public IEnumerator<Wait> AquiredStarSetting(int cnt)
    {
        GameManager.Instance.m_isTouch = false;
        // Each pass waits, reveals one star and plays its sound: going from 1 to 3 takes two
        // passes. If the count is already reached, the input is locked for just the one frame
        // below.
        while (acquiredStar < Math.Min(cnt, star.Length))
        {
            yield return Wait.Seconds(RevealInterval);
            RevealStarsUpTo(acquiredStar + 1);
            SoundManager.Instance.PlayEffect(Clip.StarC);
        }

        yield return Wait.Frame;
        GameManager.Instance.m_isTouch = true;
    }

    private void StageBGSetting(StageClearState clearState)
    {
        // Only Inaccessible looks locked; playable and completed stages share the open art.
        bool locked = clearState == StageClearState.Inaccessible;
        StageBG.Name = locked ? LockedArt : OpenArt;
        stageNumberLabel.OutlineColor = locked ? LockedOutline : Tone.Stop.Outline();
        if (clearState == StageClearState.Playable)
        {
            StageItemManager.Instance.PlayalbeStageSet(BGRoot);
        }
    }

    private void StageTypeSetting(string iconName)
    {
        StageTypeSprite.Name = iconName;
        // An empty name means the stage has no type icon, so the node is hidden.
        StageTypeSprite.Node.Active = iconName.Length > 0;
    }

    private void StageNumberSetting(int stageIndex) => stageNumberLabel.Text = (stageIndex + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Sets the stars outright, without the drop, and can also take stars away: a count of 2 shows
    /// indexes 0 and 1 and hides the third.
    /// </summary>
    private void StageStarSetting(StageClearState clearState, int cnt)
    {
        acquiredStar = cnt;
        for (int k = 0; k < star.Length; k++)
        {
            StarBG[k].Name = clearState == StageClearState.Completed ? "star_blank_02" : "star_blank_03";
            star[k].Active = k < cnt;
        }
    }

    /// <summary>
    /// Only ever adds stars; a count at or below the one shown changes nothing. Going from 1 to 3
    /// drops indexes 1 and 2, each after the wait that BuildStar gave it.
    /// </summary>
    private void RevealStarsUpTo(int cnt)
    {
        for (; acquiredStar < Math.Min(cnt, star.Length); acquiredStar++)
        {
            star[acquiredStar].Active = true;
            star[acquiredStar].Get<UITweenerResetter>().Play(withReset: true);
        }
    }

    private void OnStageDataUpdated(ChangeFlag flags, bool isQuietly)
    {
        // Never null here, since the cell is subscribed only while it holds a record.
        var data = Data!;
        // A change to Inaccessible is painted only when it comes quietly; any other state is
        // painted either way.
        if (flags.HasFlag(ChangeFlag.ClearState) && (isQuietly || data.ClearState != StageClearState.Inaccessible))
        {
            StageBGSetting(data.ClearState);
        }

        if (flags.HasFlag(ChangeFlag.StageIndex))
        {
            StageNumberSetting(data.StageIndex);
        }

        if (flags.HasFlag(ChangeFlag.MissionTypeSpriteName))
        {
            StageTypeSetting(data.MissionTypeSpriteName);
        }

        if (flags.HasFlag(ChangeFlag.AcquiredStarChanged))
        {
            // A quiet change, or one to a cell that is not live, is set at once, as no drop should
            // be seen.
            if (isQuietly || !Node.IsLive)
            {
                StageStarSetting(data.ClearState, data.AcquiredStar);
            }
            else
            {
                RevealStarsUpTo(data.AcquiredStar);
            }
        }
    }

    private void VisibleDelay()
    {
        if (IsNewest && Node.IsLive)
        {
            PlaySelectVisible();
        }
    }

    private IEnumerator<Wait> Blink()
    {
        // Has no end of its own: the halo is on for 0.75 seconds, then off for as long, until
        // StopSelectVisible stops the routine.
        for (bool shown = true; ; shown = !shown)
        {
            VisibleBG.Active = shown;
            yield return Wait.Seconds(visibleTime);
        }
    }
}
