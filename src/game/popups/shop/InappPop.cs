/*
 * Shows a gift picture under a purchase title and a delivery message; Build creates both labels,
 * so it must run before Init fills them, and no purchase or credit happens here.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>A card that thanks the player for a purchase.</summary>
public sealed class InappPop : Component
{
    private Label titletxt = null!, resulttxt = null!;

    public Node Build() => Dialog(out titletxt, 480, [
        Prize(180, Icon("gift_box", 160)),
        Text(out resulttxt, TextStyle.Heading, 390),
    ], ribbon: Tone.Gold).With(this);

    public void Init()
    {
        titletxt.Text = Say(TextId.PurchaseTitle);
        resulttxt.Text = Say(TextId.Delivered);
    }
}
