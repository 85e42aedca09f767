/*
 * Jolts its node about the position it had at creation for 1.2 seconds after each enabling, then
 * puts it back there.
 */
namespace Brindlecove.Game;

/// <summary>Shakes its node for a moment whenever it is shown.</summary>
public sealed class Shake : Component
{
    private const float Seconds = 1.2f;
    private const float Power = 2;

    private Vector3 obj_pos;

    protected override void OnCreate() => obj_pos = Node.LocalPosition;

    protected override void OnEnable() => Run(Tremble());

    private static float Jolt() => Chance.Decor.Range(1, Power) * (Chance.Decor.Range(0, 2) == 0 ? -1 : 1);

    private IEnumerator<Wait> Tremble()
    {
        for (float delta = Clock.DeltaTime; delta <= Seconds; delta += Clock.DeltaTime)
        {
            // Offsets from the stored position, not the current one, so jolts of 1 to 2 units
            // don't add up.
            Node.LocalPosition = obj_pos + new Vector3(Jolt(), Jolt(), 0);
            yield return Wait.Frame;
        }

        Node.LocalPosition = obj_pos;
    }
}
