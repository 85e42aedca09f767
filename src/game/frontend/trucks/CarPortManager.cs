/*
 * Keeps the yard's trucks, opens the truck popups and plays the combine effect. UI_CarPort.Build
 * fills its nodes and labels while it lays out the screen. CursorManager searches Trucks to learn
 * which truck lies under the pointer, and calls CursorTruckDrop when a carried truck is dropped
 * clear of them all.
 */
namespace Brindlecove.Game;

/// <summary>The yard's trucks and buttons. Trucks cannot be collected yet, so the list stays empty and the best truck stands alone.</summary>
public sealed class CarPortManager : Component
{
    private const float CombineFrameSeconds = 0.07f;

    public readonly List<CarPortTruck> m_MyFoodTruckList = [];
    public CarPortTruck m_myBestFoodTruck = null!;
    public Node SuperSaleIcon = null!;
    public Label saletime = null!;
    public Node m_truckshop = null!;
    public readonly List<Node> combinespr = [];
    public bool m_mybesttruckclickchk;

    static CarPortManager() => App.OnBoot(() => Instance = null!);

    public static CarPortManager Instance { get; private set; } = null!;

    /// <summary>Every truck in the yard.</summary>
    public IEnumerable<CarPortTruck> Trucks => m_MyFoodTruckList.Append(m_myBestFoodTruck);

    public void mybesttruckclick()
    {
        // Raised before the popup opens, so that code running during the opening already sees it.
        m_mybesttruckclickchk = true;
        Popup_Manager.INSTANCE.Open(PopupId.BestTruck);
    }

    public void MoveToAlbum() => Popup_Manager.INSTANCE.Open(PopupId.TruckAlbum);

    public void supersalepop() => MenuManager.OpenWithClick(PopupId.TruckSale);

    public void truckshopClick() => MenuManager.OpenWithClick(PopupId.Package2);

    public void trucksaletimedisplay(string time) => saletime.Text = time;

    /// <summary>Parks the first two trucks side by side, and then opens the lesson on combining them.</summary>
    public IEnumerator<Wait> tutorialturcksetting()
    {
        // Missing trucks are skipped: with an empty list the routine just waits half a second and
        // opens the lesson.
        m_MyFoodTruckList.ElementAtOrDefault(0)?.Node.At(-100, 0);
        m_MyFoodTruckList.ElementAtOrDefault(1)?.Node.At(100, 0);
        yield return Wait.Seconds(0.5f);
        Popup_Manager.INSTANCE.Open(PopupId.TruckTutorial);
    }

    public void truckcombineeffect(Vector3 pos)
    {
        // A flip cut short would leave its current frame showing, so the loop below hides every
        // frame as well as moving it. This stops the component's other routines too.
        StopAllRoutines();
        foreach (var frame in combinespr)
        {
            frame.Active = false;
            frame.Position = pos;
        }

        Run(FlipThroughCombine());
    }

    /// <summary>Puts the carried truck down.</summary>
    public void CursorTruckDrop()
    {
        // Looks in the collected list only, so the best truck is not put down here. If no truck is
        // marked as carried, nothing happens.
        if (m_MyFoodTruckList.Find(truck => truck.m_isFoodTruckMove) is { } carried)
        {
            carried.m_isFoodTruckMove = false;
            carried.Node.Active = true;
            carried.Node.LocalPosition = CursorManager.instance!.Node.LocalPosition;
        }
    }

    protected override void OnCreate() => Instance = this;

    private IEnumerator<Wait> FlipThroughCombine()
    {
        // One frame shows at a time; the three that the layout adds take 0.21 seconds in all.
        foreach (var frame in combinespr)
        {
            frame.Active = true;
            yield return Wait.Seconds(CombineFrameSeconds);
            frame.Active = false;
        }
    }
}
