namespace Brindlecove.Game;

/// <summary>Tells the tracking plugin how a play goes on. Without the plugin every call does nothing.</summary>
public sealed class PluginManager : Singleton<PluginManager>
{
    private readonly ITrackingPlugin? jc = OutsideServices.Current.TrackingPlugin;

    public static PluginManager GetInstance() => Instance;

    public void Track_start()
    {
        Log.Info(jc is null ? "Track_start jc null" : "Track_start !!");
        jc?.Call("plug_onStart");
    }

    public void Track_resume() => jc?.Call("plug_onResume");

    public void Track_pause() => jc?.Call("plug_onPause");

    public void Track_setUserID(string strID) => jc?.Call("plug_setUserID", new EventParameter("id", strID));

    public void Track_setFTE(string strEvent) => jc?.Call("plug_setFTE", new EventParameter("event", strEvent));

    public void Track_setRET(string strEvent) => jc?.Call("plug_setRET", new EventParameter("event", strEvent));

    public void Track_setPurchase(string orderId, string productId, string productName, int price, string category) => jc?.Call(
        "plug_setPurchase",
        new EventParameter(nameof(orderId), orderId),
        new EventParameter(nameof(productId), productId),
        new EventParameter(nameof(productName), productName),
        new EventParameter(nameof(price), price),
        new EventParameter(nameof(category), category));

    protected override void OnCreate() => Node.Named(nameof(PluginManager));
}
