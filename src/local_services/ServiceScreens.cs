namespace Brindlecove.Local;

/// <summary>
/// The layer in front of the game where the services show their own screens. While one is open it takes the pointer and the back key,
/// whatever state the game's own input is in.
/// </summary>
public sealed class ServiceScreens
{
    private const int CameraDepth = 100;
    private const int ScreenDepth = 1;
    private const int ToastDepth = 2;
    private const float ToastSeconds = 2.4f;

    private readonly List<(Node Screen, Action Back)> open = [];
    private readonly Queue<(Node Toast, bool AtTop)> toasts = [];

    /// <summary>The screen in front; none when the game has the window to itself.</summary>
    public Node? Top => open.Count > 0 ? open[^1].Screen : null;

    /// <summary>The layer's root, in interface units. It joins the scene when it is first needed.</summary>
    internal UiRoot Root => field ??= CreateRoot();

    /// <summary>Shows a screen until it is closed; the back key calls <paramref name="back"/>.</summary>
    internal void Open(Node screen, Action back)
    {
        open.Add((screen, back));
        Root.Node.Add(screen.With(new Pane { Depth = ScreenDepth }, new Collider { Size = Root.VisibleSize }).AboveInputLock());
        Input.BackKeyTaker = back;
    }

    /// <summary>False if the screen was closed already, so that a second click on its button does nothing.</summary>
    internal bool Close(Node screen)
    {
        if (open.RemoveAll(entry => entry.Screen == screen) == 0)
        {
            return false;
        }

        screen.Destroy();
        Input.BackKeyTaker = open.Count > 0 ? open[^1].Back : null;
        return true;
    }

    /// <summary>Shows a dialog that is built around its own way to close, and answers once. The back key answers false.</summary>
    internal void Ask(string name, Func<Action<bool>, Node> buildDialog, Action<bool>? answered = null, bool dims = true)
    {
        var screen = dims ? Group(name, Dimmer()) : Group(name);
        screen.Add(buildDialog(Answer).Popping());
        Open(screen, () => Answer(false));

        void Answer(bool yes)
        {
            if (Close(screen))
            {
                answered?.Invoke(yes);
            }
        }
    }

    /// <summary>Slides a short notice in and out again, after any that are waiting. It takes no input.</summary>
    internal void Toast(string icon, string heading, string text, bool atTop)
    {
        toasts.Enqueue((Frame("ui_plate", 480, 104, Row(10, Icon(icon, 76), Column(-6,
            Text(heading, TextStyle.Note.Aligned(TextAlign.Start), 340),
            Text(text, TextStyle.Body.Aligned(TextAlign.Start), 340)))).Named("Toast"), atTop));
        if (toasts.Count == 1)
        {
            ShowNextToast();
        }
    }

    private static UiRoot CreateRoot()
    {
        var camera = new Camera { Size = 1, Depth = CameraDepth };
        Scenes.Keep(NodeOf(camera, nameof(ServiceScreens)).Holding(NodeOf(out var root, new UiRoot { FitWidth = true })));
        return root;
    }

    private void ShowNextToast()
    {
        if (!toasts.TryPeek(out var next))
        {
            return;
        }

        float side = next.AtTop ? 1 : -1;
        float inset = next.AtTop && Root.Node.Children.Any(child => child.Name == HouseBanner.NodeName) ? HouseBanner.Height : 0;
        float hidden = side * (Root.VisibleSize.Y / 2 + 60), shown = hidden - side * (128 + inset);
        var toast = Root.Node.Add(next.Toast.At(0, hidden).With(new Pane { Depth = ToastDepth }));
        Tween.Sequence(toast)
            .Append(toast.LocalMoveYTo(shown, 0.35f).Eased(Ease.OutBack))
            .AppendInterval(ToastSeconds)
            .Append(toast.LocalMoveYTo(hidden, 0.25f).Eased(Ease.InQuad))
            .InRealTime()
            .OnComplete(() =>
            {
                toasts.Dequeue().Toast.Destroy();
                ShowNextToast();
            });
    }
}
