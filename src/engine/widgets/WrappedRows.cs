namespace Brindlecove.Engine;

/// <summary>
/// Shows a long list with a few row nodes, the children of its own node: as the view moves, the row that leaves at one end
/// is placed and filled anew at the other. Row n lies n row sizes along the view's axis, and so is centred at that offset.
/// </summary>
public sealed class WrappedRows : Component
{
    private readonly ScrollView view;
    private int[] shown = [];

    public WrappedRows(ScrollView view, float itemSize)
    {
        this.view = view;
        ItemSize = itemSize;
        view.Moved += () => Place(refill: false);
    }

    /// <summary>Asks for a row node to be filled with the row of that number.</summary>
    public event Action<Node, int>? Fill;

    public float ItemSize { get; }

    public int RowCount { get; set; }

    /// <summary>Places every row and asks for its content again.</summary>
    public void CheckOnMove() => Place(refill: true);

    private void Place(bool refill)
    {
        int slots = Node.Children.Count;
        if (shown.Length != slots)
        {
            shown = new int[slots];
            refill = true;
        }

        int first = Math.Clamp((int)MathF.Round(view.Offset / ItemSize - (slots - 1) / 2f), 0, Math.Max(RowCount - slots, 0));
        for (int index = first; index < first + Math.Min(slots, RowCount); index++)
        {
            if (refill || shown[index % slots] != index)
            {
                var row = Node.Children[index % slots];
                shown[index % slots] = index;
                row.LocalPosition = (view.Axis * (index * ItemSize)).WithZ(row.LocalPosition.Z);
                Fill?.Invoke(row, index);
            }
        }
    }
}
