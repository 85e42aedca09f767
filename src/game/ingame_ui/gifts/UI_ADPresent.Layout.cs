/*
 * Builds the gift box's node tree and the two animations that open it. Setting BoxOpenAnimKey
 * makes the animator strain the lid; the end of that clip calls RewardAnimation, which swaps the
 * box to its open look and runs ClickAnimation to carry the piece to the board. The fields filled
 * here are shared with the other half of the class, which sets flightEnd and the piece's sprite
 * before the flight needs them.
 */
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

public sealed partial class UI_ADPresent
{
    private const float OpeningSeconds = 0.6f, RiseSeconds = 0.6f, FlightSeconds = 0.6f;

    internal Sprite box = null!;
    private Sprite moveItem = null!;
    private Node offer = null!, opened = null!;
    private Animator animator = null!;
    private Rocking cover = null!;
    private EnhancedAnimationSequences ClickAnimation = null!;
    private Vector3 flightEnd;

    public static UI_ADPresent Build()
    {
        var gift = new UI_ADPresent();
        var (sparks, confetti) = (Sparks(), Confetti(20));
        sparks.PlayOnEnable = confetti.PlayOnEnable = true;
        // The tree comes before the arguments of With, so gift.box is already set when Opening
        // reads its node.
        Box(100, 100,
            Group("Cover", Picture(out gift.box, CloseBoxSpriteName))
                .With(out gift.cover, new Rocking { IsLoop = true, RotateZ_Max = 6, RotateZ_Min = -6 }),
            Picture(Tone.Video.RoundArt(), 42).At(32, -30).As(out gift.offer).Holding(Icon("glyph_video", 27).At(0, 2)),
            Group("Opened", NodeOf(sparks), NodeOf(confetti)).As(out gift.opened).Hidden(),
            Picture(out gift.moveItem, "", 70).AtDepth(MatchScreen.FlightDepth).Hidden()
        ).With(gift, gift.animator = gift.Opening(), gift.ClickAnimation = gift.Delivery())
            .Tappable(() => UI_ThreeMatch.Instance.ButtonClick(gift.Node)).Scaled(0);
        return gift;
    }

    private Animator Opening()
    {
        var lid = box.Node;
        var still = new AnimationClip("Still", 0).Track(Curve.Linear((0, 1)), lid.SetScale);
        // The width is 2 - y, so the lid widens as it is pressed down: at 0.45 seconds it is 0.75
        // high and 1.25 wide.
        var strain = new AnimationClip("Open", OpeningSeconds)
            .Track(Curve.Smooth((0, 1), (0.15f, 0.85f), (0.3f, 1.15f), (0.45f, 0.75f), (OpeningSeconds, 1.3f)), y => lid.Scale = new(2 - y, y))
            .AtEnd(RewardAnimation);
        return new Animator(still, strain).When(BoxOpenAnimKey, strain.Name).When(BoxOpenAnimKey, still.Name, value: false);
    }

    /// <summary>The piece rises out of the box, then flies to its cell.</summary>
    private EnhancedAnimationSequences Delivery() => new()
    {
        Animations =
        [
            new(0, _ => MovePiece(new Vector3(-20, 130, 0), 1.7f, RiseSeconds, Ease.OutBack), RiseSeconds),
            new(0, _ => MovePiece(flightEnd, 1, FlightSeconds, Ease.InOutCubic), FlightSeconds),
        ],
    };

    /// <summary>
    /// Move and scale run side by side for the same time. The second step reads flightEnd only when
    /// it starts, so the target may be set after Delivery has built the sequence.
    /// </summary>
    private void MovePiece(Vector3 to, float scale, float seconds, Ease ease)
    {
        moveItem.Node.LocalMoveTo(to, seconds).Eased(ease);
        moveItem.Node.ScaleTo(scale, seconds).Eased(ease);
    }

    /// <summary>
    /// An open box takes no presses and stops rocking; passing false brings all of that back for
    /// the next stage.
    /// </summary>
    private void ShowOpen(bool open)
    {
        box.Name = open ? OpenBoxSpriteName : CloseBoxSpriteName;
        opened.Active = open;
        offer.Active = cover.Enabled = Node.Get<Pressable>().Interactable = !open;
    }
}
