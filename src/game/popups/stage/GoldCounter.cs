/*
 * Keeps a label in step with the player's gold by comparing the balance on every frame and
 * rewriting the text only when it differs.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>A counter that always shows the player's gold.</summary>
internal sealed class GoldCounter(Label amount) : Component, IPerFrame
{
    /// <summary>
    /// Null until the first check, so even a balance of 0 gets written.
    /// </summary>
    private int? shown;

    public static Node Build() => Counter(out var amount).With(new GoldCounter(amount));

    public void OnFrame()
    {
        if (shown != Player.MyGold)
        {
            shown = Player.MyGold;
            amount.Text = Digits(Player.MyGold);
        }
    }

    protected override void OnEnable() => OnFrame();
}
