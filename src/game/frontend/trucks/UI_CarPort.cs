namespace Brindlecove.Game;

/// <summary>The food-truck screen: a yard with the player's one truck, and the buttons to the popups about trucks.</summary>
public sealed partial class UI_CarPort() : UI_Base(GAMESTATE.CarPort)
{
    /// <summary>The index of the stage that opens the truck shop.</summary>
    private const int TruckShopStage = 100;

    public readonly CarPortManager m_carportmanager = new();

    static UI_CarPort() => App.OnBoot(() => Instance = null!);

    public static UI_CarPort Instance { get; private set; } = null!;

    public override void StartUI()
    {
        m_carportmanager.m_truckshop.Active = StageItemManager.Instance.TotalnowStage >= TruckShopStage;
        foreach (var truck in m_carportmanager.Trucks)
        {
            truck.StopTruck();
        }

        GameManager.Instance.m_startCarport = false;
    }

    public override void EndUI()
    {
    }

    public void MoveToWorldMap()
    {
        SoundManager.Instance.PlayEffect(Clip.ButtonClick);
        GameManager.Instance.SetGameState(GAMESTATE.WorldMap);
    }

    protected override void OnCreate() => Instance = this;
}
