/*
 * Builds a hidden panel whose buttons rewrite the save, set the game's speed, open the mission
 * popup or show the ad debugger. BuildDeveloperPanel creates the two text fields, and the click
 * handlers read them when pressed. Nothing shows until showUICheat is called while cheat mode is
 * on.
 */
using System.Globalization;
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

// The developer's panel.
public sealed partial class WorldMapUI
{
    private const int CheatGold = 10000;
    private const int CheatScore = 9999;

    /// <summary>The most a typed time scale may be; far beyond it, one step would hold more fixed updates than can be run.</summary>
    private const float FastestTime = 100;

    public Node UI_cheat = null!;
    public TextInput ui_input_stage_num = null!;
    public TextInput ui_input_frame = null!;

    public void showUICheat(bool isShow) => UI_cheat.Active = isShow && Game.isCheatModeOn;

    /// <summary>Replaces the save with one that has reached the typed stage, and quits.</summary>
    public void cheatClearStage()
    {
        // Text that is no whole number, or a stage below 2, leaves the save untouched.
        if (!int.TryParse(ui_input_stage_num.Text, CultureInfo.InvariantCulture, out int stage) || stage <= 1)
        {
            return;
        }

        var save = Game.m_GameData;
        // The typed stage is the one to play next: 12 stores 11 as CurrentStage and fills the
        // records of stages 1 to 11.
        int cleared = Math.Min(stage - 1, StageItemManager.MaxStage);
        // Must come before the writes below, or it would erase them too.
        SecurityPlayerPrefs.DeleteAll();
        SecurityPlayerPrefs.SetInt(StoreKey.CurrentStage, cleared);
        save.MyGold = CheatGold;
        save.Store(StoreKey.MyGold);
        for (int number = 1; number <= cleared; number++)
        {
            var record = save.SSD_GetData(number);
            (record.BestScore, record.BestStartCnt) = (CheatScore, GameData.MostStars);
            save.SetBestStarCount(number, GameData.MostStars);
            save.SSD_Save(number, record);
        }

        App.Quit();
    }

    public void frameChange()
    {
        // Zero is accepted, while negative numbers and NaN fail the comparison; 250 becomes 100.
        if (float.TryParse(ui_input_frame.Text, CultureInfo.InvariantCulture, out float scale) && scale >= 0)
        {
            Clock.TimeScale = Math.Min(scale, FastestTime);
        }
    }

    public void OnClickMediationDebug() => AdMediationManager.Instance.ShowDebugger();

    private Node BuildDeveloperPanel()
    {
        static Node Action(string caption, Action click, float width) =>
            Button(Tone.Plain, click, width, 52, Text(caption, TextStyle.On(Tone.Plain, 20), width - 24)).Named(caption);
        // Both kinds of row come to 260 across: 100 + 6 + 154 and 127 + 6 + 127.
        return Frame("ui_plate", 300, 216, Column(6,
            Row(6, Field(out ui_input_stage_num, 100), Action("Go to stage", cheatClearStage, 154)),
            Row(6, Field(out ui_input_frame, 100), Action("Time scale", frameChange, 154)),
            Row(6, Action("Mission", MissionIconClick, 127), Action("Ads", OnClickMediationDebug, 127)))
        ).With(new Collider()).Named("Developer").As(out UI_cheat).Hidden();
    }
}
