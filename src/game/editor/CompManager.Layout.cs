/*
 * Builds a palette button as a tree of nodes: the slot, the picture and corner text of the shown
 * entry, and a hidden list with one row for each entry. Build is the way in and stores the corner
 * label and the list in the new button. OnCreate then calls SetExtension and SetToggleImage, so
 * the toggle and its picture are null until that has run.
 */
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

public sealed partial class CompManager
{
    public const float ButtonSize = 56;

    private const string Graphic = "Graphic";
    private const float EntrySize = 60;
    private const float ListRim = 14;
    private const int ListDepth = 10;

    private Node m_Extension = null!;
    private Toggle m_Toggle = null!;
    private Sprite m_ToggleImage = null!;
    private Label corner = null!;

    /// <param name="group">The button's entries; at least one.</param>
    /// <param name="toggles">The toggles of the whole palette, of which one is on.</param>
    public static Node Build(Comp[] group, List<Toggle> toggles)
    {
        var button = new CompManager(group);
        var list = Frame("ui_plate", EntrySize + (2 * ListRim), (EntrySize * group.Length) + (2 * ListRim) + 8,
            Column(0, [.. group.Select(Entry)]).At(0, 3));
        var node = Box(ButtonSize, ButtonSize,
            Picture("editor_slot", ButtonSize),
            Picture("editor_slot_chosen", ButtonSize).As(out var chosen),
            Icon("", ButtonSize - 12).Named(Graphic),
            CornerText(out button.corner).At(-16, -15),
            group.Length > 1 ? Picture("editor_more").At(18, -18) : Group("Single"),
            list.Named("Extension").With(new Collider(), new Pane { Depth = ListDepth }).As(out button.m_Extension).Hidden());

        // Only the button itself turns its toggle on, since a right click must not.
        var toggle = new Toggle(chosen, toggles) { Interactable = false };
        return node.Named(group[0].Title).With(new Collider(ButtonSize, ButtonSize) { AnyButton = true }, toggle, button);
    }

    /// <summary>
    /// Attaches the entry to its row as a component, so that a left click on the row can find the
    /// Comp to show.
    /// </summary>
    private static Node Entry(Comp entry)
    {
        entry.m_Image.Size = new Vector2(EntrySize - 14);
        var cornerText = CornerText(out var label).At(-17, -16);
        label.Text = entry.Corner;
        return Box(EntrySize, EntrySize, Picture("editor_slot", EntrySize - 2), NodeOf(entry.m_Image), cornerText)
            .Named("Entry").With(new Collider(EntrySize, EntrySize) { AnyButton = true }, entry);
    }

    private static Node CornerText(out Label label) => Text(out label, TextStyle.Number.Sized(16), 20);

    /// <summary>
    /// Relies on the name that Build gives the picture; First throws when no direct child bears it.
    /// </summary>
    private void SetToggleImage() =>
        (m_Toggle, m_ToggleImage) = (Node.Get<Toggle>(), Node.Children.First(child => child.Name == Graphic).Get<Sprite>());

    /// <summary>Hangs the list beside the button, lifted as far as it takes to stay on the screen.</summary>
    private void SetExtension()
    {
        var list = SizeOf(m_Extension);
        // The button must already hang under a UiRoot, whose coordinates give its height on the
        // screen.
        float height = Node.FindAbove<UiRoot>()!.Node.ToLocal(Node.Position).Y;
        float lowest = ((list.Y - EditorManager.Screen.Height) / 2) - height;
        // The first value sets the top entry about level with the button: three entries make a
        // list 216 high, centred at -64. The higher value wins, so a list that would pass the
        // lower edge moves up.
        m_Extension.At((ButtonSize + list.X) / 2 - 2, Math.Max(((EntrySize - list.Y) / 2) + ListRim, lowest));
    }
}
