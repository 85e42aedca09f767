namespace Brindlecove.Game;

/// <summary>
/// The piece factory. It also keeps the gates that let special kinds enter the board, and the weights of chance outcomes.
/// </summary>
public sealed class ItemManager : Component
{
    private readonly SpawnGate spiral = new(SpawnKind.Spiral, inBonusTime: true);
    private readonly SpawnGate donut = new(SpawnKind.Donut, inBonusTime: true);
    private readonly SpawnGate timeBomb = new(SpawnKind.TimeBomb, inBonusTime: false);
    private readonly SpawnGate mystery = new(SpawnKind.Mystery, inBonusTime: false);
    private readonly SpawnGate chameleon = new(SpawnKind.Chameleon, inBonusTime: false);
    private readonly SpawnGate key = new(SpawnKind.Key, inBonusTime: false);
    private readonly SpawnGate[] gates;

    static ItemManager() => App.OnBoot(() => Instance = null!);

    public ItemManager()
    {
        Instance = this;
        gates = [donut, spiral, timeBomb, mystery, chameleon, key];
    }

    public static ItemManager Instance { get; private set; } = null!;

    /// <summary>Null while its file cannot be read.</summary>
    public MysteryData? m_MysteryData { get; private set; }

    /// <summary>Null while its file cannot be read.</summary>
    public S_TreeData? m_S_TreeData { get; private set; }

    /// <summary>A pooled piece under the game field, for the caller to initialise; null for a type that is no piece.</summary>
    public Item? CreateItem(ItemType type) =>
        ItemTemplate.Find(type) is { } template
            ? ObjectPool.Instance.GetObject<Item>(template.m_ItemObj, MatchManager.Instance.GameField)
            : null;

    /// <summary>Starts a stage: the gates begin afresh, and the weights are read if they have not been yet.</summary>
    public void Init()
    {
        Array.ForEach(gates, static gate => gate.Reset());
        if (m_MysteryData is null)
        {
            m_MysteryData = DataManager.LoadMysteryData();
            m_MysteryData?.InitTotal();
        }

        if (m_S_TreeData is null)
        {
            m_S_TreeData = DataManager.LoadSTreeData();
            m_S_TreeData?.InitTotal();
        }
    }

    public void Init_ObjectPool_Item() => ObjectPool.Instance.Restore_Obj(ItemTemplate.Of(ItemType.Normal).m_ItemObj);

    // A gate that says yes counts the piece as spawned. Only at the board's edge (istop) do the stage's spawn columns apply.
    public bool IsCreateSpiral(Board bd, bool istop) => spiral.TryPass(bd, istop);

    public bool IsCreateDonut(Board bd) => donut.TryPass(bd, true);

    public bool IsCreateTimeBomb(Board bd, bool istop) => timeBomb.TryPass(bd, istop);

    public bool IsCreateMystery(Board bd) => mystery.TryPass(bd, true);

    public bool IsCreateChameleon(Board bd) => chameleon.TryPass(bd, true);

    public bool IsCreateKey(Board bd, bool istop) => Board.m_ListBottlePanel.Count > 0 && key.TryPass(bd, istop);

    // Each gate counts the swaps that stand. Boosters and bonus time pass it by.
    public void Donut_IntervalApply() => donut.CountMove();

    public void Spiral_IntervalApply() => spiral.CountMove();

    public void TimeBomb_IntervalApply() => timeBomb.CountMove();

    public void Mystery_IntervalApply() => mystery.CountMove();

    public void Chameleon_IntervalApply() => chameleon.CountMove();

    public void Key_IntervalApply() => key.CountMove();
}
