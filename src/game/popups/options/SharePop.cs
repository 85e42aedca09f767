/*
 * Offers to share a picture and returns to the game on either answer. Only ButtonClick sets the
 * stored flag and hides the map's share icon; closing the popup leaves both as they were.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>Invites the player, once, to share a picture of the game.</summary>
public sealed class SharePop : Popup<Parent_Pop>
{
    private Label notice_txt = null!, title_txt = null!;

    public override void Init()
    {
        title_txt.Text = Say(TextId.Notice);
        notice_txt.Text = Say(TextId.ShareInfo);
    }

    public void ButtonClick()
    {
        Driver.ComeBackGame();
        WorldMapUI.instance.Share_icon.Active = false;
        Player.sharechk = true;
        // Stored before the sharing starts and without waiting for its outcome, so the invitation
        // counts as used even if the player then cancels.
        Player.Store(StoreKey.sharechk);
        ShareScreenShot.Instance.ShareImg();
    }

    public void ExitClick() => Driver.ComeBackGame();

    public override void BackButtonClick() => ExitClick();

    protected override Node Compose() => Dialog(out title_txt, 520, [
        Prize(220, Picture("icon_postcard", 290).Swaying(3)),
        Text(out notice_txt, TextStyle.Body, 430, 76),
        Button(Tone.Go, TextId.Share, ButtonClick, 320, "glyph_share").Named("Ok"),
    ], ExitClick, Tone.Plain);
}
