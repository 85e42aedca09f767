/*
 * Applies a language as soon as its card is tapped. Each handler goes through Choose, which sets
 * the text tables and runs Init again, so Init serves both for opening and for refreshing. It
 * marks the current card, renews the title and brings the fonts and the map up to date. One index
 * ties together the Language values, the handlers, the frames and the name texts, so their orders
 * must agree.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;
using Language = Brindlecove.Game.TableDataManager.Language;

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
        // A FontManager sets its face by itself only when enabled, so labels already on screen
        // have to be told.
        foreach (var font in Scenes.Root.AllBelow<FontManager>())
        {
            font.FontSetting();
        }

        UI_WorldMap.Instance.InitCurStageLabel();
        WorldMapUI.instance.changeJPButton();
    }

    public void ko_Click() => Choose(Language.KO);

    public void en_Click() => Choose(Language.EN);

    public void ja_Click() => Choose(Language.JA);

    public void ch_tw_Click() => Choose(Language.ZH_TW);

    public void ch_cn_Click() => Choose(Language.ZH_CN);

    public void de_Click() => Choose(Language.DE);

    public void fr_Click() => Choose(Language.FR);

    public void Russia_Click() => Choose(Language.RU);

    public void Spain_Click() => Choose(Language.SP);

    public void Arab_Click() => Choose(Language.AR);

    public void ExitClick() => Driver.MoveToBottom();

    public override void BackButtonClick() => ExitClick();

    protected override Node Compose()
    {
        // The position here becomes the index in Choice: ja_Click, the third, gets languagelist[2]
        // and the text FirstLanguageName + 2. Init picks the frame by the value of the Language,
        // so a handler out of order would mark the wrong card.
        Action[] buttons =
            [ko_Click, en_Click, ja_Click, ch_tw_Click, ch_cn_Click, de_Click, fr_Click, Russia_Click, Spain_Click, Arab_Click];
        var dialog = Dialog(out titletxt, 560, [
            Box(480, 460, buttons.Select(Choice)).With(new Grid(244, 92, 2)),
            Button(Tone.Go, TextId.Ok, ExitClick, 240).Named("Ok"),
        ], ExitClick, Tone.Plain);
        titletxt.Node.Add(new FontManager());
        return dialog;
    }

    private void Choose(Language language)
    {
        PlaySound(Clip.ButtonClick);
        Tables.LocalTextSetting(TableDataManager.CodeOf(language));
        // Comes after the tables are set, since Init reads the current language and its texts from
        // them.
        Init();
    }

    /// <summary>
    /// Stores the frame in languagelist while making the card, so Init depends on Compose having
    /// run.
    /// </summary>
    private Node Choice(Action click, int index) => Card(234, 82,
        languagelist[index] = Frame("ui_card_gold", 234, 82, Picture("ui_tick", 50).At(96, 22).Popping()),
        Text(TextId.FirstLanguageName + index, TextStyle.Heading.Sized(30), 190).At(0, 3))
        .Tappable(click).Named($"Language{index}");
}
