/*
 * Defines five subcommands over one resources folder and runs the one the arguments name. Define
 * wraps each action in Attempt, which reports expected failures and sets the failed flag, and the
 * flag then decides the exit code. Build and check share Read and differ only in what they do with
 * a good stage. Read and Show also call Attempt for single stages, so one bad stage does not stop
 * the rest.
 */
using System.CommandLine;
using Brindlecove.Game;

namespace Brindlecove.Stages;

/// <summary>The command line: sketches to stage files and back.</summary>
public sealed class StagesCommand(TextWriter output, TextWriter errors)
{
    /// <summary>
    /// Nothing clears this between runs, so each run needs a new object.
    /// </summary>
    private bool failed;

    /// <returns>The exit code: 0, or 1 when a sketch or file was turned down.</returns>
    public int Run(string[] arguments)
    {
        // Recursive lets the option be given after a subcommand as well.
        var resources = new Option<string>("--resources")
        {
            Description = "The folder that holds Data/Stage.",
            DefaultValueFactory = _ => "resources",
            Recursive = true,
        };
        var paths =
            new Argument<string[]>("sketches") { Description = "Sketch files, or folders of them.", Arity = ArgumentArity.OneOrMore };
        var stages = new Argument<string[]>("stages") { Description = "Stage numbers or ranges such as 11-20; all when left out." };

        Command Define(string name, string description, Argument<string[]>? argument, Action<StageFolder, string[]> run)
        {
            Command command = argument is null ? new(name, description) : new(name, description) { argument };
            // The folder is made and the work done inside Attempt; the flag is read only
            // afterwards, when failures in nested calls have set it too.
            command.SetAction(parsed =>
            {
                string[] values = argument is null ? [] : parsed.GetValue(argument) ?? [];
                Attempt("", () => run(new StageFolder(parsed.GetRequiredValue(resources)), values));
                return failed ? 1 : 0;
            });
            return command;
        }

        var root = new RootCommand("Turns text sketches into stage files and back; see docs/stages.md.")
        {
            resources,
            Define("build", "Writes a stage file for each sketch.", paths, (folder, files) => Read(files, folder.Save)),
            Define("check", "Reports the mistakes and warnings of sketches; writes nothing.", paths, (_, files) =>
                Read(files, (_, _) => { })),
            Define("show", "Prints stage files as sketches.", stages, Show),
            Define("survey", "Lists stages that are missing or alike, and kinds that are hardly used.", null, (folder, _) => Survey(folder)),
            Define("world", "Rewrites the world file from the stage files.", null, (folder, _) => folder.WriteWorld()),
        };
        // Help and parse errors go to the given writers as well, not straight to the console.
        return root.Parse(arguments).Invoke(new InvocationConfiguration { Output = output, Error = errors });
    }

    private static IEnumerable<int> Range(string range)
    {
        // A single number is both ends of its range, so "7" gives just 7, and "20-11" gives the
        // same as "11-20".
        int[] ends = [.. range.Split('-', 2).Select(end => SketchLine.Number(end, least: 1))];
        return Enumerable.Range(ends.Min(), ends.Max() - ends.Min() + 1);
    }

    private void Read(string[] paths, Action<int, Stage> keep)
    {
        // Remembers the file that first drew each number. It also serves as the total in the
        // closing line, so a second drawing of a number is an error but does not raise the total.
        Dictionary<int, string> drawnIn = [];
        int good = 0;
        void ReadSketch(string file, int number, Func<Stage> parse)
        {
            // The number is claimed before parsing, so a sketch that fails still holds it and a
            // later one with the same number is refused.
            Stage stage = drawnIn.TryAdd(number, file) ? parse() : throw new SketchException($"already drawn in {drawnIn[number]}");
            foreach (string warning in StageReview.Warnings(stage))
            {
                errors.WriteLine($"{file}: stage {number}: warning: {warning}");
            }

            // Warnings do not keep a stage from being saved. The count goes up only after keep
            // returns, so a failed save is not counted as good.
            keep(number, stage);
            good++;
        }

        // A folder gives only the .txt files directly in it; any other path is taken as a file,
        // and a missing one is reported when it is read.
        foreach (string file in paths.SelectMany(path => Directory.Exists(path) ? Directory.GetFiles(path, "*.txt") : [path]).Order())
        {
            // Two levels of Attempt: a failure to read or split the file ends that file, while a
            // failure inside one stage lets the next stage go on.
            Attempt($"{file}: ", () =>
            {
                foreach ((int number, Func<Stage> parse) in Sketch.Split(File.ReadAllText(file)))
                {
                    Attempt($"{file}: stage {number}: ", () => ReadSketch(file, number, parse));
                }
            });
        }

        output.WriteLine($"{good} of {drawnIn.Count} stages are good.");
    }

    private void Show(StageFolder folder, string[] ranges)
    {
        // The ranges are worked out as the loop runs, outside the inner Attempt. A bad range
        // therefore ends the command, after the stages before it were printed.
        foreach (int number in ranges.Length == 0 ? folder.Numbers : ranges.SelectMany(Range))
        {
            Attempt("", () => output.WriteLine(Sketch.Write(folder.Load(number), number)));
        }
    }

    private void Survey(StageFolder folder)
    {
        // Loading has no Attempt of its own, so one stage that cannot be loaded stops the survey
        // before it prints anything.
        var survey = new StageSurvey(folder.Numbers.ToDictionary(number => number, folder.Load));
        var faults = survey.Faults().ToList();
        // Faults, which here include design warnings, make the exit code 1; shared outlines are
        // only printed.
        failed = faults.Count > 0;
        output.WriteLine(string.Join('\n', [.. faults, .. survey.SharedOutlines, $"{survey.Outlines} different outlines."]));
    }

    /// <summary>Reports a failure and goes on, so that one run shows the mistakes of every sketch.</summary>
    private void Attempt(string place, Action work)
    {
        // Other kinds of exception are not caught, so a programming error is not reported as a
        // mistake in a sketch.
        try
        {
            work();
        }
        catch (Exception error) when (error is SketchException or StageException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{place}error: {error.Message}");
            failed = true;
        }
    }
}
