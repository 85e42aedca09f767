namespace Brindlecove.Playtest;

// Acting as a player does. Each action posts its events and steps once, so that the game has taken them.
public sealed partial class GameDriver
{
    /// <summary>Where a node shows on the screen.</summary>
    public static Vector2 ScreenPoint(Node node) =>
        node.Find<Collider>()?.ScreenCenter ?? node.FindAbove<Camera>()!.WorldToScreen(node.Position);

    /// <summary>Whether a press on the middle of a node would reach it: not something over it, nor a popup that is still opening.</summary>
    public static bool CanReach(Node node) =>
        node.IsLive && Input.ColliderAt(ScreenPoint(node))?.Node == node && node.FindAbove<CloseDriver>() is not { IsOpening: true };

    /// <summary>Every button that a player could press now.</summary>
    public static List<Node> ReachableButtons() =>
        [.. Scenes.Root.Branch(activeOnly: true).Where(node => node.Find<Pressable>() is { IsRunning: true } && CanReach(node))];

    /// <summary>The reachable node of that name; null when there is none.</summary>
    public static Node? FindReachable(string name) =>
        Scenes.Root.Branch(activeOnly: true).FirstOrDefault(node => node.Name == name && CanReach(node));

    public void Click(Vector2 point, PointerButton button = PointerButton.Left) => Drag(point, point, button);

    /// <summary>Clicks a node as soon as it can be reached.</summary>
    public void Click(Node node)
    {
        StepUntil(() => CanReach(node), 10, $"{node.Path} to be reachable");
        Click(ScreenPoint(node));
    }

    /// <summary>Clicks the node of that name as soon as one can be reached.</summary>
    public void Click(string name)
    {
        StepUntil(() => FindReachable(name) is not null, 10, $"a reachable \"{name}\"");
        Click(FindReachable(name)!);
    }

    /// <summary>Presses, moves and lets go, the movement spread over so many frames.</summary>
    public void Drag(Vector2 from, Vector2 to, PointerButton button = PointerButton.Left, int frames = 1)
    {
        Input.PostMove(from);
        Input.PostButton(button, down: true);
        for (int frame = 1; frame < frames; frame++)
        {
            Input.PostMove(Vector2.Lerp(from, to, frame / (float)frames));
            Step();
        }

        Input.PostMove(to);
        Input.PostButton(button, down: false);
        Step();
    }

    public void Wheel(Vector2 point, float notches)
    {
        Input.PostMove(point);
        Input.PostWheel(notches);
        Step();
    }

    public void Press(Key key)
    {
        Input.PostKey(key, down: true);
        Input.PostKey(key, down: false);
        Step();
    }

    public void Type(string text)
    {
        Input.PostText(text);
        Step();
    }

    /// <summary>Minimises the window, lets time pass, and restores it.</summary>
    public void Minimise(TimeSpan away = default)
    {
        App.SetPaused(true);
        Now += away;
        App.SetPaused(false);
        Step();
    }
}
