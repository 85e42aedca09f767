/*
 * Adds the field node to the match and a nullable piece to the cell, so code reading m_Item must
 * allow for an empty cell.
 */
namespace Brindlecove.Game;

public sealed partial class MatchManager
{
    public Node GameField { get; set; } = null!;
}

public sealed partial class Board
{
    public Item? m_Item { get; set; }
}

public abstract partial class Item : Component;
