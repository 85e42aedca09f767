using System.Diagnostics;

namespace Brindlecove.Playtest;

/// <summary>
/// Kills the real program as it plays and buys. What it should have kept is known from its log, from the store's journal and from the
/// copies of its save that the kill left, and is compared with its save once it has started again.
/// </summary>
internal sealed class KillTest
{
    /// <summary>Logged once the save has been read and the map built from it.</summary>
    private const string LoadedLine = "8.월드맵 초기화";

    /// <summary>Far longer than the two renames of a save take.</summary>
    private static readonly TimeSpan RenamesAtMost = TimeSpan.FromSeconds(2);

    private readonly HashSet<Receipt> paid = [];
    private readonly string program, data, resources;
    private readonly Rehearsal places;
    private readonly Random random;

    /// <summary>The copies of the save that the last kill left.</summary>
    private SaveOnDisk? left;

    /// <summary>The stages that the save may have as won: more than one count only after a kill at a result.</summary>
    private (int Least, int Most) won = (Rehearsal.FirstStage - 1, Rehearsal.FirstStage - 1);

    public KillTest(string program, string folder, Random random)
    {
        (this.program, this.random) = (program, random);
        (data, resources) = (Path.Combine(folder, "data"), Path.Combine(folder, "resources"));
        places = new Rehearsal(resources, data);
    }

    /// <summary>How many kills followed each step.</summary>
    public Dictionary<string, int> Moments { get; } = [];

    public int Wins => won.Least - (Rehearsal.FirstStage - 1);

    public int Purchases => paid.Count;

    /// <summary>Purchases that were paid but not completed at a kill.</summary>
    public int Interrupted { get; private set; }

    /// <summary>Wins whose result was logged but not yet saved at the kill. Nothing of them may be in the save.</summary>
    public int LostWithTheirFrame { get; private set; }

    /// <summary>Kills that came between the two renames of a save, so that the next start found the newest in the temporary file.</summary>
    public int BetweenRenames { get; private set; }

    /// <summary>
    /// Kills that came after a save was written whole, but before its first rename: the next start went on from the copy in place, which
    /// lacks only the frame of that save.
    /// </summary>
    public int BeforeFirstRename { get; private set; }

    /// <exception cref="InvariantException">Something was lost, or granted twice.</exception>
    public void Run(int times, Action<int> progress)
    {
        for (int kills = 0; ; progress(++kills))
        {
            bool redelivers = Receipt.Unfinished(data).Count > 0;
            string size = $"{Rehearsal.Screen.Width}x{Rehearsal.Screen.Height}";
            using var game = new RealProgram(program, data, "--resources", resources, "--size", size);
            game.AwaitLine(LoadedLine);
            game.Await(() => Receipt.Unfinished(data).Count == 0, "completing its unfinished purchase");
            Audit(game);
            if (kills == times)
            {
                return;
            }

            // After a late delivery the game shows a notice, which the scripts do not know.
            Kill(game, redelivers ? [] : random.Next(2) == 0 || won.Most >= Config.StageCount - 2 ? Purchase(game) : Play(game));
        }
    }

    private static void Drag(RealProgram game, Vector2 from, Vector2 to)
    {
        static string MoveTo(Vector2 point) => $"mousemove --window %1 {point.X:F0} {point.Y:F0}";
        if (!game.TryXdotool($"{MoveTo(from)} mousedown 1 {MoveTo(to)} mouseup 1"))
        {
            throw new StuckException("xdotool is missing, or cannot find the game's window.");
        }
    }

    private static bool WentOn(string log) => log.Split(RealProgram.PopupLine(PopupId.Mission)).Length > 2;

    private Action Click(RealProgram game, string button) => () => Drag(game, places[button], places[button]);

    private Step[] Purchase(RealProgram game) =>
    [
        new("the shop opened", 1, 1000, () => game.AwaitLine(RealProgram.PopupLine(PopupId.Shop), Click(game, "Shop"))),
        new("a product was chosen", 1, 1000, () => game.AwaitLine("Purchasing product", Click(game, "ShopCell0"))),
        new("the store took the payment", 6, 60, () => game.Await(
            () => Receipt.Unfinished(data).Count > 0 || game.Log.Contains(Receipt.IdLine), "being paid", Click(game, "ConfirmPurchase"))),
        new("the purchase was granted", 2, 500, () => game.AwaitLine(Receipt.IdLine)),
    ];

    private Step[] Play(RealProgram game) =>
    [
        new("a stage began", 1, 1000, () =>
        {
            // A click too many would land on the goal popup's video button.
            game.AwaitLine("Click Start", Click(game, "Play"));
            game.AwaitLine(RealProgram.PopupLine(PopupId.Mission));
        }),
        new("a move was made", 1, 2000, () =>
        {
            Drag(game, places.Move.From, places.Move.From);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Drag(game, places.Move.From, places.Move.To);
        }),
        new("the stage was won", 1, 2500, () => game.AwaitLine(RealProgram.PopupLine(PopupId.StageClear), () =>
        {
            Drag(game, places.Move.From, places.Move.From);
            Drag(game, places.Move.From, places.Move.To);
        })),
        new("the result showed", 4, 2000, () => game.AwaitLine(RealProgram.PopupLine(PopupId.GameResult))),
        new("the result was left", 4, 1000, () => game.Await(
            () => WentOn(game.Log), "going on", Click(game, random.Next(2) == 0 ? "Next" : "Replay"))),
    ];

    /// <summary>Follows a script up to a random step, and kills the program a random time after it; short times are the likelier.</summary>
    private void Kill(RealProgram game, Step[] script)
    {
        var last = new Step("a late delivery", 0, 500, () => { });
        int draw = random.Next(script.Sum(step => step.Odds));
        foreach (Step step in script.TakeWhile(_ => draw >= 0))
        {
            (last = step).Take();
            draw -= step.Odds;
        }

        Thread.Sleep((int)Math.Pow(last.MostMilliseconds, random.NextDouble()) - 1);
        game.Kill();
        Moments[last.Name] = Moments.GetValueOrDefault(last.Name) + 1;
        left = new SaveOnDisk(data);
        BetweenRenames += left.IsBetweenRenames ? 1 : 0;

        string log = game.Log;
        var unfinished = Receipt.Unfinished(data);
        Interrupted += unfinished.Count;
        paid.UnionWith([.. unfinished, .. Receipt.InLog(log)]);
        if (log.Contains("fault:"))
        {
            throw new InvariantException("the log has a fault");
        }

        // A result is logged just before it is saved, and only a later popup proves that its frame came to an end.
        if (log.Contains(RealProgram.PopupLine(PopupId.GameResult)))
        {
            won = (won.Least + (WentOn(log) ? 1 : 0), won.Most + 1);
        }
    }

    /// <summary>Boots a game without a window on a copy of the save.</summary>
    private static GameDriver Open(Dictionary<string, string> copy)
    {
        var reader = new GameDriver();
        reader.Preferences.TrySave(copy);
        reader.BootToGame();
        return reader;
    }

    /// <summary>The progress in a copy of the save, with the gold of the purchases that the log shows granted since.</summary>
    private static string[] Progress(Dictionary<string, string> copy, string log)
    {
        using var reader = Open(copy);
        var save = GameManager.Instance.m_GameData;
        save.MyGold += Receipt.InLog(log).Sum(receipt => receipt.Gold);
        return DataManager.Serialize(save).Split(',');
    }

    /// <summary>
    /// Reads a copy of the save. The game must have gone on from the newest whole copy that the kill left, and its gold must be, to the
    /// coin, what its wins and all the purchases come to.
    /// </summary>
    private void Audit(RealProgram game)
    {
        // Once loaded, the game has in place the copy that it went on from: it takes the one in place when there is one, and moves one
        // that it takes from elsewhere into place as it loads. It writes none of its own until something changes, so after a kill
        // there is no wait but for the renames of a late delivery's save.
        Dictionary<string, string>? stored = null;
        string file = Path.Combine(data, Desktop.DataFolder.PreferencesName);
        var clock = Stopwatch.StartNew();
        game.Await(() => (stored = SaveOnDisk.Whole(file)) is not null || (left is { Newest: not null } && clock.Elapsed > RenamesAtMost),
            "putting a save in place");
        if (Directory.GetFiles(data, "*.unreadable") is [var damaged, ..])
        {
            throw new InvariantException($"the game set {Path.GetFileName(damaged)} aside");
        }

        if (left is { Newest: { } newest })
        {
            if (stored is null)
            {
                throw new InvariantException($"the newest whole copy of the save that the kill left is {left.NewestFile}, but the game went "
                    + "on with none in place");
            }

            RequireTheNewest(Progress(stored, ""), Progress(newest, game.Log), left.Older is { } older ? Progress(older, game.Log) : null);
        }

        using var reader = Open(stored!);
        var save = GameManager.Instance.m_GameData;
        if (save.CurrentStage < won.Least || save.CurrentStage > won.Most)
        {
            throw new InvariantException($"{won.Least} stages were won, but the save has {save.CurrentStage}");
        }

        LostWithTheirFrame += won.Most - save.CurrentStage;
        won = (save.CurrentStage, save.CurrentStage);
        int[] stars = [.. Enumerable.Range(Rehearsal.FirstStage, Wins + 1).Select(save.GetBestStarCount)];
        if (!stars.SequenceEqual([.. Enumerable.Repeat(GameData.MostStars, Wins), 0]))
        {
            throw new InvariantException($"after {Wins} wins the stages have {string.Concat(stars)} stars");
        }

        int gold = Rehearsal.StartingGold + (Wins * Ledger.GoldForAllStars) + paid.Sum(receipt => receipt.Gold);
        if (save.MyGold != gold)
        {
            throw new InvariantException($"{Wins} wins and {paid.Count} purchases come to {gold} gold, but the save has {save.MyGold}");
        }
    }

    /// <summary>
    /// The start must have gone on from the newest whole copy that the kill left, or from the one in place if the kill came before the
    /// first rename of the newest.
    /// </summary>
    private void RequireTheNewest(string[] now, string[] newest, string[]? older)
    {
        if (now.SequenceEqual(newest))
        {
            return;
        }

        if (older is not null && now.SequenceEqual(older))
        {
            BeforeFirstRename++;
            return;
        }

        int at = now.Zip(newest).TakeWhile(field => field.First == field.Second).Count();
        throw new InvariantException($"the newest whole copy of the save that the kill left, {left!.NewestFile}, and the purchases granted "
            + $"since come to {newest.ElementAtOrDefault(at) ?? "no more"}, but the game went on with {now.ElementAtOrDefault(at) ?? "no more"}");
    }

    /// <param name="Odds">How often it is the last step before the kill, against the others.</param>
    /// <param name="MostMilliseconds">The longest wait between it and the kill.</param>
    private sealed record Step(string Name, int Odds, int MostMilliseconds, Action Take);
}
