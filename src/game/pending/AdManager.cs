namespace Brindlecove.Game;

public sealed partial class AdManager : Singleton<AdManager>
{
    public void Init() { }
}
