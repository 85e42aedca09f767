/*
 * Takes pictures of the level editor at work. Each shot boots into the editor, opens the Sampler
 * sketch, does its own piece of work and lets half a second pass before the picture. The sketch is
 * parsed afresh each time, so strokes made in one shot do not show in another.
 */
using Brindlecove.Stages;

namespace Brindlecove.Playtest;

/// <summary>The level editor, on a stage with something of everything.</summary>
internal static class EditorShots
{
    /// <summary>
    /// Settings come first, and after the word "board" follow nine rows of nine cells, one sign to
    /// a cell.
    /// </summary>
    private const string Sampler = """
        moves 24
        goals wafer, bread
        belt 1,3 7,3
        portal 0,8 -> 8,1
        stele 2x2 at 6,6
        at 4,1 = focus
        at 4,8 = exit
        board
        # . . r y g . . #
        . C C . @ . J J .
        . C C - * ! J J .
        . . . . . . . . .
        . l i B M O K t .
        . 1 2 3 . q Q e .
        . . w w W . . . .
        . j w d . s . . .
        . . . . . . . . #
        """;

    public static IEnumerable<Shot> All =>
    [
        Editing("editor", game => game.Pick("Bomb, purple")),
        Editing("editor_group", game => game.Click(GameDriver.ScreenPoint(GameDriver.FindReachable("Spawner: food")!), PointerButton.Right)),
        Editing("editor_arrows", game =>
        {
            game.Pick("Pieces move right");
            game.Stroke(PointerButton.Right, (1, 8), (7, 8));
            game.Stroke(PointerButton.Left, (1, 8), (7, 8));
        }),
        Editing("editor_refusal", game =>
        {
            game.Pick("Fixed block");
            // The stroke covers one cell, a quarter of the J block, and Play is then pressed on
            // the stage as changed.
            game.Stroke(PointerButton.Left, (7, 2));
            game.Click("Play");
        }),
        Editing("editor_play", game =>
        {
            game.Click("Play");
            game.StartPlaying();
        }),
    ];

    private static Shot Editing(string name, Action<GameDriver> work) => new(name, game =>
    {
        game.BootToEditor(42);
        EditorManager.Instance.Open(Sketch.Parse(Sampler));
        work(game);
        game.StepSeconds(0.5f);
    })
    {
        Screen = EditorManager.Screen,
    };
}
