namespace Brindlecove.Game;

/// <summary>
/// Loads the main tables behind a progress bar of its own, for a scene that runs without the <see cref="GameManager"/>'s start-up.
/// A scene must not use both: loaders append, so the shared tables would hold their rows twice.
/// </summary>
public sealed class TableLoadManager(Sprite Progress_bar) : Component
{
    private const int m_MaxProcess = 10;

    private int m_Process;

    static TableLoadManager() => App.OnBoot(() => instans = null);

    public static TableLoadManager? instans { get; private set; }

    public bool isStateEnd { get; private set; }

    public void Init()
    {
        TableDataManager tables = TableDataManager.Instance;
        tables.Load_LocalizingTable();
        foreach (Action load in (Action[])[tables.Load_GateWay, tables.Load_GoldBox, tables.Load_Shop, tables.Load_DailyReward])
        {
            load();
            Progress_bar.FillAmount = ++m_Process / (float)m_MaxProcess;
        }

        tables.Load_FoodTruck();
        tables.Load_MissionGold();
        tables.Load_BuyGold();
        tables.Load_Achivement();
    }

    public void CheckState() => isStateEnd = true;

    protected override void OnCreate()
    {
        instans = this;
        Progress_bar.FillAmount = 0;
    }
}
