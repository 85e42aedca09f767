namespace Brindlecove.Game;

/// <summary>One row of the stage list: a stretch of the road, with its cells on it.</summary>
public sealed class ScrollStageItemContainer : Component
{
    public const int BackGrounds = 4;

    // Where the cells stand on each stretch of road, in the order in which the road runs down it.
    private static readonly Vector2[][] Places =
    [
        [new(-34, 113), new(-149, 44), new(-181, -73), new(-74, -154)],
        [new(74, 154), new(181, 73), new(149, -44), new(34, -113)],
        [new(33, 110), new(144, 37), new(187, -82), new(76, -158)],
        [new(-72, 151), new(-177, 67), new(-152, -51), new(-33, -116)],
    ];

    public Sprite BackGround = null!;
    public Node PrepareBoard = null!;

    public IReadOnlyList<ScrollStageItem> Children { get; } =
        [.. Enumerable.Range(0, StageItemManager.StageButtonCount).Select(_ => ScrollStageItem.Build())];

    public static ScrollStageItemContainer Build()
    {
        var row = new ScrollStageItemContainer();
        Group("Row",
            Picture(out row.BackGround, "").On(MapLayer.Road),
            Group("Cells", row.Children.Select(cell => cell.Node)),
            Picture("stage_prepare_board").Holding(Kit.Text(TextId.MoreStagesSoon, TextStyle.Body, 290, 78).At(0, -3))
                .At(0, 40).On(MapLayer.Stages).As(out row.PrepareBoard).Hidden()
        ).With(row);
        return row;
    }

    public ScrollStageItem? Item(int index)
    {
        if (index >= 0 && index < Children.Count)
        {
            return Children[index];
        }

        Log.Error("[ScrollStageItemContainer] index is Out of Range");
        return null;
    }

    /// <summary>Shows one of the stretches of road, counted from 1, and puts the cells on it.</summary>
    public void SetBackGround(int index)
    {
        BackGround.Name = $"stage_backboard_{index}";
        for (int i = 0; i < Children.Count; i++)
        {
            Children[i].Node.LocalPosition = Places[index - 1][i].WithZ(0);
        }
    }

    public void SetPrepareBoard(bool isOn) => PrepareBoard.Active = isOn;
}
