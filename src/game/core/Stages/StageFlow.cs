using static Brindlecove.Game.StageGrid;

namespace Brindlecove.Game;

/// <summary>
/// How pieces will flow on a stage, worked out from its data alone. It follows the same links as the board's gravity walks,
/// so that a stage on which one of them would never end can be refused beforehand.
/// </summary>
public sealed class StageFlow
{
    /// <summary>What <see cref="Supplier"/> answers when the way leads round a ring of holes.</summary>
    private const int Lost = -2;

    private readonly Stage stage;
    private readonly DROP_DIR[][] sides;
    private readonly bool[] blocked;

    /// <param name="stage">A stage in which every cell has a direction.</param>
    public StageFlow(Stage stage)
    {
        this.stage = stage;
        sides = [.. Cells.Select(cell => SidesOf(stage, cell))];
        blocked = [.. stage.panels.Select(cell => cell.listinfo.Exists(layer => layer.paneltype.IsPermanentBlock()))];
    }

    /// <summary>The sides a cell takes pieces from, without the drop-start mark.</summary>
    public static DROP_DIR[] SidesOf(Stage stage, int cell) =>
        cell < stage.DropDirs.Count ? Array.FindAll(stage.DropDirs[cell], side => side != DROP_DIR.List) : [DROP_DIR.U];

    /// <summary>Whether the cell can ever hold a piece.</summary>
    public bool IsOpen(int cell) => IsCell(cell) && !blocked[cell];

    /// <summary>The cells that this one takes pieces from, over holes and through portals; <see cref="Outside"/> for the edge.</summary>
    public IEnumerable<int> Suppliers(int cell) =>
        stage.Has(cell, PanelType.Warp_Out) ? [EntranceOf(cell)] : sides[cell].Select(side => Supplier(cell, side));

    /// <summary>Whether new pieces are made in the cell, from the board's edge or by a spawner.</summary>
    public bool IsInlet(int cell)
    {
        bool lineIsOn = stage.defaultSpawnLine[Column(cell)] && (!stage.isUseGravity || stage.defaultSpawnLineY[Row(cell)]);
        return Suppliers(cell).Any(supplier => supplier == Outside || stage.Has(supplier, PanelType.Creator_Empty)
            ? lineIsOn
            : IsCell(supplier) && stage.panels[supplier].listinfo.Exists(layer => layer.paneltype.IsSpawner()));
    }

    /// <summary>The open cells that new pieces reach, when each takes from the given cells.</summary>
    public HashSet<int> Supplied(Func<int, IEnumerable<int>> takesFrom)
    {
        HashSet<int> reached = [.. Cells.Where(cell => IsOpen(cell) && IsInlet(cell))];
        ILookup<int, int> receivers = Cells.Where(IsOpen)
            .SelectMany(cell => takesFrom(cell).Select(source => (source, cell))).ToLookup(link => link.source, link => link.cell);
        var waiting = new Queue<int>(reached);
        while (waiting.TryDequeue(out int source))
        {
            foreach (int cell in receivers[source].Where(reached.Add))
            {
                waiting.Enqueue(cell);
            }
        }

        return reached;
    }

    /// <summary>A cell on a walk that would never end, or null when every walk ends.</summary>
    public int? FindEndlessWalk()
    {
        int[] open = [.. Cells.Where(IsOpen)];
        bool startsAreMarked = stage.DropDirs.Take(MatchDefine.CellCount).Any(cell => cell.Contains(DROP_DIR.List));
        HashSet<int> supplied = Supplied(Suppliers);

        // Junctions end the walks, but the gap in a ring that nothing refills goes round for ever. Portals count passes and stop it.
        IEnumerable<int> Circulation(int cell) =>
            supplied.Contains(cell) || stage.Has(cell, PanelType.Warp_Out) ? [] : Suppliers(cell).Where(IsOpen);

        return open.Where(cell => Suppliers(cell).Contains(Lost)).Cast<int?>().FirstOrDefault()
            ?? FindCycle(open, RefillLinks)
            ?? FindCycle(open, cell => IsOpen(ExitOf(cell)) ? [ExitOf(cell)] : [])
            ?? FindCycle(startsAreMarked ? [] : open.Where(IsChainHead), ChainLinks)
            ?? FindCycle(open, Circulation);
    }

    private static int? FindCycle(IEnumerable<int> starts, Func<int, IEnumerable<int>> links)
    {
        HashSet<int> entered = [];
        HashSet<int> finished = [];

        int? Visit(IEnumerable<int> cells)
        {
            foreach (int cell in cells.Where(cell => !finished.Contains(cell)))
            {
                if ((entered.Add(cell) ? Visit(links(cell)) : cell) is { } found)
                {
                    return found;
                }

                finished.Add(cell);
            }

            return null;
        }

        return Visit(starts);
    }

    private bool IsJunction(int cell) => IsCell(cell) && sides[cell].Length > 1;

    private int Source(int cell) => Neighbour(cell, sides[cell][0]);

    private int ExitOf(int cell) => Partner(cell, PanelType.Warp_In, PanelType.Warp_Out);

    private int EntranceOf(int cell) => Partner(cell, PanelType.Warp_Out, PanelType.Warp_In);

    /// <summary>A cell with two portals of one kind is linked through the later, as the board links it.</summary>
    private int Partner(int cell, PanelType end, PanelType otherEnd) =>
        IsCell(cell) && stage.panels[cell].listinfo.FindLast(layer => layer.paneltype == end) is { } portal
            ? PortalEnd(otherEnd, portal.value)
            : Outside;

    private int PortalEnd(PanelType end, int pair) =>
        Array.FindIndex(stage.panels, cell => cell.listinfo.Exists(layer => layer.paneltype == end && layer.value == pair));

    private int Supplier(int cell, DROP_DIR side)
    {
        int reached = Neighbour(cell, side);
        for (int steps = 0; stage.Has(reached, PanelType.Default_Empty) && !IsJunction(Source(reached)); steps++)
        {
            if (steps == MatchDefine.CellCount)
            {
                return Lost;
            }

            reached = Source(reached);
        }

        return reached;
    }

    /// <summary>Where the refill pass goes on from a cell, toward the sources.</summary>
    private IEnumerable<int> RefillLinks(int cell) => Suppliers(cell).Where(supplier =>
        IsOpen(supplier) && !IsJunction(supplier) && (!stage.Has(supplier, PanelType.Warp_In) || ExitOf(supplier) == cell));

    private bool IsChainHead(int cell) => !IsOpen(Source(cell)) || IsJunction(Source(cell));

    /// <summary>Where the search for the ends of the chains goes on from a cell, away from the sources.</summary>
    private IEnumerable<int> ChainLinks(int cell)
    {
        bool Follows(int next)
        {
            bool straight = sides[next][0] == sides[cell][0];
            return !IsJunction(next) && Source(next) == cell
                && !(straight ? stage.Has(cell, PanelType.Warp_In) : stage.Has(next, PanelType.Warp_Out));
        }

        return Enum.GetValues<DROP_DIR>().Select(side => Neighbour(cell, side)).Where(IsOpen).Where(Follows)
            .Append(ExitOf(cell)).Where(IsOpen);
    }
}
