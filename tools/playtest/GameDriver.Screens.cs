namespace Brindlecove.Playtest;

/// <summary>What the player has in front of them.</summary>
public enum View
{
    /// <summary>Nothing takes input: the game is loading, busy or between two screens.</summary>
    Waiting,

    /// <summary>An ad or a sheet of one of the services.</summary>
    Service,
    StarChest,
    Popup,
    Tutorial,
    Board,
    Map,
    FoodTrucks,
}

// Finding one's way without short cuts.
public sealed partial class GameDriver
{
    public const int PatienceFrames = 120 * Clock.StepsPerSecond;

    /// <summary>The save is loaded and the title has gone.</summary>
    public static bool IsLoaded => GameManager.Instance is { loading: false } hub && hub.GetGameState() != GAMESTATE.Main;

    public View View
    {
        get
        {
            if (Services.Screens.Top is not null)
            {
                return View.Service;
            }

            if (!IsLoaded || !GameManager.Instance.m_isTouch || Loading.Instance.m_isShow)
            {
                return View.Waiting;
            }

            if (Popup_Manager.INSTANCE.IsShown(PopupId.StarReward))
            {
                return View.StarChest;
            }

            return GameManager.Instance.GetGameState() switch
            {
                _ when Popup_Manager.INSTANCE.Top >= 0 => View.Popup,
                GAMESTATE.WorldMap => View.Map,
                GAMESTATE.CarPort => View.FoodTrucks,
                _ => TutorialManager.Instance.isTutorial ? View.Tutorial : View.Board,
            };
        }
    }

    /// <summary>The popup in front is playing its opening clip.</summary>
    public static bool IsPopupOpening => IsLoaded && Popup_Manager.INSTANCE is { Top: >= 0 } popups
        && popups.popup_list[popups.Top].Find<CloseDriver>() is { IsOpening: true };

    /// <summary>Clicks the first of these buttons that can be reached now; false, and no step, when none can.</summary>
    public bool TryClick(params ReadOnlySpan<string> names)
    {
        foreach (string name in names)
        {
            if (FindReachable(name) is { } button)
            {
                Click(ScreenPoint(button));
                return true;
            }
        }

        return false;
    }

    /// <summary>Backs out of whatever is showing, until the map has been left in peace for a second.</summary>
    /// <exception cref="StuckException">No way leads there.</exception>
    public void ReturnToMap()
    {
        const int Pace = Clock.StepsPerSecond / 4;
        int start = Clock.Frame;
        for (int calm = 0; calm < Clock.StepsPerSecond; calm = View == View.Map ? calm + Pace : 0)
        {
            if (Clock.Frame - start > PatienceFrames)
            {
                throw new StuckException($"No input leads back to the map from {Whereabouts()}");
            }

            // A popup that is still opening takes no press, and the back key would only close it again. The star chest takes no
            // back key, even for a notice over it, which closes by its own button.
            var view = View;
            if (view != View.Map && !(view == View.Popup && IsPopupOpening) && !TryClick("QuitStage", "ClaimPrizes", "OpenChest")
                && !(view == View.StarChest && TryClick("Ok")))
            {
                Press(Key.Back);
            }

            Step(Pace);
        }
    }

    /// <summary>Where the game is, for the report of a bug.</summary>
    public string Whereabouts() => !IsLoaded ? "the loading" : string.Join("; ",
    [
        $"{View} on {GameManager.Instance.GetGameState()}, popups [{string.Join(' ', Popup_Manager.INSTANCE.popup_stack.Reverse())}]",
        $"input {(GameManager.Instance.m_isTouch ? "free" : "locked")}{(Loading.Instance.m_isShow ? ", busy" : "")}",
        $"newest stage {StageItemManager.Instance.TotalnowStage + 1}, last played {MatchManager.Instance?.m_StageIndex}",
        .. GameManager.Instance.GetGameState() == GAMESTATE.ThreeMatch
            ? [Invariants.Describe(MatchManager.Instance!)]
            : Array.Empty<string>(),
    ]);
}
