using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>The ten languages, each under its own name.</summary>
public sealed class LanguagePop : Popup<Parent_Pop>
{
    private const int Languages = 10;

    private readonly Node[] languagelist = new Node[Languages];
    private Label titletxt = null!;

    public override void Init()
    {
        ShowOnly(languagelist, (int)Tables.currentLanguage);
        titletxt.Text = Say(TextId.Language);
        foreach (var font in Scenes.Root.AllBelow<FontManager>())
        {
            font.FontSetting();
        }

        UI_WorldMap.Instance.InitCurStageLabel();
        WorldMapUI.instance.changeJPButton();
    }

    /// <summary>A language's button.</summary>
    public void Choose(TableDataManager.Language language)
    {
        PlaySound(Clip.ButtonClick);
        Tables.LocalTextSetting(TableDataManager.CodeOf(language));
        Init();
    }

    public void ExitClick() => Driver.MoveToBottom();

    public override void BackButtonClick() => ExitClick();

    protected override Node Compose()
    {
        var dialog = Dialog(out titletxt, 560, [
            Box(480, 460, Enumerable.Range(0, Languages).Select(Choice)).With(new Grid(244, 92, 2)),
            Button(Tone.Go, TextId.Ok, ExitClick, 240).Named("Ok"),
        ], ExitClick, Tone.Plain);
        titletxt.Node.Add(new FontManager());
        return dialog;
    }

    private Node Choice(int index) => Card(234, 82,
        languagelist[index] = Frame("ui_card_gold", 234, 82, Picture("ui_tick", 50).At(96, 22).Popping()),
        Text(TextId.FirstLanguageName + index, TextStyle.Heading.Sized(30), 190).At(0, 3))
        .Tappable(() => Choose((TableDataManager.Language)index)).Named($"Language{index}");
}
