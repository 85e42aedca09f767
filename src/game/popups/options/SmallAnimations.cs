namespace Brindlecove.Game;

/// <summary>Switches the animator on its node between its swollen and its idle clip.</summary>
public sealed class ScaleAni : Component
{
    private const string Flag = "SCALE_CHK", Idle = "idle";

    /// <summary>Makes a part swell for a moment after every rest of so many seconds.</summary>
    public static Node Throbbing(Node part, float rest)
    {
        var self = new ScaleAni();
        var idle = new AnimationClip(Idle, rest).Track(Curve.Linear((0, 1)), part.SetScale).AtEnd(self.ScaleAnichk);
        var swell = new AnimationClip(Flag, 0.5f)
            .Track(Curve.Smooth((0, 1), (0.12f, 1.2f), (0.26f, 0.95f), (0.38f, 1.08f), (0.5f, 1)), part.SetScale)
            .AtEnd(self.Scaleidlechk);
        return part.With(self, new Animator(idle, swell).When(Flag, Flag).When(Flag, Idle, value: false));
    }

    public void ScaleAnichk() => Node.Get<Animator>().SetBool(Flag, true);

    public void Scaleidlechk() => Node.Get<Animator>().SetBool(Flag, false);
}

/// <summary>Fades its node in when it starts. The fade begins below zero, so the node stays unseen for the first half.</summary>
public sealed class spriteAlpha : Component
{
    protected override void OnStart() => Tween.Value(Node, -1, 1, 0.2f, alpha => Node.Alpha = Math.Max(alpha, 0)).Eased(Ease.Linear);
}
