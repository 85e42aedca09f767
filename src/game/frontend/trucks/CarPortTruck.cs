/*
 * Shows one food truck and makes it rumble. Build creates the sprite and an animator whose three
 * clips answer to the flags set by IdleTruck, MoveTruck and StopTruck. SetInfo switches the
 * picture to a table row, and UpdateCursor refreshes the picture the cursor carries. TruckScript
 * sits on the same node, where CursorManager finds it to test whether a point is over the truck.
 */
using System.Globalization;

namespace Brindlecove.Game;

/// <summary>A food truck: parked, idling or driving.</summary>
public sealed class CarPortTruck : Component
{
    /// <summary>
    /// Each of these strings names both a clip and the flag that plays it, so the two must change
    /// together.
    /// </summary>
    private const string Idle = "IDLE_CHK";
    private const string Move = "MOVE_CHK";
    private const string Stop = "STOP_CHK";

    public FoodTruckinfo? m_Item;
    public Sprite m_sprIcon = null!;
    public bool m_isMyTruck;

    /// <summary>The cursor is carrying it.</summary>
    public bool m_isFoodTruckMove;

    public Animator ani = null!;
    public int index;
    public Label? gradetxt;

    public static Node Build(out CarPortTruck truck, float width)
    {
        truck = new CarPortTruck();
        var body = Picture(out truck.m_sprIcon, "food_truck", width);
        // Only the height is scaled. The rumble grows quicker and deeper from Stop (2.4 seconds,
        // 0.99) through Idle (0.5, 0.985) to Move (0.25, 0.96).
        AnimationClip Rumble(string name, float seconds, float depth) =>
            new AnimationClip(name, seconds) { Loop = true }.Track(Wobble.Swell(seconds, 1, depth), y => body.Scaled(1, y));
        truck.ani = new Animator(Rumble(Stop, 2.4f, 0.99f), Rumble(Idle, 0.5f, 0.985f), Rumble(Move, 0.25f, 0.96f))
            .When(Move, Move).When(Idle, Idle).When(Stop, Stop);
        var size = truck.m_sprIcon.Size;
        return Kit.Box(size.X, size.Y, body.With(truck.ani)).With(truck, new TruckScript(truck));
    }

    /// <summary>Shows a row of the truck table, whose grade names its art.</summary>
    public void SetInfo(FoodTruckinfo? iteminfo)
    {
        m_Item = iteminfo;
        // A null row hides the sprite and marks the truck as not owned; ArtOf then gives it the
        // empty name.
        m_isMyTruck = m_sprIcon.Node.Active = iteminfo is not null;
        m_sprIcon.Name = ArtOf(iteminfo);
        m_sprIcon.UseNaturalSize();
        gradetxt?.Node.Active = false;
        // The label gets the truck's index, not its grade, and stays hidden. A truck without a
        // label skips both lines.
        gradetxt?.Text = index.ToString(CultureInfo.InvariantCulture);
    }

    public void IdleTruck() => ani.SetBool(Idle, true);

    public void MoveTruck() => ani.SetBool(Move, true);

    public void StopTruck() => ani.SetBool(Stop, true);

    /// <summary>
    /// With no cursor, a hidden sprite or no row, the name is empty, which makes Set stop carrying.
    /// </summary>
    public void UpdateCursor() =>
        CursorManager.Set(ArtOf(CursorManager.instance is { mSprite.Enabled: true } cursor ? cursor.m_Item : null));

    private static string ArtOf(FoodTruckinfo? row) => row?.grade.ToString(CultureInfo.InvariantCulture) ?? "";
}

/// <summary>Marks the area of a truck, so that the cursor can tell which one it is over.</summary>
public sealed class TruckScript(CarPortTruck m_carporttruck) : Component
{
    public int Gettruckindex() => m_carporttruck.index;

    /// <summary>
    /// The point is brought into the sprite's own space before it is compared with the bounds. A
    /// node that is not live covers nothing.
    /// </summary>
    public bool Covers(Vector3 worldPoint) =>
        Node.IsLive && m_carporttruck.m_sprIcon.Bounds.Contains(m_carporttruck.m_sprIcon.Node.ToLocal(worldPoint).XY());
}
