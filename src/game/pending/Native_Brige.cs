/*
 * Answers "en" on every call, whatever language the device is set to.
 */
namespace Brindlecove.Game;

public static partial class Native_Brige
{
    public static string GetLanguage() => "en";
}
