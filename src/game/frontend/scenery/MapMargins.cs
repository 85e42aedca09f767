using static Brindlecove.Game.StageItemManager;

namespace Brindlecove.Game;

/// <summary>
/// The sea on either side of the island, which only a window wider than the island shows: each region's shore along the island's
/// edge, the open sea beyond it, and what floats there; beside the quay its pier head, and beside the cloud bank more clouds.
/// What lies beside a row follows from the row's number alone, so it is the same wherever the row is and however often it is built.
/// </summary>
public static class MapMargins
{
    /// <summary>Half the island's width: where the shore begins.</summary>
    private const float Edge = 440;

    /// <summary>The shore with the water near it, and the open sea beyond: together enough for a 21:9 window.</summary>
    private const float ShoreWidth = 580, OpenWidth = 340;

    /// <summary>How far beyond the island's edge the pictures beside the quay and the cloud bank begin, and how wide they are.</summary>
    private const float SideStart = 4, SideWidth = 916;

    private const string Margin = "map_margin_", OpenSea = "sea";

    /// <summary>What floats off each region: a kind, or a kind and what stands on it.</summary>
    private static readonly Dictionary<string, string[][]> Afloat = new()
    {
        ["town"] = [["boat_red"], ["buoy"], ["duck"], ["islet", "palm"], ["boat_blue"]],
        ["point"] = [["reef"], ["stack"], ["whale"], ["buoy"], ["rock"]],
        ["farm"] = [["islet", "tree"], ["duck"], ["boat_red"], ["buoy"]],
        ["ponds"] = [["lilypads"], ["lotus"], ["duck"], ["islet", "reeds"]],
        ["bay"] = [["boat_blue"], ["whale"], ["islet", "palm"], ["boat_red"], ["buoy"]],
        ["orchard"] = [["islet", "tree_apple"], ["boat_blue"], ["duck"], ["reef"]],
        ["wood"] = [["rock_moss"], ["islet_rock", "pine"], ["stack"], ["boat_red"]],
        ["moor"] = [["stack"], ["reef"], ["whale"], ["islet_rock", "bush_heather"], ["rock"]],
        ["caves"] = [["stack"], ["reef"], ["islet_rock", "crystal_blue"], ["rock"]],
        ["ash"] = [["rock_ash"], ["islet_ash", "volcano"], ["islet_ash", "vent"], ["rock_ash"]],
        ["fair"] = [["boat_red"], ["boat_blue"], ["airballoon"], ["buoy"], ["islet", "parasol"]],
        ["peak"] = [["floe"], ["floe", "penguin"], ["rock_snow"], ["whale"]],
    };

    /// <summary>What floats here and stands nowhere on the island.</summary>
    private static readonly string[] OnlyAfloat = ["islet", "islet_rock", "islet_ash", "reef", "floe", "stack"];

    /// <summary>Where things float beside a row: from the island's edge, across, and from the row's middle, up; with how far each may stray.</summary>
    private static readonly (float Out, float Up, float Stray)[] Berths = [(200, -100, 50), (390, 90, 90), (730, 0, 90)];

    /// <summary>The scenery's width: the island, or the whole window where that is wider.</summary>
    public static float Across(float island) => Math.Max(island, Kit.VisibleSize.X + 4);

    private static float HalfShown => Kit.VisibleSize.X / 2;

    private static bool IsWide => HalfShown > Edge;

    private static bool IsOpen => HalfShown > Edge + ShoreWidth;

    /// <summary>Whether the art is the margins' own and this window never shows it: in a window no wider than the island, none of it.</summary>
    public static bool IsUnshown(string art) => art.StartsWith(Margin, StringComparison.Ordinal)
        ? !IsWide || art == Margin + OpenSea && !IsOpen
        : !IsWide && art.StartsWith(MapProps.ArtPrefix, StringComparison.Ordinal) && OnlyAfloat.Contains(art[MapProps.ArtPrefix.Length..]);

    /// <summary>The sea and shore beside one row of a region; nothing in a window no wider than the island.</summary>
    public static IEnumerable<Node> Beside(int row, string region, MapProps props)
    {
        if (!IsWide)
        {
            yield break;
        }

        bool open = IsOpen;
        foreach (int side in (int[])[-1, 1])
        {
            // The left shore is the right one turned half round, so that the two sides do not mirror each other; every other row turns
            // it upside down, so that a shore repeats only every second row. It meets itself either way up.
            float upright = row % 2 == 0 ? side : -side;
            yield return Picture(Margin + region).At(side * (Edge + ShoreWidth / 2), 0).Scaled(side, upright);
            if (open)
            {
                yield return Picture(Margin + OpenSea).At(side * (Edge + ShoreWidth + OpenWidth / 2), 0).Scaled(side);
            }

            // Nothing floats in the last row, which the cloud bank covers.
            int berths = row == RowCount - 1 ? 0 : open ? Berths.Length : Berths.Length - 1;
            for (int berth = 0; berth < berths; berth++)
            {
                if (Floating(row, side, berth, region, props) is { } thing)
                {
                    yield return thing;
                }
            }
        }
    }

    /// <summary>The sea beside the quay, in the quay's own picture's place.</summary>
    public static IEnumerable<Node> BesideQuay() => Sides(Margin + "quay_");

    /// <summary>More of the cloud bank, in its own picture's place.</summary>
    public static IEnumerable<Node> BesideClouds() => Sides(Margin + "sky_");

    private static IEnumerable<Node> Sides(string art) => !IsWide
        ? []
        : [Picture(art + "left").At(-(Edge + SideStart + SideWidth / 2), 0), Picture(art + "right").At(Edge + SideStart + SideWidth / 2, 0)];

    private static Node? Floating(int row, int side, int berth, string region, MapProps props)
    {
        uint draw = Draw(row, side, berth);
        string[][] kinds = Afloat[region];

        // About one berth in three is left empty.
        int pick = (int)(draw % (uint)(kinds.Length + 2));
        if (pick >= kinds.Length)
        {
            return null;
        }

        var (across, up, stray) = Berths[berth];
        float x = side * (Edge + across + Spread(draw >> 4) * stray);
        float y = up + Spread(draw >> 12) * stray * 0.6f;
        float scale = 0.9f + 0.15f * Spread(draw >> 20);
        bool flip = (draw >> 28 & 1) == 1;
        string[] parts = kinds[pick];
        var thing = props.Build(parts[0], scale, flip);
        if (parts.Length > 1)
        {
            // What stands on an islet or a floe stands a little back from its front edge.
            thing.Add(props.Build(parts[1], parts[1] is "volcano" ? 0.42f : 0.75f, flip).At(-6, 16));
        }

        return thing.At(x, y, MapProps.DepthAt(row * RowHeight + y));
    }

    /// <summary>A number that follows from where a berth is and from nothing else.</summary>
    private static uint Draw(int row, int side, int berth)
    {
        uint h = (uint)row * 0x9E3779B1u ^ (uint)(side + 2) * 0x85EBCA77u ^ (uint)(berth + 1) * 0xC2B2AE3Du;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        return h ^ h >> 15;
    }

    /// <summary>From -1 to 1.</summary>
    private static float Spread(uint bits) => (bits & 0xFF) / 127.5f - 1;
}
