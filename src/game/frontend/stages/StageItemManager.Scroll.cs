namespace Brindlecove.Game;

// The rows that show the records, and the scrolling. Row 0, with stage 1, is at the top and each further row lies one row lower.
// A position is the scroll view's offset, at which row n is centred at n row heights.
public sealed partial class StageItemManager : IPerFrame
{
    public const int StageButtonCount = 4;
    public const int RowHeight = 360;

    /// <summary>The full rows, and one for the rest or for the board that promises more.</summary>
    public const int RowCount = MaxStage / StageButtonCount + 1;

    /// <summary>A fling that has slowed below this many units a frame settles on a row.</summary>
    private const float SnapMinimumMagnitude = 5;

    private const int OutOfViewMargin = 10;

    /// <summary>The panel's edges are hard: nothing fades out at them.</summary>
    private const float ClipSoftness = 0;

    public WrappedRows m_ContentRoot = null!;
    public ScrollView m_Scroll = null!;
    public Node PlayableStageInstance = null!;
    public BreakableStage BreakableStageInstance = null!;
    public readonly List<ScrollStageItem> TotalStageList = [];

    private readonly List<ScrollStageItemContainer> StageItemContainers = [];
    private readonly Dictionary<Node, ScrollStageItemContainer> CachedComponent = [];
    private int visibleHeight;

    private float m_ScrollPanelHeight;

    /// <summary>The first row's top edge meets the panel's top here, and the last row's bottom edge its bottom at the other end.</summary>
    public float m_ScrollMinPosition { get; private set; }

    public float m_ScrollMaxPosition { get; private set; }

    /// <summary>Raised every frame: true while the newest stage is out of view.</summary>
    public event Action<bool>? OnTotalNowStageVisible;

    /// <summary>The node that holds the marker of the playable stage, if a cell does.</summary>
    public Node? PlayableStageContainer { get; private set; }

    public float GetSnapPosition(float position) => InRange(RowHeight * 0.5f + position - position % RowHeight);

    /// <summary>Sets the range for a panel of the given height, centred on the list's middle.</summary>
    private void ScrollInitialize(float panelHeight)
    {
        m_ScrollPanelHeight = panelHeight;
        m_ScrollMinPosition = (m_ScrollPanelHeight - RowHeight) * 0.5f - ClipSoftness;
        m_ScrollMaxPosition = ClipSoftness - (m_ScrollPanelHeight + RowHeight) * 0.5f + RowHeight * (MaxStage / StageButtonCount + 1);
        m_Scroll.MinOffset = m_ScrollMinPosition;
        m_Scroll.MaxOffset = m_ScrollMaxPosition;
    }

    public void ScrollToTotalNowStage() => ScrollToStage(TotalnowStage, isSmooth: true);

    public void ScrollToStage(int stage, bool isSmooth)
    {
        float position = GetSnapPosition(PositionOf(stage));
        if (isSmooth)
        {
            m_Scroll.SpringTarget = position;
        }
        else
        {
            m_Scroll.MoveCustom(position);
        }
    }

    public void SnapScroll() => m_Scroll.SpringTarget = GetSnapPosition(m_Scroll.Offset);

    /// <summary>The cell that shows a record now; none while its row is far out of view.</summary>
    public ScrollStageItem? FindStageItemByData(ScrollStageItemData data) =>
        TotalStageList.Find(cell => cell.Data?.StageIndex == data.StageIndex);

    public void PlayalbeStageSet(Node? root)
    {
        if (root is not null)
        {
            PlayableStageContainer = root;
            PlayableStageInstance.SetParent(root);
            PlayableStageInstance.LocalPosition = MarkerPlaceBeside(root);
            PlayableStageInstance.Active = true;
        }
    }

    /// <summary>
    /// The pin rises beside its stage, on the side away from the stage before it, just above, whose number it would otherwise cover
    /// (the first stage looks away from the second); on the right it stands higher, clear of the goal's badge.
    /// </summary>
    private Vector3 MarkerPlaceBeside(Node root)
    {
        int neighbour = TotalnowStage > 0 ? TotalnowStage - 1 : TotalnowStage + 1;
        var neighbourCell = neighbour < StageDataList.Count ? FindStageItemByData(StageDataList[neighbour]) : null;
        if (neighbourCell is null)
        {
            return Vector3.Zero;
        }

        return neighbourCell.Node.Position.X < root.Position.X ? new Vector3(66, 4, 0) : new Vector3(-68, -34, 0);
    }

    public void PlayableStageRelease(Node? rootKey)
    {
        if (PlayableStageContainer == rootKey)
        {
            PlayableStageContainer = null;
            PlayableStageInstance.Active = false;
            PlayableStageInstance.SetParent(Node);
        }
    }

    public void BreakableStageSet(Node root, Action? onComplete)
    {
        BreakableStageInstance.Init(root);
        BreakableStageInstance.Run(onComplete);
    }

    void IPerFrame.OnFrame() =>
        OnTotalNowStageVisible?.Invoke(Math.Abs(InRange(m_Scroll.Offset) - PositionOf(TotalnowStage)) >= visibleHeight / 2 + OutOfViewMargin);

    private float InRange(float position) => Math.Clamp(position, m_ScrollMinPosition, m_ScrollMaxPosition);

    private static float PositionOf(int stage) => stage / StageButtonCount * RowHeight;

    private void StageItemSetting()
    {
        for (int i = 0; i < RowsInUse; i++)
        {
            var row = ScrollStageItemContainer.Build();
            m_ContentRoot.Node.Add(row.Node);
            StageItemContainers.Add(row);
            TotalStageList.AddRange(row.Children);
        }

        TotalStageList.ForEach(cell => cell.OnStageSeleceted += OnClickStageItem);
        m_Scroll.onCustomMomentumMove += OnMoved;
        m_ContentRoot.Fill += OnInitailizeItem;
        m_ContentRoot.CheckOnMove();
    }

    private void ClearAll()
    {
        m_Scroll.onCustomMomentumMove -= OnMoved;
        m_ContentRoot.Fill -= OnInitailizeItem;

        // These two outlive the rows they hang in.
        PlayableStageRelease(PlayableStageContainer);
        BreakableStageInstance.Init(Node);
        StageItemContainers.ForEach(row => row.Node.Destroy());
        StageItemContainers.Clear();
        CachedComponent.Clear();
        TotalStageList.Clear();
        GateWayStageList.Clear();
        StageDataList.Clear();
    }

    private void OnMoved(float magnitude)
    {
        if (magnitude < SnapMinimumMagnitude)
        {
            SnapScroll();
        }
    }

    private ScrollStageItemContainer GetCachedComponent(Node go) =>
        CachedComponent.TryGetValue(go, out var row) ? row : CachedComponent[go] = go.Get<ScrollStageItemContainer>();

    private void OnInitailizeItem(Node go, int rowIndex)
    {
        var row = GetCachedComponent(go);
        int start = rowIndex * StageButtonCount, take = Math.Min(StageButtonCount, StageDataList.Count - start);
        row.SetBackGround(rowIndex % ScrollStageItemContainer.BackGrounds + 1);
        row.SetPrepareBoard(take == 0);
        for (int k = 0; k < StageButtonCount; k++)
        {
            var cell = row.Item(k)!;
            cell.Node.Active = k < take;
            cell.Initialize(k < take ? StageDataList[start + k] : null);
        }
    }
}
