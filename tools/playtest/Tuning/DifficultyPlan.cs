namespace Brindlecove.Playtest;

/// <summary>A run of stages, the win rates that <c>greedy</c> must stay between there, and the saw aimed at inside them.</summary>
internal sealed record Band(int First, int Last, double Lowest, double Highest, double Mean, double Swing);

/// <summary>How often an attentive player without boosters is meant to win each stage.</summary>
internal static class DifficultyPlan
{
    public const int FewestMoves = 12;
    public const int MostMoves = 40;

    // By the last digit of the stage number: every tenth stage is the hardest, and the next the easiest.
    private static readonly double[] Saw = [-1, 1, 0.4, 0, 0.3, -0.6, 0.4, -0.1, -0.3, -0.5];

    public static IReadOnlyList<Band> Bands { get; } =
    [
        new(1, 10, 0.90, 1.00, 0.995, 0),
        new(11, 60, 0.55, 1.00, 0.80, 0.09),
        new(61, 180, 0.35, 0.95, 0.64, 0.13),
        new(181, int.MaxValue, 0.20, 0.90, 0.50, 0.15),
    ];

    public static Band BandOf(int stage) => Bands.First(band => stage <= band.Last);

    /// <summary>How far a measured win rate is from the aim. One so near its band's edge that other seeds might cross it counts as far.</summary>
    public static double Miss(int stage, double rate)
    {
        const double Margin = 0.14;
        var band = BandOf(stage);
        double ceiling = band.Highest < 1 ? band.Highest - Margin : 1;
        return Math.Abs(rate - Target(stage)) + 3 * Math.Max(Math.Max(Math.Min(band.Lowest + Margin, band.Mean) - rate, rate - ceiling), 0);
    }

    public static double Target(int stage) => BandOf(stage).Mean + BandOf(stage).Swing * (HasLesson(stage) ? 1.1 : Saw[stage % 10]);

    /// <summary>The stages on which something new arrives are always easy.</summary>
    private static bool HasLesson(int stage) => Lessons.Pages.Any(page => page.m_Stage == stage);
}
