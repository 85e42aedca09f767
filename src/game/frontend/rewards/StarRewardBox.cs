using static System.FormattableString;

namespace Brindlecove.Game;

/// <summary>
/// A box that trades reward stars for two random prizes, one step of the star-reward table at a time. In ad mode it pays for a video
/// instead, and leaves stars and step alone. All boxes share one popup, so an owner calls <see cref="ReSetCallback"/> before it opens.
/// </summary>
public sealed class StarRewardBox : Component
{
    private const string AdLocation = "RewardBoxAD";

    // By RandomItemType.
    private static readonly Prize[] Prizes =
    [
        new(CashItem.None, "gold_02", 100),
        new(CashItem.Hammer, "hammer", 1),
        new(CashItem.Bomb, "bomb", 1),
        new(CashItem.Lightning, "thunder", 1),
    ];

    /// <summary>Says the stars held over the stars needed. A box in ad mode has none.</summary>
    public Label? _StartCountLabel;

    /// <summary>Runs once after the next claim.</summary>
    public Action? _EndRewardCallback;

    /// <summary>Runs once after the next claim in ad mode.</summary>
    public Action? _EndADRewardCallback;

    private bool _AdReward = true;

    /// <summary>The prizes waiting to be claimed: none until the box has been opened.</summary>
    private Prize[] drawn = [];

    private bool doubled;

    public enum RandomItemType
    {
        Gold,
        Hammer,
        Bomb,
        Rainbow,
        Max,
    }

    private UI_StarRewardPopup _StarRewardPopup =>
        field ??= Popup_Manager.INSTANCE.popup_list[PopupId.StarReward].Children[0].Get<UI_StarRewardPopup>();

    private static GameData Save => GameManager.Instance.m_GameData;

    private static List<StarReward> Steps => TableDataManager.Instance.m_StarRewardlist;

    // The last step repeats for ever, and stands for any stored step beyond the table.
    private static int _CurIndex => Math.Clamp(Save.MyRewardStarIndex, 0, Steps.Count - 1);

    private static int Cost => Steps[_CurIndex].value;

    public void Init(bool _isADReward)
    {
        _AdReward = _isADReward;
        _StarRewardPopup.Shown = false;
        _StarRewardPopup.Init();
        (drawn, doubled) = ([], false);
        if (!_AdReward)
        {
            SetStarCountLabel(Save.MyRewardStar);
        }
    }

    public void ReSetCallback(bool _isADReward) =>
        _StarRewardPopup.SetCallback(OnClickOpenBox, _isADReward ? GetADReward : GetReward, OnClickADReward);

    public void SetStarCountLabel(int _CurCount) => _StartCountLabel?.Text = Invariant($"{_CurCount}/{Cost}");

    public bool isRewardReady() => Save.MyRewardStar >= Cost;

    /// <summary>Shows the popup, which stands outside the popup stack and is left only by claiming.</summary>
    public void OnClickReward(bool _isAD)
    {
        if ((_isAD || isRewardReady()) && !_StarRewardPopup.Shown)
        {
            // Whichever box was set up last, the popup now belongs to this one.
            Init(_AdReward);
            ReSetCallback(_AdReward);
            _StarRewardPopup.Shown = true;
        }
    }

    public void OnClickOpenBox()
    {
        if (drawn.Length == 0)
        {
            RandomItem();

            // On the popup, because the box's own node may be hidden by now.
            _StarRewardPopup.Run(CO_BoxOpenAnimation());
        }
    }

    public void OnClickADReward()
    {
        UI_StarRewardPopup.LogFunnel(Zelq_EVENT_NAME.rewarded_opt_in);
        AdManager.Instance.Ad_Show(EndAdCallback, null, LOG_EVENT_NAME.AD, LOG_EVENT_PARAM_NAME.location, AdLocation);
    }

    public void EndAdCallback(bool _isSuccess)
    {
        if (!_isSuccess)
        {
            UI_StarRewardPopup.LogFunnel(Zelq_EVENT_NAME.rewarded_failed);
        }
        else if (drawn.Length > 0 && !doubled)
        {
            doubled = true;
            drawn = [.. drawn.Select(prize => prize with { Count = 2 * prize.Count })];
            _StarRewardPopup.SetAdResult(drawn[0].Count, drawn[1].Count);
            AnalyticsManager.Instance.logEvent(LOG_EVENT_NAME.AD, LOG_EVENT_PARAM_NAME.location, AdLocation);
            UI_StarRewardPopup.LogFunnel(Zelq_EVENT_NAME.rewarded_completed);
        }
    }

    public void GetReward()
    {
        if (drawn.Length == 0)
        {
            return;
        }

        Save.MyRewardStar -= Cost;
        Save.MyRewardStarIndex = Math.Min(_CurIndex + 1, Steps.Count - 1);
        Save.Store(StoreKey.MyRewardStar, StoreKey.MyRewardStarIndex);
        Claim(ref _EndRewardCallback);
        SecurityPlayerPrefs.Save();
    }

    public void GetADReward()
    {
        if (drawn.Length == 0)
        {
            return;
        }

        Array.ForEach(drawn, prize => SoundManager.Instance.PlayEffect(prize.Booster == CashItem.None ? Clip.Coin : Clip.Match4));
        Claim(ref _EndADRewardCallback);
    }

    private static Prize Draw(string logLabel)
    {
        int kind = Chance.Play.Range(0, (int)RandomItemType.Max);
        Log.Info(logLabel + (RandomItemType)kind);
        return Prizes[kind];
    }

    private void RandomItem() => drawn = [Draw("RandomItem: "), Draw("_RandomItem_2: ")];

    private IEnumerator<Wait> CO_BoxOpenAnimation()
    {
        yield return Wait.Frame;
        _StarRewardPopup.OpenBox(drawn[0].Art, drawn[1].Art, drawn[0].Count, drawn[1].Count);
    }

    private void Claim(ref Action? callback)
    {
        foreach (var (booster, _, count) in drawn)
        {
            if (booster == CashItem.None)
            {
                Save.AddGold(count);
                WorldMapUI.instance.GoldRefresh();
            }
            else
            {
                Save.AddBooster(booster, count);
            }
        }

        Init(_AdReward);
        var call = callback;
        callback = null;
        call?.Invoke();
    }

    /// <summary>Some of a booster or, without one, gold.</summary>
    private sealed record Prize(CashItem Booster, string Art, int Count);
}
