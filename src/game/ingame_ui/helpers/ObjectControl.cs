/*
 * Reveals its nodes in list order, 0.1 seconds apart, each time it is enabled, and hides them when
 * created or disabled so that the next run starts from nothing.
 */
namespace Brindlecove.Game;

/// <summary>Shows nodes one after another whenever it is shown itself. Empty entries take no time.</summary>
public sealed class ObjectControl(params IReadOnlyList<Node?> m_ListObj) : Component
{
    private const float m_DelayTime = 0.1f;

    protected override void OnCreate() => HideAll();

    protected override void OnEnable() => Run(ShowInTurn());

    protected override void OnDisable()
    {
        // Stopped before hiding, or the routine could show further nodes afterwards.
        StopAllRoutines();
        HideAll();
    }

    private IEnumerator<Wait> ShowInTurn()
    {
        foreach (var node in m_ListObj.OfType<Node>())
        {
            node.Active = true;
            yield return Wait.Seconds(m_DelayTime);
        }
    }

    private void HideAll()
    {
        foreach (var node in m_ListObj.Reverse())
        {
            node?.Active = false;
        }
    }
}
