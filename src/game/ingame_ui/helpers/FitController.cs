namespace Brindlecove.Game;

/// <summary>Makes the interface root on its node fit the screen's width, or its height on screens of exactly a listed shape.</summary>
/// <param name="m_ListPPI_Ratio">Shapes, each as a width and a height.</param>
public sealed class FitController(params IReadOnlyList<Vector2> m_ListPPI_Ratio) : Component
{
    protected override void OnCreate()
    {
        var uiroot = Node.Get<UiRoot>();
        uiroot.FitHeight = m_ListPPI_Ratio.Any(shape => shape.X / shape.Y == Display.Aspect);
        uiroot.FitWidth = !uiroot.FitHeight;
        uiroot.Rescale();
    }
}
