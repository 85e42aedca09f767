/*
 * Builds the popup's node tree and the animator that drives its opening. The outer node is what
 * gets shown and hidden, while the view and animator sit on its first child, where StarRewardBox
 * looks for them. The other half of the class relies on this nesting and on the order of the
 * buttons.
 */
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

public sealed partial class UI_StarRewardPopup
{
    private const float ShakeSeconds = 0.7f;

    /// <summary>The popup's object, with the view as its first child.</summary>
    public static Node Build()
    {
        var view = new UI_StarRewardPopup();
        var confetti = Confetti();
        // The confetti lies under _Effect, which is inactive until the chest opens, so it bursts
        // at that moment.
        confetti.PlayOnEnable = true;
        // Opening lasts 1.4 seconds: the chest shakes for 0.7, the middle callback swaps it for
        // the open one, and the end callback brings the buttons. The lambda reads _RewardBox only
        // while playing, by when the tree below has set it.
        view._Animator = new Animator(
            new AnimationClip("Closed", 0.1f),
            new AnimationClip("Opening", 2 * ShakeSeconds)
                .Track(Wobble.Shake(ShakeSeconds, 12), angle => view._RewardBox.Rotation = angle)
                .Event(ShakeSeconds, view.OpenBoxMiddleCallback)
                .AtEnd(view.OpenBoxEndCallback)
        ).When(BoxOpend, "Opening");
        view._Animator.Enabled = false;
        var title = Ribbon(out _, 520, Tone.Gold).Saying(TextId.StarChest);
        return Group("StarReward", Group("View",
            Dimmer(),
            Rays(640).At(0, -40),
            title.At(0, 350).Popping(),
            Group("Effect", Picture("ui_glow", 520), NodeOf(confetti)).At(0, -40).As(out view._Effect),
            Group("Closed", Picture("chest_closed", 300).Popping(), Twinkles(320, 280)).At(0, -50).As(out view._RewardBox),
            Picture("chest_open", 300).At(0, -50).As(out view._RewardBox_Opend),
            Slot(out view._ItemSprite, out view._ItemCount).At(-112, 185).Popping(),
            Slot(out view._ItemSprite_2, out view._ItemCount_2).At(112, 185).Popping(0.15f),
            Group("Buttons",
                Button(Tone.Go, TextId.OpenChest, Unbound, 280).Named("OpenChest").Pulsing(),
                Button(Tone.Go, TextId.Collect, Unbound, 244).Named("ClaimPrizes"),
                Button(Tone.Video, TextId.DoublePrizes, Unbound, 244, "glyph_video").Named("DoublePrizes")
            ).At(0, -280).As(out view._Buttons)
        ).With(view, view._Animator)).Hidden();
    }

    // The box that shows the popup binds the buttons.
    private static void Unbound()
    {
    }

    /// <summary>
    /// The frame is the direct parent of the prize's node, and ShowPrizes hides the whole slot
    /// through that parent.
    /// </summary>
    private static Node Slot(out Sprite prize, out Label count) =>
        Frame("ui_card_gold", 184, 196, NodeOf(out prize, new Sprite(""), "Prize").At(0, 22), Text(out count, TextStyle.Prize, 160).At(0, -58));
}
