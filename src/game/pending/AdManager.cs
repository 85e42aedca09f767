/*
 * Reports no ad as shown: Ad_Show returns false without invoking complete or notice, so a caller
 * has to act on the return value.
 */
namespace Brindlecove.Game;

public sealed partial class AdManager : Singleton<AdManager>
{
    public void Init() { }
    public static void ShowBanner(bool isOn) { }
    public bool Ad_Show(Action<bool>? complete, Action<bool>? notice, LOG_EVENT_NAME name, LOG_EVENT_PARAM_NAME param, string location) => false;
}
