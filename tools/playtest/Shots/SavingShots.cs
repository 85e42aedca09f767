namespace Brindlecove.Playtest;

/// <summary>The notice that progress cannot be saved, over the map, a popup and a stage, for each reason it gives.</summary>
internal static class SavingShots
{
    public static IEnumerable<Shot> All =>
    [
        Of("map_disk_full", game => game.WithProgress(12).BootToGame(), FullDisk.NoRoom),
        Of("shop_disk_full", game => game.WithProgress(12).BootToGame().OpenPopup(PopupId.Shop), FullDisk.NoRoom),
        Of("stage_folder_locked", game => game.WithProgress(12).BootToGame().EnterStage(5).StartPlaying(), new UnauthorizedAccessException(),
            folder: "a folder with a name long enough to be cut short"),
    ];

    private static Shot Of(string name, Action<GameDriver> arrange, Exception error, string folder = "") => new("saving_" + name, game =>
    {
        arrange(game);
        WriteTrouble.Failed(Path.Combine(game.DataFolder, folder, "prefs.json"), error, FileKind.ProgressRetried);
        game.StepSeconds(1.5f);
    });
}
