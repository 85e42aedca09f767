/*
 * Opens links and gives the user's language and country through SDL; the locale is read once, at
 * construction, and a link that fails is only logged.
 */
using Brindlecove.Local;
using static SDL.SDL3;

namespace Brindlecove.Desktop;

/// <summary>The user's desktop, as SDL knows it.</summary>
internal sealed unsafe class SystemDesktop : IDesktop
{
    public (string Language, string Country) Locale { get; } = PreferredLocale();

    public void Open(string url)
    {
        if (!SDL_OpenURL(url))
        {
            Log.Error($"{url} could not be opened: {SDL_GetError()}");
        }
    }

    private static (string, string) PreferredLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        // SDL lists the most preferred locale first, and may give no country. Both strings are
        // copied here, before the list is freed.
        var locale = count > 0 ? (PtrToStringUTF8(locales[0]->language) ?? "", PtrToStringUTF8(locales[0]->country) ?? "") : ("", "");
        SDL_free((nint)locales);
        return locale;
    }
}
