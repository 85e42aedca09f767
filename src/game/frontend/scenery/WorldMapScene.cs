using System.Globalization;
using static Brindlecove.Game.StageItemManager;

namespace Brindlecove.Game;

/// <summary>
/// The island that the stage list runs down, from the harbour at the top to the clouds round the peak at the bottom. It is cut
/// into the list's rows, of which only those near the screen are live; a region is built when it first comes near.
/// Each region's props are listed in Data/Map/REGION.txt as <c>kind|x|y|scale[|flip]</c>, with y counted up from the region's
/// foot, the lower edge of its last row; <see cref="MapProps"/> knows the kinds.
/// </summary>
public sealed class WorldMapScene : Component
{
    private const int RowsPerRegion = 6;
    private const int RowsPerCloud = 4;
    private const float TileWidth = 440;

    /// <summary>The art's full width: enough for a 3:4 window.</summary>
    private const float IslandWidth = 2 * TileWidth;

    /// <summary>How far the largest prop reaches beyond the middle of its row.</summary>
    private const float PropReach = 620;

    private static readonly string[] Regions =
        ["town", "point", "farm", "ponds", "bay", "orchard", "wood", "moor", "caves", "ash", "fair", "peak"];

    /// <summary>The camera's background: the open sea beyond the quay, and beside the island in a wide window.</summary>
    public static readonly Color DeepSea = Color.Hex(0x1A6FC4);

    /// <summary>The mist beyond the cloud bank round the peak.</summary>
    private static readonly Color Mist = Color.Hex(0xFFFFFF);
    private static readonly Color Midnight = Color.Hex(0x6A7ED4);

    private readonly StageAnim daylight = new();
    private readonly AnimationManager director = new() { RandomLoop = true };
    private readonly Node[] rows = [.. Enumerable.Range(0, RowCount).Select(row => Group("Row").At(0, -row * RowHeight).Hidden())];
    private readonly bool[] furnished = new bool[Regions.Length];
    private ScrollView view = null!;

    private MapProps Props => field ??= new MapProps(daylight, director);

    public static Node Build()
    {
        var scene = new WorldMapScene();
        var list = StageItemManager.Build(Group("Content", scene.rows));
        scene.view = list.Get<ScrollView>();
        scene.view.Moved += scene.ShowNearRows;

        // The harbour's quay lines the island's top edge, with the sea beyond it; the cloud bank closes the bottom.
        var mist = NodeOf(new Block { Size = new Vector2(MapMargins.Across(IslandWidth), 1600), Color = Mist }).At(0, -1000);
        scene.rows[0].Add(Picture("map_quay").Scaled(1, -1).At(0, 474).Holding(MapMargins.BesideQuay()).On(MapLayer.Crossing));
        scene.rows[^1].Add(Group("Clouds", mist, Picture("map_cloud_bank").At(0, -164).Holding(MapMargins.BesideClouds()))
            .On(MapLayer.Crossing));

        // A window wider than the art shows the sea on either side of the island.
        var strip = new Pane { Clip = Rect.Around(Vector2.Zero, new Vector2(MapMargins.Across(IslandWidth), 2 * Kit.VisibleSize.Y)) };
        return Group("WorldMap", list, scene.Props.SharedEffects(), scene.BuildNight())
            .With(new UiRoot { FitWidth = true }, strip, scene.director, scene.daylight, scene);
    }

    protected override void OnCreate() => director.OnPlay();

    private static int RegionOf(int row) => Math.Min(row / RowsPerRegion, Regions.Length - 1);

    /// <summary>The region's last row, on whose lower edge its props' heights are counted.</summary>
    private static int FootRowOf(int region) => region == Regions.Length - 1 ? RowCount - 1 : region * RowsPerRegion + RowsPerRegion - 1;

    private void ShowNearRows()
    {
        // Held within the ends, whose rows carry the sea and the mist that a drag past them uncovers.
        float middle = Math.Clamp(view.Offset, view.MinOffset, view.MaxOffset);
        float reach = Kit.VisibleSize.Y / 2 + Math.Abs(view.Node.LocalPosition.Y) + PropReach;
        for (int row = 0; row < rows.Length; row++)
        {
            bool near = Math.Abs(row * RowHeight - middle) < reach;
            int region = RegionOf(row);
            if (near && !furnished[region])
            {
                furnished[region] = true;
                LayGround(region);
                PlaceProps(region);
            }

            rows[row].Active = near;
        }
    }

    private void LayGround(int region)
    {
        // The tiles overlap a little, so that no seam shows between two pixels.
        Node Tile(float side) => Picture("map_ground_" + Regions[region], TileWidth + 2, RowHeight + 2).At(side * TileWidth / 2, 0);
        foreach (int row in Enumerable.Range(0, rows.Length).Where(row => RegionOf(row) == region))
        {
            rows[row].Holding([Tile(-1), Tile(1), .. MapMargins.Beside(row, Regions[region], Props)]);
            if (row % RowsPerCloud == 2)
            {
                rows[row].Add(MapProps.Clouds());
            }
        }
    }

    private void PlaceProps(int region)
    {
        string path = "Data/Map/" + Regions[region];
        string list = Resources.ReadText(path) ?? throw new FileNotFoundException($"{path}.txt is missing.");
        foreach (string line in list.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] fields = line.Split('|');
            float Number(int i) => float.Parse(fields[i], CultureInfo.InvariantCulture);
            float y = Number(2) - (FootRowOf(region) + 0.5f) * RowHeight;
            int row = Math.Clamp((int)MathF.Round(-y / RowHeight), 0, rows.Length - 1);
            var prop = Props.Build(fields[0], Number(3), flip: fields.Length > 4);
            rows[row].Add(prop.At(Number(1), y + row * RowHeight, MapProps.DepthAt(y)));
        }
    }

    private Node BuildNight()
    {
        var dusk = new Block { Size = Kit.VisibleSize + Vector2.One * 4, Color = Midnight, Filters = true };
        var moon = Picture(out var disc, "map_moon").On(MapLayer.Lights);
        daylight.NightSprite.AddRange([dusk, disc]);
        daylight.MoonTween = new WidgetTween(10, (node, t) => node.LocalPosition = Vector3.Lerp(new(520, -340, 0), new(140, -150, 0), t))
        {
            Ease = Ease.OutSine,
        };
        return Group("Night",
            NodeOf(dusk).On(MapLayer.Night),
            Group("Sky", Group("Moon", moon).With(daylight.MoonTween).Hidden()).With(new Anchor(0, 1)));
    }
}
