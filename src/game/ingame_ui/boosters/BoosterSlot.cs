using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

/// <summary>One booster's button on the pier.</summary>
public sealed class BoosterSlot(CashItem kind) : Component
{
    private static readonly string[] Icons = ["hammer", "bomb", "thunder"];

    internal Node Lock = null!, Highlight = null!, Plus = null!, Badge = null!, GainEffect = null!;
    internal Label Count = null!;
    private Node glow = null!;
    private Pane pane = null!;

    public CashItem Kind => kind;

    /// <summary>The first stage in which the booster can be used.</summary>
    public int UnlockStage => Config.tutorial_item_unlock_stage[(int)kind];

    /// <summary>A raised button lies over the input block, so that a second press can put the booster back.</summary>
    public bool IsRaised
    {
        get => glow.Active;
        set => (glow.Active, pane.Depth) = (value, value ? MatchScreen.AimingDepth : null);
    }

    public static BoosterSlot Build(CashItem kind, Action<Node> click)
    {
        var slot = new BoosterSlot(kind);
        Box(104, 104,
            Group("Highlight", Rays(210), Twinkles(120, 110)).As(out slot.Highlight).Hidden(),
            Picture("ui_glow", 230).Pulsing(0.15f).As(out slot.glow).Hidden(),
            Picture("hud_slot").At(0, -2),
            Icon(Icons[(int)kind], 76),
            Picture("hud_slot_lock").At(0, -2).As(out slot.Lock).Holding(
                Text(FormattableString.Invariant($"{slot.UnlockStage}"), TextStyle.Number.Sized(19), 50).At(0, -26)),
            Kit.Badge(out slot.Count, 40).At(37, -32).As(out slot.Badge),
            Picture(Tone.Go.RoundArt(), 40).At(37, -32).As(out slot.Plus).Holding(Icon("glyph_plus", 26).At(0, 2)),
            Group("Gain", Rays(260), Icon(Icons[(int)kind], 96), Text("+1", TextStyle.Prize, 90).At(46, -30), Twinkles(140, 140))
                .At(0, 116).Popping().As(out slot.GainEffect).Hidden()
        ).Named(HudButton.Booster(kind)).With(slot, slot.pane = new Pane()).Tappable(() => click(slot.Node));
        return slot;
    }

    /// <summary>Shows how many the player owns, or a plus sign for none; a locked booster shows neither.</summary>
    public void ShowOwned(int owned)
    {
        Plus.Active = !Lock.Active && owned <= 0;
        Badge.Active = !Lock.Active && owned > 0;
        Count.Show(owned);
        if (Badge.IsLive)
        {
            Badge.Pop(1.5f, 0.2f, 0.1f);
        }
    }
}
