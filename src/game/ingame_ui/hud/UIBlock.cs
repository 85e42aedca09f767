/*
 * Lays two dark sheets with colliders over the space outside the board's used rows. Their edges
 * are worked out from the match's empty row counts on each enabling, not while the sheets stay
 * shown.
 */
namespace Brindlecove.Game;

/// <summary>Darkens the screen above and below the board's rows, and takes the presses there, while the player aims at a cell.</summary>
public sealed class UIBlock : Component
{
    internal Block Top_spr = null!;
    internal Block Bottom_spr = null!;

    public static Node Build()
    {
        var block = new UIBlock();
        return Group("UI_Block", Cover(out block.Top_spr), Cover(out block.Bottom_spr)).With(block);
    }

    protected override void OnEnable()
    {
        var match = MatchManager.Instance;
        // Half a cell above the field's position, the upper edge from which rows are counted down.
        float top = match.GameField.Position.Y + MatchDefine.BoardHeight / 2;
        Place(Top_spr, top - MatchDefine.BoardHeight * match.TopEmptyCnt, 1);
        Place(Bottom_spr, top - MatchDefine.BoardHeight * (MatchDefine.MaxY - match.BottomEmptyCnt), -1);
    }

    private static Node Cover(out Block sheet) =>
        NodeOf(out sheet, new Block { Size = new Vector2(4000, 1000), Color = Palette.Dusk }).With(new Collider());

    private static void Place(Block sheet, float edge, int side)
    {
        // Centres the sheet on the edge, then shifts it by half its height, 500, so that only its
        // rim touches the rows.
        sheet.Node.Position = MatchScreen.FromBoard(new Vector3(0, edge, 0));
        sheet.Node.LocalPosition += new Vector3(0, side * sheet.Height / 2, 0);
    }
}
