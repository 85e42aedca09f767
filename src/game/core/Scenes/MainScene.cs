namespace Brindlecove.Game;

/// <summary>The scene that holds every screen of the game, under three cameras: the world map, the board, and the interface.</summary>
public static class MainScene
{
    public const float MatchCameraSize = 5.82f;

    private const int WorldDepth = 0;
    private const int MatchDepth = 10;
    private const int InterfaceDepth = 20;

    /// <summary>A window can have any shape. One wider than the interface is fitted by its height, so that nothing is cut off.</summary>
    private static Vector2[] WideShapes => Display.Aspect >= ScreenSize.Portrait.Width / (float)ScreenSize.Portrait.Height ? [Display.Size] : [];

    public static Node Build()
    {
        var hub = new GameManager { isCheatModeOn = Launch.Options.Developer, isPlayFromEditor = Launch.Options.EditorStage is not null };
        var scene = Group(SceneName.Main,
            NodeOf(hub),
            NodeOf(out var pool, new ObjectPool()),
            NodeOf(new SoundManager()),
            PlatformServices.Build(),
            NodeOf(out var worldCamera, new Camera { Size = 1, Depth = WorldDepth, Background = WorldMapScene.DeepSea }, "WorldCamera").Holding(
                WorldMapScene.Build().As(out var worldMap).Hidden()),
            NodeOf(out var matchCamera, new Camera { Size = MatchCameraSize, Depth = MatchDepth }, "MatchCamera").Holding(
                MatchManager.Build()),
            NodeOf(out var uiCamera, new Camera { Size = 1, Depth = InterfaceDepth }, "UICamera").Holding(
                NodeOf(new UiRoot()).With(new FitController(WideShapes)).Holding(
                    Loading.Build(),
                    tempAppInfo.Build(),
                    Group("Screens", UI_Main.Build(), UI_WorldMap.Build(), UI_ThreeMatch.Build().Hidden(), UI_CarPort.Build()),
                    Popup_Manager.Build(),
                    SavingNotice.Build())));

        (hub.WorldCamera, hub.MatchCamera, hub.UICamera, hub.m_WorldMap) = (worldCamera, matchCamera, uiCamera, worldMap);
        pool._FieldObj = scene.FindBelow<MatchManager>()!.GameField;
        hub.m_UIRootInfo.AddRange(scene.AllBelow<UI_Base>().OrderBy(root => root.m_GameState));
        hub.temp_app_info = scene.FindBelow<tempAppInfo>()!;
        return scene;
    }
}
