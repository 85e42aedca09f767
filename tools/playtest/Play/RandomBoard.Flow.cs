/*
 * Decides how pieces move over the board: drop directions, holes, solid cells, spawners, portals
 * and belts. DrawGravity has to run before the belts and the later steps, because it gives each
 * cell its directions and its base panel. Holes, spawners and belts claim their cells through Take
 * and so keep clear of each other and of obstacles, while a portal asks for two untouched solid
 * cells instead.
 */
using static Brindlecove.Game.StageGrid;

namespace Brindlecove.Playtest;

// The ways pieces travel on a random board: directions, holes, spawners, portals and belts.
public sealed partial class RandomBoard
{
    private static readonly DROP_DIR[] Directions = [DROP_DIR.U, DROP_DIR.D, DROP_DIR.L, DROP_DIR.R];

    private static ConveyerBeltDir Opposite(ConveyerBeltDir side) => side.Next().Next();

    private void DrawGravity()
    {
        stage.isUseGravity = !OneIn(3);
        DROP_DIR usual = stage.isUseGravity ? chance.Pick(Directions) : DROP_DIR.U;
        stage.DropDirs.AddRange(Cells.Select(_ => new[] { usual }));
        if (stage.isUseGravity)
        {
            Repeat(3, DrawCurrent);
            Repeat(5, DrawJunction);
        }

        Repeat(8, () => Cut(AnyCell(), PanelType.Default_Empty));
        Repeat(1, () => Array.ForEach(Block(AnyCell(), (Between(1, 4), Between(1, 3))), cell => Cut(cell, PanelType.Default_Empty)));
        Repeat(2, () => Cut(AnyCell(), PanelType.Creator_Empty));
        // Only holes are taken by now, so what remains becomes solid. A belt laid earlier would
        // leave its cells without this panel.
        foreach (int cell in Cells.Except(taken))
        {
            Add(cell, PanelType.Default_Full, -1);
        }

        Repeat(3, DrawSpawner);
        int pair = 0;
        // The number goes up with each try, so a refused portal leaves a gap, but no two pairs
        // share a number.
        Repeat(3, () => DrawPortal(++pair));
    }

    private void Cut(int cell, PanelType gap)
    {
        if (Take(cell))
        {
            Add(cell, gap, -1);
        }
    }

    /// <summary>A region that flows its own way, unless that would have two cells take from each other.</summary>
    private void DrawCurrent()
    {
        // Copying the outer list is enough, since the loop puts new arrays in place and never
        // writes into an old one.
        DROP_DIR[][] before = [.. stage.DropDirs];
        DROP_DIR direction = chance.Pick(Directions);
        foreach (int cell in Block(AnyCell(), (Between(1, 9), Between(1, 9))).Where(IsCell))
        {
            stage.DropDirs[cell] = [direction];
        }

        if (new StageFlow(stage).FindEndlessWalk() is not null)
        {
            stage.DropDirs = [.. before];
        }
    }

    private void DrawJunction()
    {
        int cell = AnyCell();
        // Union drops a repeat: [D] with D stays [D], and with L it becomes [D, L].
        stage.DropDirs[cell] = [.. stage.DropDirs[cell].Union([chance.Pick(Directions)])];
    }

    private void DrawSpawner()
    {
        int cell = AnyCell();
        if (chance.Pick(Spawners) is var spawner and not PanelType.Creator_Empty && Take(cell))
        {
            Add(cell, spawner);
        }
    }

    private void DrawPortal(int pair)
    {
        int[] ends = [AnyCell(), AnyCell()];
        if (ends.All(cell => stage.panels[cell].listinfo is [{ paneltype: PanelType.Default_Full }]) && ends[0] != ends[1])
        {
            Add(ends[0], PanelType.Warp_In, 1, pair);
            Add(ends[1], PanelType.Warp_Out, 1, pair);
        }
    }

    private void DrawBelt()
    {
        int start = AnyCell();
        ConveyerBeltDir heading = chance.Pick(Enum.GetValues<ConveyerBeltDir>());
        List<(int Cell, ConveyerBeltInfo Record)> belt = [];
        // Take ends the belt early at the board's edge or at a taken cell, its own included, so a
        // belt cannot cross itself. The body may turn the heading before the next cell is worked
        // out.
        for (int cell = start, length = Between(2, 10); belt.Count < length && Take(cell); cell = Neighbour(cell, heading))
        {
            ConveyerBeltDir entry = Opposite(heading);
            heading = !OneIn(3) ? heading : OneIn(2) ? heading.Next() : heading.Before();
            belt.Add((cell, new ConveyerBeltInfo { Type = ConveyerBeltType.Mid, Dir_In = entry, Dir_Out = heading, WaropIndex = start }));
        }

        if (belt.Count >= 2)
        {
            (belt[0].Record.Type, belt[^1].Record.Type) = (ConveyerBeltType.Start, ConveyerBeltType.End);
            // Written out only after both ends have their types, because the panel keeps the text
            // and not the record.
            belt.ForEach(part => Add(part.Cell, PanelType.ConveyerBelt, data: DataManager.Serialize(part.Record)));

            // Now and then an obstacle stands on a belt.
            taken.ExceptWith(belt.Select(part => part.Cell).Where(_ => OneIn(4)));
        }
    }
}
