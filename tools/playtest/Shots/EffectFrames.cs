namespace Brindlecove.Playtest;

/// <summary>A few frames of each of the board's biggest moments, to judge how they look in motion.</summary>
internal static class EffectFrames
{
    public static IEnumerable<Shot> All =>
    [
        .. Frames("bomb_line", Pair("* -"), Swap, 0.3f, 0.9f, 1.3f, 1.4f, 1.55f, 1.8f),
        .. Frames("rainbow_rainbow", Pair("@ @"), Swap, 0.3f, 1, 1.7f, 1.95f, 2.2f, 2.6f),
        .. Frames("owl", Pair("O r"), Swap, 0.5f, 1.4f, 1.7f, 2, 2.4f, 2.7f, 3.1f),
        .. Frames("cake", Pair("C C", "C C"), FinishCake, 0.1f, 0.3f, 0.6f, 0.9f, 1.3f),
    ];

    /// <summary>A board of random pieces with the given cells at 3,4 and 4,4, and those above them at 3,3 and 4,3.</summary>
    private static string Pair(string pair, string above = ". .")
    {
        string[] rows = [.. Enumerable.Repeat(". . . . . . . . .", MatchDefine.MaxY)];
        rows[3] = $". . . {above} . . . .";
        rows[4] = $". . . {pair} . . . .";
        return "board\n" + string.Join('\n', rows);
    }

    private static IEnumerable<Shot> Frames(string name, string sketch, Action<GameDriver> act, params float[] seconds) =>
        seconds.Select(time => new Shot($"effect_{name}_{time * 1000:0000}ms", game =>
        {
            game.PlaySketch(sketch).StepSeconds(ShotsCommand.ArrowWaveSeconds);
            act(game);
            game.StepSeconds(time);
        }));

    private static void Swap(GameDriver game) => game.Swap(3, 4, 4, 4);

    /// <summary>Hits each quarter of the cake twice, the second time being the cake's last hit; the frames count from there.</summary>
    private static void FinishCake(GameDriver game)
    {
        for (int round = 0; round < 2; round++)
        {
            game.StepSeconds(0.3f);
            foreach ((int x, int y) in new[] { (3, 3), (4, 3), (3, 4), (4, 4) })
            {
                GameDriver.Cell(x, y).Strike();
            }
        }
    }
}
