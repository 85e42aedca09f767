namespace Brindlecove.Game;

/// <summary>The few phrases in which pieces, panels and abilities act on cells and move things over them.</summary>
internal static class BoardMoves
{
    /// <summary>Hits a cell that a shot or blast passes over. With a delay, the cell is claimed only when that has passed.</summary>
    public static void Sweep(this Board cell, ItemType by = ItemType.None, float delay = 0) => cell.Brust(true, delay, true, false, by);

    /// <summary>Hits a cell that was aimed at. It is claimed at once, whatever the delay.</summary>
    public static void Strike(this Board cell, float delay = 0, bool comboScore = false) =>
        cell.Brust(false, delay, true, comboScore, ItemType.None);

    /// <summary>Uses up a piece of a swapped pair without firing its own ability.</summary>
    public static void Consume(this Board cell) => cell.CombineBrust(ItemType.None);

    /// <summary>Puts a new piece in place of the cell's own: no fall, no score.</summary>
    public static Item Replace(this Board cell, ItemType type, ColorType color) => cell.GenItem(type, color, 0, false, false, false)!;

    /// <summary>Lays jam on the cell when the cell that acts on it has jam.</summary>
    public static void CatchJamFrom(this Board cell, Board source, float delay = 0)
    {
        if (source.m_IsJamBoard)
        {
            cell.JamPanelCreate(delay);
        }
    }

    /// <summary>Brings the node nearer to the camera.</summary>
    public static Node Lift(this Node node, float distance)
    {
        node.LocalPosition -= Vector3.UnitZ * distance;
        return node;
    }

    /// <summary>Flies straight to one unit above a place on the board, swelling on the way as if in an arc toward the camera.</summary>
    public static void Leap(this Node node, Vector3 place, float seconds, float peakScale, float endScale = 1) => Tween.Sequence(node)
        .Append(node.ScaleTo(peakScale, seconds / 2).Eased(Ease.OutCubic))
        .Append(node.ScaleTo(endScale, seconds / 2).Eased(Ease.InCubic))
        .Insert(0, node.MoveTo(place - Vector3.UnitZ, seconds).Eased(Ease.Linear));
}
