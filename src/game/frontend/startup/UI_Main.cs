/*
 * Shows the loading bar and then leaves the title without waiting for a tap. ProgressLoading
 * empties the bar, each ProgressState call adds a step, and ProgressLoadingEnd starts the music,
 * removes Timechk and calls PlayClick. PlayClick closes the time measurement, starts the session
 * tracking and chooses the next screen.
 */
namespace Brindlecove.Game;

/// <summary>The title screen. It shows the loading bar, and then goes on by itself: to the map, or on a first play into a stage.</summary>
public sealed partial class UI_Main() : UI_Base(GAMESTATE.Main)
{
    private const int m_MaxProcess = 6;

    /// <summary>
    /// Both the two-letter and the three-letter codes are listed, so either form matches. The
    /// comparison is case-sensitive.
    /// </summary>
    private static readonly string[] DataProtectionCountries = (
        "AT BE BG CY CZ DE DK EE ES FI FR GB GR HR HU IE IT LT LU LV MT NL PL PT RO SE SI SK "
        + "AUT BEL BGR CYP CZE DEU DNK ESP EST FIN FRA GBR GRC HRV HUN IRL ITA LTU LUX LVA MLT NLD POL PRT ROU SVK SVN SWE").Split(' ');

    public Anchor Top_Anchor = null!;
    public Anchor Bottom_Anchor = null!;
    public Sprite Progress_bar = null!;
    public Node Progress_barbg = null!;
    public Node Porcess_txt = null!;

    private int m_Process;

    static UI_Main() => App.OnBoot(() =>
    {
        Instance = null!;
        _CameraSize = 0;
        _IsWideRatio = _isUtraWideRatio = _isUtraWideRatio_S = false;
    });

    public static UI_Main Instance { get; private set; } = null!;

    /// <summary>Whether the device is in the European Union or the United Kingdom.</summary>
    public bool CheckGDPR()
    {
        string country = Native_Brige.GetCountry_ISO_3166_1();
        Log.Info(" On Check GDPR");
        Log.Info(" Native Contry : " + country);
        return DataProtectionCountries.Contains(country);
    }

    public override void StartUI()
    {
    }

    public override void EndUI()
    {
    }

    public void ProgressLoading()
    {
        Progress_bar.FillAmount = 0;
        Progress_barbg.Active = true;
        Porcess_txt.Active = false;
    }

    /// <summary>One step of the loading is done.</summary>
    public void ProgressState()
    {
        // The cast avoids whole-number division, which would hold the bar at 0 until the last
        // step. The third step gives 0.5, the sixth fills the bar and shows the text, and a
        // seventh is capped at 1.
        Progress_bar.FillAmount = Math.Min(++m_Process / (float)m_MaxProcess, 1);
        if (m_Process >= m_MaxProcess)
        {
            ProgresstxtDisplay();
        }
    }

    public void ProgresstxtDisplay() => Porcess_txt.Active = true;

    public void loadingComplete() => Porcess_txt.Active = Progress_barbg.Active = false;

    public void ProgressLoadingEnd()
    {
        SoundManager.Instance.PlayBGM(Clip.IntroBgm);
        // The instance is null if the logo scene was not run or the component is already gone.
        Timechk.instance?.Destroy();
        PlayClick();
    }

    public void PlayClick()
    {
        var game = GameManager.Instance;
        // The end must be stamped before the overlay asks for the loading time below.
        tempUtility.Instance.setEndLoadingTime(Clock.Time);
        game.temp_app_info.Node.Active = game.isCheatModeOn;
        if (game.isCheatModeOn)
        {
            game.temp_app_info.setLoadingTime(tempUtility.Instance.getLoadingTime());
        }

        AnalyticsManager.Instance.startSessionTime();
        PluginManager.GetInstance().Track_start();
        // Stays set until the truck screen's StartUI clears it.
        game.m_startCarport = true;
        loadingComplete();
        // In editor play the steps above still run, but the screen is left for the caller to
        // choose.
        if (game.isPlayFromEditor)
        {
            return;
        }

        // A first play with no stage left falls through to the map, like any later play.
        if (game.m_GameData.GamePlayFirst && StageItemManager.Instance.HasStageLeft)
        {
            StageItemManager.Instance.NextStagePlay();
        }
        else
        {
            game.SetGameState(GAMESTATE.WorldMap);
        }
    }

    /// <summary>For test buttons, which name the screen they jump to.</summary>
    public void ButtonClick(Node obj)
    {
        GAMESTATE? screen = obj.Name switch
        {
            "Button 1" => GAMESTATE.WorldMap,
            "Button 2" => GAMESTATE.ThreeMatch,
            "Button 3" => GAMESTATE.CarPort,
            _ => null,
        };
        // A node with any other name gives null, and the click does nothing.
        if (screen is { } state)
        {
            GameManager.Instance.SetGameState(state);
        }
    }

    protected override void OnCreate()
    {
        // The build has filled the anchors by now, which SetRatioScale may resize.
        Instance = this;
        SetRatioScale();
    }
}
