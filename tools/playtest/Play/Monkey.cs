namespace Brindlecove.Playtest;

/// <summary>The hands of an impatient player: they press, drag, pause and fire boosters whatever the board is doing.</summary>
internal sealed class Monkey(GameDriver game, Random random)
{
    /// <summary>What the monkey does, and in how many frames out of a thousand.</summary>
    private static readonly (int Odds, Action<Monkey> Act)[] Habits =
    [
        (40, monkey => monkey.DragAnywhere()),
        (20, monkey => monkey.Fumble()),
        (20, monkey => monkey.Tap()),
        (10, monkey => monkey.TapMonster()),
        (25, monkey => monkey.PressButton(HudButton.Booster((CashItem)monkey.Next(3)))),
        (3, monkey => monkey.PressButton(HudButton.Pause)),
        (2, monkey => monkey.PressButton(HudButton.Skip)),
        (3, monkey => monkey.GoBack()),
        (1, monkey => monkey.Minimise()),
        (3, monkey => monkey.OpenGift()),
    ];

    private readonly Dictionary<string, Node> buttons = [];
    private bool hasRetried;

    private static MatchManager Match => MatchManager.Instance;

    /// <summary>Perhaps does something in this frame. It keeps off popups, whose buttons lead out of the play.</summary>
    public bool Interfere()
    {
        if (!hasRetried && Popup_Manager.INSTANCE.Top == PopupId.Pause && Next(100) == 0 && GameDriver.FindReachable("Retry") is { } retry)
        {
            hasRetried = true;
            game.Click(retry);
            return true;
        }

        int draw = Next(1000);
        foreach ((int odds, Action<Monkey> act) in Habits)
        {
            if ((draw -= odds) < 0)
            {
                if (GameDriver.IsPopupOpen || Match.m_MatchState == MatchState.PrepareGame)
                {
                    return false;
                }

                act(this);
                return true;
            }
        }

        return false;
    }

    /// <summary>It does not wait for a booster to land before it makes its next move.</summary>
    public bool FeelsLikeMoving() => Match.AcceptsInput && Next(12) == 0;

    private int Next(int count) => random.Next(count);

    private Board AnyCell() => Match.m_ListBoard[Next(MatchDefine.CellCount)];

    private void DragAnywhere()
    {
        Board from = AnyCell();
        game.Swap(from, from[Next(Board.SideCount)] ?? AnyCell());
    }

    /// <summary>Half a gesture, whose other half may come at any later moment.</summary>
    private void Fumble()
    {
        Input.PostMove(GameDriver.ScreenPoint(AnyCell().Node));
        Input.PostButton(PointerButton.Left, down: Next(2) == 0);
        game.Step();
    }

    private void Tap() => game.Tap(AnyCell());

    private void TapMonster() => game.Tap(Match.m_ListBoard.Find(cell => cell.m_Item is ZuruzUro { m_IsFull: true }) ?? AnyCell());

    private void GoBack() => game.Press(Key.Back);

    private void Minimise() => game.Minimise();

    private void OpenGift()
    {
        PressButton(HudButton.Gift);
        if (game.Services.Screens.Top is not null)
        {
            game.WatchAd();
        }
    }

    private void PressButton(string name)
    {
        if (!buttons.TryGetValue(name, out Node? button))
        {
            button = buttons[name] = UI_ThreeMatch.Instance.Node.Branch().First(node => node.Name == name);
        }

        // A hidden button lies wherever an earlier play left it.
        game.Click(button.IsLive ? GameDriver.ScreenPoint(button) : Vector2.Zero);
    }
}
