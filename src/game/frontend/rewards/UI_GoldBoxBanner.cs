/*
 * Holds the gold box banner and the stage markers that lead up to such a box. CheckGoldBoxReward
 * looks up the row of the newest stage, pays it at once after a win, and leaves the showing to the
 * Open routine, which waits on isContinue. The end of the sequence and a tap both set that flag,
 * so either way the chest ends up open and the caller hears of it. A marker works on its own:
 * Setup fills it, and blinking and the falling tick are started separately.
 */
using System.Globalization;
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

/// <summary>A banner that pays the gold box of the newest stage and shows it opening. No screen carries one at present.</summary>
public sealed class UI_GoldBoxBanner : Component
{
    public Node ClosedGoldBox = null!;
    public Node OpendGoldBox = null!;
    public SimpleAnimationSequence GoldBox = null!;
    public SimpleAnimationSequence CharacterSequence = null!;

    /// <summary>The running sequence has ended, or was skipped.</summary>
    public bool isContinue;

    private Routine? sequence;

    public static UI_GoldBoxBanner Build()
    {
        var banner = new UI_GoldBoxBanner();
        Frame("ui_plate", 420, 150,
            Icon("chest_closed", 120).As(out banner.ClosedGoldBox),
            Icon("chest_open", 120).As(out banner.OpendGoldBox),
            Reveal(out banner.GoldBox, "gold_03"),
            Reveal(out banner.CharacterSequence, "cat_cheer")
        ).Tappable(banner.OnClickSkip, squashes: false).With(banner).Hidden();
        return banner;
    }

    /// <summary>
    /// Rows count stages from 1 and TotalnowStage from 0, so 19 matches the row of stage 20. A
    /// stage already completed has no match, so replaying it pays nothing.
    /// </summary>
    public static bool GoldBoxPredicate(GoldBoxStage data)
    {
        var stages = StageItemManager.Instance;
        return data.stage == stages.TotalnowStage + 1
            && stages.HasStageLeft
            && stages.GetStageClearState(stages.TotalnowStage) != ScrollStageItemData.StageClearState.Completed;
    }

    /// <summary>Shows the newest stage's box, if it has one, and after a win pays it. Gold of -n stands for character n.</summary>
    /// <param name="OnChecked">Is told whether gold was paid, and the row's gold; after a loss, false and 0.</param>
    public void CheckGoldBoxReward(bool isClear, Action<bool, int>? OnChecked = null, Action<int>? OnAnimationEnded = null)
    {
        var table = TableDataManager.Instance.m_GoldBoxStage;
        if (table.Find(GoldBoxPredicate) is not { } box)
        {
            // Without a matching row, neither callback is called and the banner's visibility stays
            // as it was.
            return;
        }

        Node.Active = true;
        ShowBox(open: false);
        if (!isClear)
        {
            OnChecked?.Invoke(false, 0);
            return;
        }

        var save = GameManager.Instance.m_GameData;
        // Zero counts as gold. A row with -3 unlocks character 3 instead, and OnChecked then hears
        // false and -3.
        bool isGold = box.gold >= 0;
        if (isGold)
        {
            save.AddGold(box.gold);
        }
        else
        {
            save.isPVPCharacterUpdated = true;
            save.Store(StoreKey.isPVPCharacterUpdated);
            save.SetHasCharacter(-box.gold, true);
        }

        // The row leaves the loaded table, so a second call cannot find and pay the same box.
        // Payment is also complete before the animation starts, so a skip cannot lose it.
        table.Remove(box);
        Run(Open(isGold ? GoldBox : CharacterSequence, () => OnAnimationEnded?.Invoke(box.gold)));
        OnChecked?.Invoke(isGold, box.gold);
    }

    public void OnClickSkip()
    {
        // A stopped sequence does not reach its own end callback, so the flag is set here to let
        // Open go on. Both reveals are put away, as either may be running.
        isContinue = true;
        sequence?.Stop();
        GoldBox.Deactive();
        CharacterSequence.Deactive();
    }

    private static Node Reveal(out SimpleAnimationSequence steps, string prize)
    {
        var (rays, picture) = (Rays(300), Icon(prize, 130).At(0, 40).Popping());
        steps = new SimpleAnimationSequence { Animations = [new(0.2f, true, rays), new(0.4f, true, picture), new(0.8f, false, rays)] };
        return Group(prize, rays, picture).With(steps).Hidden();
    }

    private IEnumerator<Wait> Open(SimpleAnimationSequence steps, Action ended)
    {
        // Must be cleared before the sequence starts, or the flag left by an earlier run would end
        // the wait at once.
        isContinue = false;
        // Kept apart from the Open routine, so that a skip stops the sequence alone and the steps
        // below still run.
        sequence = Run(steps.RunAnimation(() => isContinue = true));
        yield return Wait.Until(() => isContinue);
        ShowBox(open: true);
        ended();
    }

    private void ShowBox(bool open) => (ClosedGoldBox.Active, OpendGoldBox.Active) = (!open, open);
}

/// <summary>One stage on the strip that leads up to a gold box.</summary>
public sealed class UI_GoldBoxItem : Component
{
    public float ToggleDelay = 0.4f;

    /// <summary>This is the box's own stage.</summary>
    public bool isLastMarker;

    public Node Marker = null!;
    public Label StageLabel = null!;
    public Node CheckMark = null!;
    /// <summary>
    /// The tick shrinks from double size to 1 while the other tween drops it from height 48 to 18,
    /// the place that Build gives it.
    /// </summary>
    public readonly WidgetTween CheckMarkTweenScale = new(0.3f, (node, t) => node.SetScale(2 - t));
    public readonly WidgetTween CheckMarkTweenPosition = new(0.3f, (node, t) => node.At(18, 48 - 30 * t));

    public Node Root => Node;

    public static UI_GoldBoxItem Build(bool isLastMarker)
    {
        var item = new UI_GoldBoxItem { isLastMarker = isLastMarker };
        Picture("stage_bg_01", 64).Holding(
            Picture(ScrollStageItem.OpenArt, 64).As(out item.Marker),
            Text(out item.StageLabel, TextStyle.Number.Sized(20), 40),
            Icon("ui_tick", 32).At(18, 18).With(item.CheckMarkTweenScale, item.CheckMarkTweenPosition).As(out item.CheckMark)
        ).With(item);
        item.Init();
        return item;
    }

    public void Init()
    {
        StageLabel.Text = "";
        Marker.Active = isLastMarker;
        // With the tweens off, Setup can show the tick at rest; NewStageClearEffectSetting is what
        // plays them.
        CheckMark.Active = CheckMarkTweenScale.Enabled = CheckMarkTweenPosition.Enabled = false;
    }

    public void Setup(int stageIndex, bool isCleared)
    {
        // Stage indexes count from 0, so index 19 reads 20.
        StageLabel.Text = (stageIndex + 1).ToString(CultureInfo.InvariantCulture);
        Marker.Active = isCleared || isLastMarker;
        CheckMark.Active = isCleared;
    }

    public void MarkerAnimationSetting(bool isMarkerAnimation)
    {
        if (isMarkerAnimation)
        {
            // A second Blink beside the first would toggle the marker twice per delay. Passing
            // false does not stop a blink that is running.
            StopAllRoutines();
            Run(Blink());
        }
    }

    public void NewStageClearEffectSetting()
    {
        CheckMarkTweenScale.Restart();
        CheckMarkTweenPosition.Restart();
        CheckMark.Active = true;
    }

    private IEnumerator<Wait> Blink()
    {
        while (true)
        {
            Marker.Active = !Marker.Active;
            yield return Wait.Seconds(ToggleDelay);
        }
    }
}
