namespace Brindlecove.Game;

/// <summary>The arrows of an editor cell. They point the way pieces move, while a stage names the side that pieces come from.</summary>
public sealed class DropEBoard : Component
{
    private const float ArrowSize = 40;
    private const float Reach = 17;

    /// <summary>In the order in which a cell's directions are stored.</summary>
    private static readonly (DROP_DIR Side, string Name, string Art, Vector2 Place)[] Arrows =
    [
        (DROP_DIR.D, "Drop_U", "board_arrow_up", new(0, 1)),
        (DROP_DIR.U, "Drop_D", "board_arrow_down", new(0, -1)),
        (DROP_DIR.R, "Drop_L", "board_arrow_left", new(-1, 0)),
        (DROP_DIR.L, "Drop_R", "board_arrow_right", new(1, 0)),
        (DROP_DIR.List, "Drop_Last", "editor_refill", new(1.1f, 1.1f)),
    ];

    private readonly Dictionary<DROP_DIR, Node> images = Arrows.ToDictionary(
        arrow => arrow.Side,
        arrow => Picture(arrow.Art, ArrowSize).Named(arrow.Name).At(arrow.Place.X * Reach, arrow.Place.Y * Reach).Hidden());

    /// <summary>The directions shown; plain downward gravity when there are none.</summary>
    public DROP_DIR[] DropComps =>
        Arrows.Select(arrow => arrow.Side).Where(side => images[side].Active).ToArray() is [_, ..] shown ? shown : [DROP_DIR.U];

    public static string ArtOf(DROP_DIR side) => Arrows.First(arrow => arrow.Side == side).Art;

    public Node Build() =>
        NodeOf(new Block { Size = new Vector2(EditorManager.CellWidth), Color = Palette.Dusk.WithAlpha(0.45f) }, nameof(DropEBoard))
            .Holding(images.Values).With(this);

    public void SetDropImage(DropComp entry) => images[entry.m_DropDir].Active = true;

    public void DeleteDropImage()
    {
        foreach (Node image in images.Values)
        {
            image.Active = false;
        }
    }
}
