/*
 * Takes a full-screen ad through load, show and close, and reports each step by an event in a
 * later frame. One load serves one showing: both a close and a refused Show of a ready ad lead
 * back to Empty, from where the game must call Load again.
 */
namespace Brindlecove.Local;

/// <summary>An interstitial or rewarded unit. The game is paused for as long as its ad is on the screen.</summary>
internal sealed class HouseFullScreenUnit(HouseAdNetwork network, string id, bool rewards)
    : HouseAdUnit(network, id, rewards ? "REWARDED" : "INTERSTITIAL"), IFullScreenUnit
{
    private readonly Faults faults = network.Context.Machine.Faults;

    public event Action<AdInfo>? Loaded;

    public event Action<string>? LoadFailed;

    public event Action<AdInfo>? Displayed;

    public event Action<string>? DisplayFailed;

    public event Action<AdInfo>? Clicked;

    public event Action<AdInfo>? RewardReceived;

    public event Action<AdInfo>? Hidden;

    public bool IsReady => State == UnitState.Ready;

    public void Load()
    {
        if (State != UnitState.Empty)
        {
            return;
        }

        State = UnitState.Loading;
        Later(works =>
        {
            State = works ? UnitState.Ready : UnitState.Empty;
            if (works)
            {
                Loaded?.Invoke(Info);
            }
            else
            {
                Failures++;
                LoadFailed?.Invoke("No fill.");
            }
        });
    }

    public void Show()
    {
        if (!IsReady || App.IsCovered || faults[Service.Ads] == Fault.Fail)
        {
            // A ready ad is used up by the refusal, but one still loading keeps its state, so that
            // its answer can still make it ready.
            State = IsReady ? UnitState.Empty : State;
            Failures++;
            Later(_ => DisplayFailed?.Invoke("The ad cannot be shown now."));
            return;
        }

        Later(_ => Displayed?.Invoke(Info));
        var spot = AdSpot.Build(BeginImpression(), rewards, clicked: () => Later(_ => Clicked?.Invoke(Info)), Close);
        // The back key takes the same way out as the ad's own buttons.
        Screens.Open(spot.Node, () => Close(spot));
        App.SetCovered(true);
    }

    private void Close(AdSpot spot)
    {
        // Read before the screen is closed, which destroys the spot's node.
        bool earned = spot.RewardEarned;
        // A second close stops here, so the reward is paid once.
        if (!Screens.Close(spot.Node))
        {
            return;
        }

        // Set before Hidden goes out, so that its handler can load the next ad at once.
        State = UnitState.Empty;
        App.SetCovered(false);
        if (earned)
        {
            Later(_ => RewardReceived?.Invoke(Info));
        }

        Later(_ => Hidden?.Invoke(Info));
    }
}
