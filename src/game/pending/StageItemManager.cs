/*
 * Keeps the current stage number on a singleton; it is zero until something sets it.
 */
namespace Brindlecove.Game;

public sealed partial class StageItemManager : Singleton<StageItemManager>
{
    public int CurrentStage;

    public void Init() { }
}
