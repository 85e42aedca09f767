using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

/// <summary>The pictures that several popups share.</summary>
internal static class PopupParts
{
    private static readonly string[] Boosters = ["hammer", "bomb", "thunder"];

    public static string BoosterArt(int kind) => Boosters[kind];

    /// <summary>The art of a reward that the tables call "item_01" to "item_03"; other names are art already.</summary>
    public static string RewardArt(string name) => name is "item_01" or "item_02" or "item_03" ? Boosters[name[^1] - '1'] : name;

    /// <summary>A dialog with the cat looking over its ribbon.</summary>
    public static Node Hosted(Node cat, Node dialog) =>
        Group("Hosted", Group("Host", cat).At(0, SizeOf(dialog).Y / 2 + 108).Scaled(0.8f), dialog).At(0, -70);

    public static Node Hosted(string pose, Node dialog) => Hosted(Picture(pose).Bobbing(), dialog);

    /// <summary>A window onto the cove, with someone or something standing on the quay.</summary>
    public static Node CoveView(string view, params IEnumerable<Node> onQuay) => Picture(view).Holding(onQuay);

    /// <summary>Something won, in a sunburst.</summary>
    public static Node Prize(float height, params IEnumerable<Node> prize) =>
        Box(height, height, Rays(height * 1.7f), Group("Prize", prize).Bobbing(6), Twinkles(height * 1.3f, height * 0.8f));

    /// <summary>The three boosters side by side.</summary>
    public static Node BoosterTrio(float size, float gap) => Row(gap, [.. Boosters.Select(art => Icon(art, size))]);

    /// <summary>Takes a tap anywhere on the screen that no button takes.</summary>
    public static Node ScreenCover(Action tap) => Box(4000, 4000).Tappable(tap, squashes: false).Named("Cover");

    /// <summary>Shows one of several alternatives; none, for an index outside them.</summary>
    public static void ShowOnly(IReadOnlyList<Node> alternatives, int index)
    {
        for (int i = 0; i < alternatives.Count; i++)
        {
            alternatives[i].Active = i == index;
        }
    }
}
