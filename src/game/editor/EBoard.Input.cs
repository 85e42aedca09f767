/*
 * Turns mouse events on a cell into edits with the editor's selected entry. A press records the
 * button and acts on the cell, and while it is held EventPointerEnter acts on each cell entered.
 * The drag's state is static because one drag runs across many cells. Releasing the button hands
 * the visited cells to ConveyerBeltSetting and then empties the list.
 */
namespace Brindlecove.Game;

// The mouse over a cell: the left button paints, the right one erases, and either goes on into every cell that it is dragged over.
public sealed partial class EBoard : IPointerHandler, IPerFrame
{
    /// <summary>The cells that the left button has visited in this drag, each once.</summary>
    private static readonly List<EBoard> List_EBoard = [];

    private static bool isDown;
    private static bool isLeftDown = true;

    /// <summary>
    /// Boot puts the shared drag state back to no button held and the left one as last used.
    /// </summary>
    static EBoard() => App.OnBoot(() =>
    {
        ListEboard_Clear();
        (isDown, isLeftDown) = (false, true);
    });

    /// <summary>
    /// The hover picture's visibility is itself the stored state, so the two cannot differ.
    /// </summary>
    private bool MouseOver
    {
        get => hover.Active;
        set => hover.Active = value;
    }

    // The middle button repeats whichever of the other two was used last.
    public void EventPointerDown(Pointer pointer)
    {
        isDown = true;
        Edit_Mgr.FoldPalette();
        // A middle press leaves the pressed cell alone, and only cells entered afterwards are
        // changed.
        if (pointer.Button != PointerButton.Middle)
        {
            isLeftDown = pointer.Button == PointerButton.Left;
            Act();
        }
    }

    public void EventPointerEnter()
    {
        MouseOver = true;
        if (isDown)
        {
            Act();
        }
    }

    public static void EventPointerUp()
    {
        isDown = false;
        // Must run before the list is cleared, since the belt's path is read from it. A drag that
        // erases adds no cells, so it lays no belt.
        ConveyerBeltSetting();
        ListEboard_Clear();
    }

    public void EventPointerExit() => MouseOver = false;

    void IPointerHandler.OnPress(Pointer pointer) => EventPointerDown(pointer);

    void IPointerHandler.OnEnter(Pointer pointer) => EventPointerEnter();

    void IPointerHandler.OnRelease(Pointer pointer) => EventPointerUp();

    void IPointerHandler.OnExit(Pointer pointer) => EventPointerExit();

    void IPerFrame.OnFrame()
    {
        if (!MouseOver || Input.Wheel == 0)
        {
            return;
        }

        if (EditorManager.isControl && HasPortal)
        {
            // Sign makes this one step a frame however far the wheel turned, and the number stops
            // at 0.
            PanelT_Value = Math.Max(PanelT_Value + Math.Sign(Input.Wheel), 0);
            Changed(save: true);
        }
        else if (!EditorManager.isControl && HasBelt && m_ConveyerBeltInfo.Type != ConveyerBeltType.Mid)
        {
            TurnBeltEnd(clockwise: Input.Wheel < 0);
        }
    }

    private static void ListEboard_Clear() => List_EBoard.Clear();

    private void ListEboard_Add()
    {
        // The order of first visits becomes the order of the belt: cells 5, 6, 7 give its start,
        // middle and end. A cell entered again keeps its first place.
        if (!List_EBoard.Contains(this))
        {
            List_EBoard.Add(this);
        }
    }

    private void Act()
    {
        if (isLeftDown)
        {
            ListEboard_Add();
            OnLeftSingleDown();
        }
        else
        {
            OnRightSingleDown();
        }
    }

    private void OnLeftSingleDown()
    {
        // Without a selected entry no case matches and the cell stays as it is.
        switch (Edit_Mgr.SelectComp)
        {
            case ItemComp piece:
                SetItem(piece, save: true);
                break;
            case PanelComp panel:
                SetPanel_Click(panel);
                break;
            case DropComp arrow:
                SetDropDir(arrow, save: true);
                break;
            case EtcComp mark:
                SetEtc(mark);
                break;
        }
    }

    private void OnRightSingleDown()
    {
        // For pieces and arrows only the sort of entry counts; panels and marks also pass the
        // entry, which decides what is erased.
        switch (Edit_Mgr.SelectComp)
        {
            case ItemComp:
                DeleteItem();
                break;
            case PanelComp panel:
                DeletePanel(panel);
                break;
            case DropComp:
                DeleteDropDir();
                break;
            case EtcComp mark:
                DeleteEtc(mark);
                break;
        }
    }
}
