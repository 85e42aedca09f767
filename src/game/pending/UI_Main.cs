/*
 * Takes loading progress calls for the main screen through Instance, which is null until assigned
 * although its type says otherwise.
 */
namespace Brindlecove.Game;

public sealed partial class UI_Main : UI_Base
{
    public static UI_Main Instance { get; set; } = null!;

    public void ProgressLoading() { }

    public void ProgressState() { }

    public void ProgressLoadingEnd() { }
}
