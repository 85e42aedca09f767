/*
 * Moves the node along X in an endless routine that reuses one parked tween. Each round swings out
 * to one side, then across to the other, and pauses. Since the next round starts from there, the
 * centre wanders.
 */
namespace Brindlecove.Game;

/// <summary>Lets a lotus float from side to side, each swing about the place where the last one ended.</summary>
public sealed class csLotusAnim : Component
{
    public float delay;
    public float minMoveRange;
    public float maxMoveRange;
    public float minTime;
    public float maxTime;

    private Vector3 defaultLocalPosition;

    protected override void OnCreate() => defaultLocalPosition = Node.LocalPosition;

    protected override void OnEnable()
    {
        StopAllRoutines();
        Node.KillTweens();
        // Undoes the wandering of the last showing.
        Node.LocalPosition = defaultLocalPosition;
        Run(Float());
    }

    private IEnumerator<Wait> Float()
    {
        var swing = Node.LocalMoveXTo(0, 0).Eased(Ease.InOutQuad).Parked();
        while (true)
        {
            var chance = Chance.Decor;
            float duration = chance.Range(minTime, maxTime);
            // From x = 0 with a range of 10, the lotus goes to 10, then to -10, and the next round
            // swings about -10. The second leg is twice as long in the same time.
            float range = chance.Range(minMoveRange, maxMoveRange) * (chance.Range(0, 2) == 0 ? -1 : 1);
            float x = Node.LocalPosition.X;
            swing.Restart(x + range, duration);
            yield return Wait.Seconds(duration);
            swing.Restart(x - range, duration);
            yield return Wait.Seconds(duration + chance.Range(0.5f * delay, 1.5f * delay));
        }
    }
}
