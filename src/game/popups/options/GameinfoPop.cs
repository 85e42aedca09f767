/*
 * Leafs through the lessons of GuideLesson.All. Compose builds all pages at once, and nowpage,
 * counted from zero, selects the one that ShowOnly is to show. Init returns to the first page, and
 * NextPage advances until the last, where it closes the popup.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>How to play, in nine pages that each act their lesson out on a small board.</summary>
public sealed class GameinfoPop : Popup<Child_Pop>
{
    private Label title = null!, nextlabel = null!, nowpagelabel = null!;
    private Node[] infopage = [];
    private int nowpage;

    public override void Init()
    {
        nowpage = 0;
        nowpageSetting();
        title.Text = Say(TextId.HowToPlay);
        nextlabel.Text = Say(TextId.Next);
    }

    public void nowpageSetting()
    {
        ShowOnly(infopage, nowpage);
        // Index 0 reads 1/9. The nine is fixed text and has to change along with the number of
        // lessons.
        nowpagelabel.Text = $"{nowpage + 1}/9";
    }

    public void NextPage()
    {
        // With nine pages, index 7 still moves on, while index 8 gives 9 >= 9 and closes. That
        // branch plays no click, because Child_Pop.Popup_pop plays it when the clip ends.
        if (nowpage + 1 >= infopage.Length)
        {
            Driver.MoveToTop();
            return;
        }

        nowpage++;
        nowpageSetting();
        PlaySound(Clip.ButtonClick);
    }

    public override void BackButtonClick() => Driver.MoveToTop();

    protected override Node Compose()
    {
        // Texts are matched by position: page index 3 takes FirstGuidePage + 3, so moving a lesson
        // means moving its text too.
        infopage =
        [
            .. GuideLesson.All.Select((lesson, page) => Column(14,
                lesson.Build(),
                Well(500, 124, Text(TextId.FirstGuidePage + page, TextStyle.Body.Sized(26), 470, 110).With(new spriteAlpha())))),
        ];
        return Dialog(out title, 580, [
            Layers(infopage),
            Row(30,
                Frame("ui_pill", 110, 44, Text(out nowpagelabel, TextStyle.Number.Sized(26), 84)),
                Button(Tone.Go, out nextlabel, NextPage, 280).Named("Next")),
        ], BackButtonClick, Tone.Plain);
    }
}
