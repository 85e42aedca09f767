/*
 * Has worker processes play the chosen stages under two policies, greedy and random, and judges
 * the win rates against DifficultyPlan. The plays come back as lookups by stage and are folded
 * into one Point for each stage, from which the band summaries, the optional SVG plot and the
 * window check are made. Faults compares points and plays with the plan, and a single fault makes
 * the exit code 1.
 */
using System.CommandLine;
using System.Text;

namespace Brindlecove.Playtest;

/// <summary>Measures the stages as they are, checks them against the difficulty plan, and plots the curve.</summary>
internal static class CurveCommand
{
    /// <summary>
    /// Counted in measured stages, which need not have neighbouring numbers when only some were
    /// chosen.
    /// </summary>
    private const int Window = 10;

    public static Command Create()
    {
        var measurement = new Measurement();
        var plot = new Option<string?>("--out") { Description = "An SVG file for the plot." };
        var command = measurement.AddTo(new Command("curve", "Checks the win rates of greedy and random against the plan.") { plot });
        command.SetAction(arguments =>
        {
            var greedy = measurement.Play(arguments, "greedy");
            var random = measurement.Play(arguments, "random");
            // Random must have plays for each stage that greedy has: a lookup gives an empty
            // sequence for a missing key, and the average in WinRate throws on one.
            List<Point> points = [.. greedy.Select(plays => new Point(plays.Key, Measurement.WinRate(plays), Measurement.WinRate(random[plays.Key])))];
            if (arguments.GetValue(plot) is { } file)
            {
                File.WriteAllText(file, Plot(points));
            }

            foreach (var band in greedy.SelectMany(plays => plays).GroupBy(play => DifficultyPlan.BandOf(play.Stage)))
            {
                var wins = band.Where(play => play.Outcome == Outcome.Clear).ToList();
                // One rate for each stage, so the printed means weigh stages equally, while the
                // star shares and the count of blocked plays are taken over single plays.
                var rates = points.Where(point => DifficultyPlan.BandOf(point.Stage) == band.Key).ToList();
                Console.WriteLine(
                    $"from stage {band.Key.First}: greedy wins {rates.Min(p => p.Greedy):P0} to {rates.Max(p => p.Greedy):P0}, " +
                    $"mean {rates.Average(p => p.Greedy):P1}; random {rates.Average(p => p.Random):P1}; " +
                    $"{wins.Count(win => win.Stars >= 2) / (double)wins.Count:P0} of wins reach two stars, " +
                    $"{wins.Count(win => win.Stars == 3) / (double)wins.Count:P0} three; {band.Count(play => play.NoMove)} " +
                    $"of {band.Count()} plays ended for want of a move");
            }

            // Made into a list because it is used twice, for printing and for the exit code.
            var faults = Faults(points, greedy, random).ToList();
            faults.ForEach(Console.WriteLine);
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static IEnumerable<string> Faults(List<Point> points, ILookup<int, PlayResult> greedy, ILookup<int, PlayResult> random)
    {
        foreach (var (stage, rate, _) in points)
        {
            // The pattern always matches and only names the band. Both edges are allowed: a rate
            // equal to Lowest or Highest is no fault.
            if (DifficultyPlan.BandOf(stage) is var band && (rate < band.Lowest || rate > band.Highest))
            {
                yield return $"stage {stage}: greedy wins {rate:P0}, outside {band.Lowest:P0} to {band.Highest:P0}";
            }

            // True from one play in a hundred upwards: 1 of 100 is reported, 1 of 200 is not. Each
            // point comes from at least one greedy play, so zero blocked plays never count.
            if (greedy[stage].Count(play => play.NoMove) is var blocked && blocked * 100 >= greedy[stage].Count())
            {
                yield return $"stage {stage}: {blocked} plays ended for want of a move";
            }

            if (greedy[stage].Concat(random[stage]).Any(play => play.IsBug || play.Outcome == Outcome.Refused))
            {
                yield return $"stage {stage}: a play was stuck, failed with an error or was refused";
            }
        }

        // The first band is left out of the comparison between random and greedy.
        var later = points.FindAll(point => point.Stage > DifficultyPlan.Bands[0].Last);
        // Slides the window one stage at a time: 12 later stages give three windows. With fewer
        // than ten there are none, and Math.Max keeps the count from going negative, which Range
        // would refuse.
        foreach (var run in Enumerable.Range(0, Math.Max(later.Count - Window + 1, 0)).Select(first => later.GetRange(first, Window)))
        {
            // Both sums cover the same stages, so this compares averages: random at 30% against
            // greedy at 55% gives 6.0 > 5.5 and is reported. Windows overlap, so one stretch can
            // be reported several times.
            if (run.Sum(point => point.Random) * 2 > run.Sum(point => point.Greedy))
            {
                yield return $"stages {run[0].Stage}-{run[^1].Stage}: random wins over half as often as greedy: " +
                    string.Join(' ', run.Select(point => $"{point.Random * 100:F0}"));
            }
        }
    }

    private static string Plot(List<Point> points)
    {
        const float Left = 50, Top = 36, Width = 1120, Height = 300;
        // Stages are spaced evenly by position in the list, not by number. The Math.Max avoids
        // dividing by zero when there is a single point, which then lies at the left edge.
        float X(int index) => Left + Width * index / Math.Max(points.Count - 1, 1);
        // SVG counts y downwards, hence 1 - rate: a rate of 1 lands at 36 and a rate of 0 at 336.
        float Y(double rate) => Top + Height * (float)(1 - rate);
        string Line(Func<Point, double> rate, string colour) =>
            $"<polyline fill='none' stroke='{colour}' stroke-width='1.5' points='" +
            string.Join(' ', points.Select((point, i) => $"{X(i):F1},{Y(rate(point)):F1}")) + "'/>";

        var svg = new StringBuilder();
        svg.AppendLine("<svg xmlns='http://www.w3.org/2000/svg' width='1200' height='370' font-family='sans-serif' font-size='13'>");
        svg.AppendLine("<rect width='1200' height='370' fill='white'/>");
        // The bands are drawn first because later SVG elements cover earlier ones, and the grid
        // and curves must stay visible on top. Each rectangle runs from its band's first measured
        // stage to its last.
        foreach (var run in points.Index().GroupBy(point => DifficultyPlan.BandOf(point.Item.Stage), point => point.Index))
        {
            svg.AppendLine($"<rect x='{X(run.Min()):F1}' y='{Y(run.Key.Highest):F1}' width='{X(run.Max()) - X(run.Min()):F1}' " +
                $"height='{Y(run.Key.Lowest) - Y(run.Key.Highest):F1}' fill='#e1f3df'/>");
        }

        for (int percent = 0; percent <= 100; percent += 20)
        {
            svg.AppendLine($"<path d='M{Left} {Y(percent / 100.0):F1}h{Width}' stroke='#ccc'/>" +
                $"<text x='{Left - 6}' y='{Y(percent / 100.0) + 4:F1}' text-anchor='end'>{percent}%</text>");
        }

        // Labels only stages whose number divides by 20, placed by their position in the list.
        foreach (var (index, point) in points.Index().Where(point => point.Item.Stage % 20 == 0))
        {
            svg.AppendLine($"<text x='{X(index):F1}' y='{Top + Height + 20}' text-anchor='middle'>{point.Stage}</text>");
        }

        svg.AppendLine(Line(point => point.Random, "#e0603c")).AppendLine(Line(point => point.Greedy, "#1c64c8"));
        svg.AppendLine($"<text x='{Left}' y='22'>Wins by stage: <tspan fill='#1c64c8'>greedy</tspan>, <tspan fill='#e0603c'>random</tspan>, " +
            "and the <tspan fill='#3c9638'>planned band</tspan></text></svg>");
        return svg.ToString();
    }

    /// <summary>
    /// Both rates are fractions from 0 to 1.
    /// </summary>
    private sealed record Point(int Stage, double Greedy, double Random);
}
