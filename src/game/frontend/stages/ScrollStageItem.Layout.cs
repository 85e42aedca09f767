/*
 * Builds the nodes of one stage cell and fills the component's fields with them, so that
 * Initialize can later show any record in it. The halo and the earned stars start hidden; the
 * other half of the class switches them on.
 */
namespace Brindlecove.Game;

public sealed partial class ScrollStageItem
{
    private static readonly Color LockedOutline = Color.Hex(0x3A4A70);

    public static ScrollStageItem Build()
    {
        var cell = new ScrollStageItem();
        Kit.Box(100, 104,
            Picture("stage_halo").As(out cell.VisibleBG).Hidden(),
            Picture(out cell.StageBG, LockedArt),
            Kit.Text(out cell.stageNumberLabel, TextStyle.On(Tone.Stop, 32), 58).At(0, 5),
            Picture(out cell.StageTypeSprite, "", 40).At(37, 27),
            Group("Stars", Enumerable.Range(0, GameData.MostStars).Select(cell.BuildStar)),
            Group("Marker").As(out cell.BGRoot)
        ).Tappable(cell.StageSelect).On(MapLayer.Stages).Named("Stage").With(cell);
        return cell;
    }

    /// <summary>The place of a star on the arc below a cell.</summary>
    public static Node StarSocket(out Sprite socket, int k) =>
        Picture(out socket, "star_blank_03").At((k - 1) * 29, k == 1 ? -41 : -33).Turned((k - 1) * 14);

    // A new star drops into its socket, each a little after the one before.
    private Node BuildStar(int k)
    {
        const float Fall = 0.4f;
        float wait = RevealInterval * (k + 1);
        // The wait is part of the tween. For k = 1 it lasts 0.6 + 0.4 = 1 second: the star has no
        // size until t = 0.6 and is halfway down at 0.8.
        var drop = new WidgetTween(wait + Fall, (node, t) =>
        {
            float fallen = Math.Clamp((t * (wait + Fall) - wait) / Fall, 0, 1);
            node.SetScale(fallen == 0 ? 0 : float.Lerp(3, 1, Ease.OutBack.Apply(fallen)));
        });
        // Held back until RevealStarsUpTo plays it.
        drop.Enabled = false;
        return StarSocket(out StarBG[k], k).Holding(Picture("ui_star", 36).As(out star[k]).With(drop, new UITweenerResetter()).Hidden());
    }
}
