using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>The match screen's gift box as a popup of its own. Leaving it resumes play.</summary>
public sealed class AdPresentPop : Popup<Child_Pop>
{
    private static UI_ADPresent Gift => UI_ThreeMatch.Instance.Gift;

    public override void Init() => Gift.Init();

    public override void BackButtonClick() => Gift.OnClickSkip();

    protected override Node Compose() => Dialog(TextId.GiftTitle, 480, [
        Prize(200, Icon(UI_ADPresent.CloseBoxSpriteName, 180)),
        Button(Tone.Go, TextId.Resume, BackButtonClick).Named("Ok"),
    ], BackButtonClick, Tone.Gold);
}
