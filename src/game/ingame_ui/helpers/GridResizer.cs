namespace Brindlecove.Game;

/// <summary>Spreads the shown children of a one-row grid over a width, and lays them out anew when one comes or goes.</summary>
public sealed class GridResizer : Component, IPerFrame
{
    private int activeChildCount;

    /// <summary>The row fills this width, unless its children and their padding need more.</summary>
    public Vector2 MaxSize { get; init; }

    public Vector2 ObjectSize { get; init; }

    public float Padding { get; init; }

    public Grid? target { get; set; }

    void IPerFrame.OnFrame()
    {
        if (CountActive() != activeChildCount)
        {
            OnEnable();
        }
    }

    protected override void OnEnable()
    {
        target ??= Node.Get<Grid>();
        activeChildCount = CountActive();
        if (target.Columns == 0 && activeChildCount > 0)
        {
            float least = Padding + ObjectSize.X;
            target.CellWidth = least + Math.Max((MaxSize.X - (Padding + least * activeChildCount)) / activeChildCount, 0);
        }

        target.Reposition();
    }

    private int CountActive()
    {
        int count = 0;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            count += Node.Children[i].Active ? 1 : 0;
        }

        return count;
    }
}
