/*
 * Creates the pictures of an editor cell once and afterwards only updates them. Redraw reads the
 * cell's layers, piece and numbers, and the focus list of the working stage, then sets every
 * picture that depends on them. DrawStele, DrawUnder and DrawTop handle the layers whose pictures
 * need placing as well as showing. Code that changes the cell's contents has to call Redraw
 * afterwards, as Changed does, or the old picture stays.
 */
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

// The cell's pictures, which always follow from what it holds.
public sealed partial class EBoard
{
    public const string FocusArt = "editor_focus";

    private const float Side = EditorManager.CellWidth;

    /// <summary>How far from the centre portals, exits and the ends of belts lie.</summary>
    private const float Edge = 30;

    /// <summary>A cover lets the stele under it show through.</summary>
    private const float CoverAlpha = 0.6f;

    private Sprite PanelD_Img = null!, PanelB_Img = null!, PanelF_Img = null!, PanelUn_Img = null!, PanelUp_Img = null!, PanelT_Img = null!;
    private Sprite Item_Img = null!;
    private Node PanelUn_Img_Sub = null!, Etc_Img = null!, hover = null!;
    private Label PanelB_Text = null!, PanelT_Text = null!;

    /// <summary>
    /// The floor picture comes after the stele's so that it covers it. Only the PanelB and PanelUn
    /// pictures sit in a Window, and Span needs the Pane found there, so it cannot be used on the
    /// others.
    /// </summary>
    public static Node Build(out EBoard cell)
    {
        cell = new EBoard();
        return Group(nameof(EBoard),
            Picture(out cell.PanelD_Img, "", Side, Side),
            Window(Picture(out cell.PanelB_Img, "")),
            Picture(out cell.PanelF_Img, "", Side, Side),
            Window(Picture(out cell.PanelUn_Img, "")),
            Picture(out cell.Item_Img, "", Side - 6),
            Picture("panel_belt_gate").As(out cell.PanelUn_Img_Sub),
            Picture(out cell.PanelUp_Img, "", Side, Side),
            Picture(out cell.PanelT_Img, ""),
            Picture(FocusArt, Side).As(out cell.Etc_Img),
            cell.Drop_EBoard.Build().Hidden(),
            Text(out cell.PanelB_Text, TextStyle.Number.Sized(16), 30).At(-25, 27),
            Text(out cell.PanelT_Text, TextStyle.Prize.Sized(24), 40),
            Picture("editor_hover", Side).As(out cell.hover).Hidden()
        ).With(cell, new Collider(Side, Side) { AnyButton = true });
    }

    /// <summary>Shows only what lies within the cell, so that each cell of a stele or jewel tree has its own share of the picture.</summary>
    private static Node Window(Node picture) => Group("Window", picture).With(new Pane());

    /// <summary>
    /// A null entry hides the picture and leaves its last art in place.
    /// </summary>
    private static void Show(Sprite image, Comp? entry)
    {
        image.Node.Active = entry is not null;
        entry?.ShowOn(image);
    }

    /// <summary>Sizes a picture to a block of cells, and shifts it so that this cell is at that column and row of the block.</summary>
    private static void Span(Sprite image, (int Columns, int Rows) block, int column, int row)
    {
        image.Size = new Vector2(block.Columns, block.Rows) * Side;
        // For column 1, row 0 of a 2 by 2 block the picture moves half a cell left and half a cell
        // down, so its top right quarter fills the cell. Turn and scale are reset because the same
        // node may have been laid as a belt.
        image.Node.At((image.Width - Side) / 2 - (column * Side), (Side - image.Height) / 2 + (row * Side)).Turned(0).Scaled(1);
        // A single cell gets no clip; a larger block is cut to this cell's square.
        image.Node.Parent!.Get<Pane>().Clip = block == (1, 1) ? null : Rect.Around(Vector2.Zero, new Vector2(Side));
    }

    private void Redraw()
    {
        // An empty cell does hold a panel on this layer, but it is drawn as nothing.
        Show(PanelD_Img, PanelD_Comp?.m_PanelType == PanelType.Default_Empty ? null : PanelD_Comp);
        Show(PanelF_Img, PanelF_Comp);
        Show(Item_Img, Item_Comp);
        Show(PanelUp_Img, PanelUp_Comp);
        if (PanelD_Comp?.m_PanelType == PanelType.Default_Full)
        {
            // Set after Show so that it overrides the entry's own art: even cells take the first
            // sprite and odd cells the second.
            PanelD_Img.Name = PanelTemplate.ByType[PanelType.Default_Full].List_Sprite[INDEX % 2];
        }

        DrawStele();
        DrawUnder();
        DrawTop();
        Etc_Img.Active = CCS.focus.Contains(INDEX);
    }

    private void DrawStele()
    {
        Show(PanelB_Img, PanelB_Comp);
        PanelB_Text.Node.Active = PanelB_Comp is not null;
        PanelB_Text.Show(PanelB_Value);
        // Set on each redraw, so the cover is opaque again once the stele is gone.
        PanelF_Img.Node.Alpha = PanelB_Comp is null ? 1 : CoverAlpha;
        if (PanelB_Comp is { } stele)
        {
            // The part to show is the distance from the anchor: a cell at column 4, row 2 with its
            // anchor at column 3, row 2 shows column 1, row 0.
            Span(PanelB_Img, ((SteleType)stele.Defence).Size(), X - StageGrid.Column(PanelB_Value), Y - StageGrid.Row(PanelB_Value));
        }
    }

    private void DrawUnder()
    {
        Show(PanelUn_Img, PanelUn_Comp);
        int? treePart = PanelUn_Comp?.m_PanelType is PanelType kind and >= PanelType.JewelTree_A ? kind.Quarter() : null;
        // Parts run row by row, so part 2 is column 0, row 1. Other panels are one cell in size.
        Span(PanelUn_Img, treePart is null ? (1, 1) : (2, 2), (treePart ?? 0) % 2, (treePart ?? 0) / 2);
        // Hidden first, so that a gate does not outlast its belt.
        PanelUn_Img_Sub.Active = false;
        if (HasBelt)
        {
            PanelUn_Img.Name = PanelTemplate.ByType[PanelType.ConveyerBelt].List_Sprite[m_ConveyerBeltInfo.IsStraight() ? 0 : 1];
            // Lay comes after Span, which would otherwise undo its placing.
            m_ConveyerBeltInfo.Lay(PanelUn_Img.Node, PanelUn_Img_Sub, Edge);
        }
    }

    private void DrawTop()
    {
        // Exits lie at the upper edge and everything else on this layer at the lower one; the
        // number sits slightly nearer the centre, at 27 instead of 30.
        float edge = PanelT_Comp?.m_PanelType == PanelType.Warp_Out ? Edge : -Edge;
        Show(PanelT_Img, PanelT_Comp);
        PanelT_Img.Node.At(0, edge, -1);
        PanelT_Text.Node.At(0, edge * 0.9f, -1).Active = HasPortal;
        PanelT_Text.Show(PanelT_Value);
    }
}
