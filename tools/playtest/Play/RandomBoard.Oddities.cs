/*
 * Spoils a drawn board at random cells, without asking Take or looking at what is there. Draw
 * calls AddOddities after it has sorted the layers, so a reversed list stays reversed, and
 * Generate draws again if StageCheck then finds a fault.
 */
using static Brindlecove.Game.StageGrid;

namespace Brindlecove.Playtest;

// What a slip in the editor might leave behind. Whatever of it the loader lets through has to be playable.
public sealed partial class RandomBoard
{
    /// <summary>Every so many boards have oddities.</summary>
    private const int OddEvery = 4;

    private static readonly PanelType[] AnyPanel = Enum.GetValues<PanelType>();

    private void AddOddities()
    {
        Action<int>[] oddities =
        [
            cell => Add(cell, chance.Pick(AnyPanel), Between(-1, 7), Between(0, 3)),
            cell => stage.panels[cell].listinfo.Reverse(),
            cell => stage.panels[cell].listinfo.Clear(),
            cell => stage.panels[cell].listinfo.LastOrDefault()?.defence = Between(-1, 9),
            cell => stage.colors[cell] = (ColorType)Between((int)ColorType.None, (int)ColorType.Rnd),
            cell => stage.DropDirs[cell] = [chance.Pick(Directions), chance.Pick(Directions)],
            cell => stage.DropDirs[cell] = OneIn(4) ? [.. stage.DropDirs[cell], DROP_DIR.List] : stage.DropDirs[cell],
            cell => stage.defaultSpawnLineY[Row(cell)] = false,
            cell => stage.focus.Add(cell),
            cell => stage.JewelTreeItemColor[cell % Stage.JewelCount] = (ColorType)Between((int)ColorType.None, (int)ColorType.Rnd),
        ];
        foreach (Action<int> oddity in oddities)
        {
            // Half the time an oddity is left out, and otherwise it strikes zero to six times, so
            // it is missing from four boards in seven. Each strike picks its own cell.
            Repeat(OneIn(2) ? 0 : 6, () => oddity(AnyCell()));
        }
    }
}
