/*
 * Builds the sign-in question and keeps no state: its two buttons only hand true or false to the
 * callback, and LocalGameServices.EndSignIn acts on the answer. The buttons are named so that they
 * can be found whatever the language of their text.
 */
namespace Brindlecove.Local;

/// <summary>Asks the player whether to sign in to the local profile, and says what it keeps.</summary>
internal static class SignInSheet
{
    private const float Width = 460;

    public static Node Build(Action<bool> answer) => Dialog(LocalText.SignIn, Width + 80, [
        Box(Width, 160,
            Rays(240),
            Icon("medal_star", 96).At(-136, -12).Turned(12),
            Icon("busy_cloud", 104).At(140, -6).Turned(-8),
            Icon(Profile.Picture, 148).Swaying()),
        Text(LocalText.PlayerName, TextStyle.Heading, Width),
        Well(Width, 136, Text(LocalText.SignInInfo, TextStyle.Body.Sized(24), Width - 40, 116)),
        Row(16,
            Button(Tone.Stop, LocalText.NotNow, () => answer(false), 210).Named("NotNow"),
            Button(Tone.Go, LocalText.SignIn, () => answer(true), 234).Named("ConfirmSignIn")),
    ], ribbon: Tone.Plain, gap: 12);
}
