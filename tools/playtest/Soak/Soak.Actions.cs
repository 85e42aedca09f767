/*
 * Chooses and carries out the soak's next action. Act looks at the current view and draws whether
 * the player strays or attends to the game: straying picks one of Habits by its odds, attending
 * goes through Attend, which plays the board or follows what is open. All draws come from the one
 * seeded random, so an added, removed or reordered draw changes the course of every seed. The
 * frames stepped here reach Soak.Step through the driver, which counts them and checks the save.
 */
namespace Brindlecove.Playtest;

// What the player and the machine may do next.
internal sealed partial class Soak
{
    /// <summary>Each action with its odds against the others.</summary>
    private static readonly (int Odds, string Name, Action<Soak> Act)[] Habits =
    [
        (600, "press a button", soak => soak.PressButton()),
        (60, "click", soak => soak.game.Click(soak.AnyPoint())),
        (50, "drag", soak => soak.game.Drag(soak.AnyPoint(), soak.AnyPoint(), frames: soak.random.Next(1, 20))),
        (15, "fumble", soak => soak.Fumble()),
        (15, "wheel", soak => soak.game.Wheel(soak.AnyPoint(), soak.random.Next(-20, 21))),
        (50, "back", soak => soak.game.Press(Key.Back)),
        (20, "type", soak => soak.TypeCoupon()),
        (10, "wait", soak => soak.game.StepSeconds(soak.random.Next(1, 10))),
        (12, "minimise", soak => soak.Minimise()),
        (4, "move the clock", soak => soak.MoveClock()),
        (14, "break a service", soak => soak.BreakService()),
        (6, "mend the services", soak => soak.MendServices()),
        (3, "relaunch", soak => soak.Relaunch()),
    ];

    /// <summary>
    /// Must stay below Habits, since static fields are initialised in the order they are written.
    /// The odds add up to 859.
    /// </summary>
    private static readonly int AllOdds = Habits.Sum(habit => habit.Odds);
    private static readonly int[] MinutesAway = [0, 1, 10, 70, 200, 24 * 60, 4 * 24 * 60, 40 * 24 * 60];

    /// <summary>
    /// Keyed by the top popup's id and the button's name, so the same button counts separately in
    /// different places. It outlives relaunches.
    /// </summary>
    private readonly Dictionary<string, int> presses = [];
    /// <summary>
    /// The policy is kept for as long as the board's stage stays the same; Attend draws a new one
    /// when it changes.
    /// </summary>
    private (Stage? Stage, IPolicy Policy) playing;

    /// <summary>How likely the player is, on a board, to do anything but play it well.</summary>
    private double restlessness;

    private void Act()
    {
        View view = game.View;
        // The chance of a random habit instead of a sensible step. NextDouble stays below 1, so a
        // 1 here, as on the map or with a balloon in reach, always gives a habit.
        double distraction = view switch
        {
            View.Board or View.Tutorial => GameDriver.FindReachable("Balloon") is null ? restlessness : 1,
            View.Popup when Popup_Manager.INSTANCE.Top is PopupId.SpecialMission or PopupId.Mission => 0.5,
            View.Waiting => 0.3,
            View.Service when game.Services.Screens.Top!.Name == "AdSpot" => 0.1,
            _ => 1,
        };
        if (random.NextDouble() < distraction)
        {
            int draw = random.Next(AllOdds);
            // Takes the odds off the draw until it falls below zero. A draw of 610 leaves 10 after
            // "press a button" and -50 after "click", so it clicks.
            var (_, name, act) = Habits.First(habit => (draw -= habit.Odds) < 0);
            // Noted before acting, so that the trace names the action even if it throws.
            Note(name);
            act(this);
        }
        else
        {
            Attend(view);
        }

        // Often sooner than any screen can have come to rest.
        game.Step(random.Next(3) == 0 ? random.Next(4) : random.Next(50));
    }

    /// <summary>
    /// Does nothing for a view that is waiting or a board still in motion; the frames that Act
    /// steps afterwards move those on.
    /// </summary>
    private void Attend(View view)
    {
        if (view is View.Service or View.Popup)
        {
            game.TryClick("GoOn", "PlayMission", "StartStage");
        }
        else if (view == View.Tutorial && TutorialManager.Instance.OpenPage is { } page)
        {
            Note("follow the tutorial");
            game.ActOnTutorialPage(page);
        }
        else if (view == View.Board && MatchManager.Instance is { IsAtRest: true } match)
        {
            Note("move");
            // The invariants are checked only on a board at rest, just before the move that would
            // disturb it.
            Invariants.Check(game);
            if (playing.Stage != match.m_CSD)
            {
                // The balloon is otherwise too rare to be met often.
                UI_ThreeMatch.Instance.RewardBox.Percentage = 100;
                // One stage in four is played by the random policy, the others by the default one.
                playing = (match.m_CSD, Player.Policies[random.Next(4) == 0 ? "random" : Player.DefaultPolicy]());
            }

            game.Move(playing.Policy, random);
        }
    }

    /// <summary>Prefers the buttons it has pressed least, so that it gets to the far corners.</summary>
    private void PressButton()
    {
        string place = GameDriver.IsLoaded ? $"{Popup_Manager.INSTANCE.Top}" : "";
        var kinds = GameDriver.ReachableButtons().GroupBy(button => $"{place} {button.Name}").ToList();
        // The lowest score wins. A button never pressed scores up to 3 and one pressed 27 times up
        // to 30, so the new one wins about 95 times in 100. Without the 3, unpressed buttons would
        // score 0 and always win. With no button in reach, MinBy gives null.
        if (kinds.MinBy(kind => (presses.GetValueOrDefault(kind.Key) + 3) * random.NextDouble()) is not { } chosen)
        {
            return;
        }

        presses[chosen.Key] = presses.GetValueOrDefault(chosen.Key) + 1;
        Note($"  {chosen.Key}");
        var point = GameDriver.ScreenPoint(Pick([.. chosen]));
        game.Click(point);
        // One press in eight is repeated within 0 to 11 frames at the same point, whatever lies
        // there by then.
        if (random.Next(8) == 0)
        {
            game.Step(random.Next(12));
            game.Click(point);
        }
    }

    private Vector2 AnyPoint() => new Vector2(random.NextSingle(), random.NextSingle()) * Display.Size;

    /// <summary>Half a gesture, whose other half may come at any later moment.</summary>
    private void Fumble()
    {
        Input.PostMove(AnyPoint());
        Input.PostButton(PointerButton.Left, down: random.Next(2) == 0);
    }

    private void TypeCoupon()
    {
        // The field is clicked only once the options popup is known to be on top; if the click
        // finds nothing, nothing is typed.
        if (GameDriver.IsLoaded && Popup_Manager.INSTANCE.Top == PopupId.Option && game.TryClick("Field"))
        {
            game.Type(Pick([game.Settings["couponCode"], "{0} ×", "猫"]));
            game.Press(Pick([Key.Enter, Key.Enter, Key.Backspace]));
        }
    }

    private void Minimise()
    {
        Count("minimisings");
        game.Minimise(TimeSpan.FromMinutes(Pick(MinutesAway)));
    }

    private void MoveClock()
    {
        Count("clock jumps");
        // One jump in three goes backwards, by up to 40 days.
        game.Now += TimeSpan.FromMinutes(Pick(MinutesAway) * Pick([1, 1, -1]));
    }

    private void BreakService()
    {
        Count("service faults");
        // Ads, Store and SavedGames are listed once by name and once more among all the values, so
        // each is twice as likely as any other service.
        Service service = Pick([Service.Ads, Service.Store, Service.SavedGames, .. Enum.GetValues<Service>()]);
        game.Faults[service] = Pick([Fault.Fail, Fault.Hang, Fault.Late]);
        // One fault in ten also cuts the network. The &= never brings it back; that is left to
        // MendServices.
        game.HasNetwork &= random.Next(10) > 0;
    }

    private void MendServices()
    {
        game.Faults.Clear();
        game.HasNetwork = true;
    }

    /// <summary>Without a word to the running game, as after a crash.</summary>
    private void Relaunch()
    {
        Count("relaunches");
        // Adds up to 719 minutes to the time away, so that launches fall at varied hours.
        game.Now += TimeSpan.FromMinutes(Pick(MinutesAway) + random.Next(12 * 60));
        // The new seed comes from the soak's own random, so the whole run still follows from the
        // first seed. Clock and seed are set before the boot that uses them.
        game.Seed = random.Next();
        game.Boot().Step();
    }
}
