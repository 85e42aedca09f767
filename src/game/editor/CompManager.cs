/*
 * Runs a palette button and keeps the static lists through which the editor finds a palette entry
 * by its kind. On creation a button adds its group to those lists and shows its first entry.
 * Clicks arrive at EventPointerClick, which drops quick repeats: a left click makes an entry the
 * editor's SelectComp, and a right click folds or unfolds the button's list. All buttons share the
 * four lists, while the shown entry and the last click belong to one button.
 */
namespace Brindlecove.Game;

/// <summary>One button of the palette. It shows one entry of its group, and unfolds the list of them all on a right click.</summary>
public sealed partial class CompManager : Component, IPointerHandler
{
    private const float DoubleClickSeconds = 0.25f;

    private readonly Comp[] entries;
    private (Node? On, PointerButton Button, double Time) lastClick;

    /// <summary>
    /// Registers the clearing of the static lists for boot, because OnCreate only appends to them
    /// and entries of an earlier palette would otherwise still be found first.
    /// </summary>
    static CompManager() => App.OnBoot(Destory_Comp);

    private CompManager(Comp[] group) => (entries, ShowComp) = (group, group[0]);

    public static List<ItemComp> m_ListItemComp { get; } = [];

    public static List<PanelComp> m_ListPanelComp { get; } = [];

    public static List<DropComp> m_ListDropComp { get; } = [];

    public static List<EtcComp> m_ListEtcComp { get; } = [];

    public Comp ShowComp { get; private set; }

    public int Ext_Cnt => entries.Length;

    public bool m_ShowExtention => m_Extension.Active;

    /// <summary>
    /// Both kind and colour must match; the result is null when the palette has no such entry, and
    /// callers have to allow for that.
    /// </summary>
    public static ItemComp? GetItemComp(ItemType kind, ColorType color) =>
        m_ListItemComp.Find(entry => entry.m_ItemType == kind && entry.m_ColorType == color);

    public static PanelComp? GetPanelComp(PanelType kind, int defence) =>
        m_ListPanelComp.Find(entry => entry.m_PanelType == kind && entry.Defence == defence);

    public static DropComp? GetDropComp(DROP_DIR dir) => m_ListDropComp.Find(entry => entry.m_DropDir == dir);

    public static EtcComp? GetEtcComp(EtcType kind) => m_ListEtcComp.Find(entry => entry.m_EtcType == kind);

    public static void Destory_Comp()
    {
        m_ListItemComp.Clear();
        m_ListPanelComp.Clear();
        m_ListDropComp.Clear();
        m_ListEtcComp.Clear();
    }

    /// <summary>
    /// OnCreate comes through here too, so creating a button also changes the editor's selection.
    /// </summary>
    public void SetShowComp(Comp entry)
    {
        entry.ShowOn(m_ToggleImage);
        corner.Text = entry.Corner;
        ShowComp = entry;
        EditorManager.Instance.SelectComp = entry;
    }

    public void SetSelectComp(Comp entry)
    {
        EditorManager.Instance.SelectComp = entry;
        // The toggle is built as not interactable, so it is this line that turns it on.
        m_Toggle.IsOn = true;
        EditorManager.Instance.FoldPalette();
    }

    public void SetShowExtension(bool show) => m_Extension.Active = show;

    /// <summary>A click on the button or on an entry of its list. The second click of a double click does nothing.</summary>
    public void EventPointerClick(Node pressed, PointerButton button)
    {
        // Node, button and time must all match. The time is renewed on ignored clicks as well, so
        // of three clicks at 0, 0.2 and 0.4 seconds only the first acts.
        bool isDouble = lastClick.On == pressed && lastClick.Button == button && Clock.Time - lastClick.Time < DoubleClickSeconds;
        lastClick = (pressed, button, Clock.Time);
        if (!isDouble && button == PointerButton.Left)
        {
            OnLeftSingleClick(pressed);
        }
        else if (!isDouble && button == PointerButton.Right)
        {
            OnRightSingleClick();
        }
    }

    void IPointerHandler.OnClick(Pointer pointer) => EventPointerClick(Node, pointer.Button);

    void IPointerHandler.OnEnter(Pointer pointer) => EditorManager.Instance.Describe(ShowComp);

    void IPointerHandler.OnExit(Pointer pointer) => EditorManager.Instance.Describe(null);

    protected override void OnCreate()
    {
        SetExtension();
        // Must come before SetFirstComp, which draws on the sprite found here.
        SetToggleImage();
        SetTotalComp();
        SetFirstComp();
    }

    private void SetFirstComp() => SetShowComp(entries[0]);

    private void SetTotalComp()
    {
        m_ListItemComp.AddRange(entries.OfType<ItemComp>());
        m_ListPanelComp.AddRange(entries.OfType<PanelComp>());
        m_ListDropComp.AddRange(entries.OfType<DropComp>());
        m_ListEtcComp.AddRange(entries.OfType<EtcComp>());
    }

    private void OnLeftSingleClick(Node pressed)
    {
        // A click on a list row switches the button to that entry first; if no Comp is found, the
        // entry already shown is selected again.
        if (pressed.Find<Comp>() is { } entry)
        {
            SetShowComp(entry);
        }

        SetSelectComp(ShowComp);
    }

    private void OnRightSingleClick()
    {
        if (Ext_Cnt > 1)
        {
            // Read before FoldPalette, so that the outcome depends on the list as it was when
            // clicked.
            bool unfolds = !m_ShowExtention;
            EditorManager.Instance.FoldPalette();
            SetShowExtension(unfolds);
        }
    }
}
