namespace Brindlecove.Game;

// The two timers that space interstitials out. Each call starts a timer of its own, and the first to end opens the gate.
public sealed partial class GameManager
{
    private const float SecondsBetweenInterstitials = 120;

    /// <summary>Opens the gate for an interstitial after a stage, once the time has passed.</summary>
    public void GameResultAddChk() => After(SecondsBetweenInterstitials, () => m_gameresult_add_displaychk = true);

    /// <summary>Closes the gate for an interstitial after a resume, until the time has passed.</summary>
    public void ResumeAdsTimechk()
    {
        Log.Info($"ResumeAdsTimechk::::::::{m_add_displaychk}");
        m_add_displaychk = false;
        After(SecondsBetweenInterstitials, () => m_add_displaychk = true);
    }
}
