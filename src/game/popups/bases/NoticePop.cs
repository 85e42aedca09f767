/*
 * Shows a text with two optional callbacks, all three set by notice_setting, and lets Answer close
 * the popup and call the one that was chosen.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>A message, or a question that its button confirms and its cross or the back key cancels.</summary>
public sealed class NoticePop : Popup<Parent_Pop>
{
    public Label notice_txt = null!;
    private Label title_txt = null!;
    private Action? button_action, button_Cancelaction;

    /// <summary>
    /// Replaces both actions each time, so an omitted one is cleared. Compose must have made
    /// notice_txt before this is called.
    /// </summary>
    public void notice_setting(string notice, Action? action = null, Action? cancelAction = null)
    {
        notice_txt.Text = notice;
        button_action = action;
        button_Cancelaction = cancelAction;
    }

    public override void Init() => title_txt.Text = Say(TextId.Notice);

    public void ButtonClick() => Answer(button_action);

    public void ExitClick() => Answer(button_Cancelaction);

    public override void BackButtonClick() => ExitClick();

    protected override Node Compose() => Dialog(out title_txt, 520, [
        Box(120, 116, Icon("icon_bell", 124).Swaying(7, 0.8f)),
        Well(440, 170, Text(out notice_txt, TextStyle.Body, 404, 150)),
        Button(Tone.Go, TextId.Ok, ButtonClick, 260).Named("Ok"),
    ], ExitClick, Tone.Plain);

    private void Answer(Action? answer)
    {
        // Close ignores a second request by itself, but the callback would still run again without
        // this test.
        if (!Driver.IsClosing)
        {
            Driver.ComeBackGame();
            // Runs while the closing clip still plays: the popup leaves the stack only at the
            // clip's end.
            answer?.Invoke();
        }
    }
}
