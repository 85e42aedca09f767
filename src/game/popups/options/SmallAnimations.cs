namespace Brindlecove.Game;

/// <summary>Switches the animator on its node between its swollen and its idle clip.</summary>
public sealed class ScaleAni : Component
{
    public const string Flag = "SCALE_CHK";

    public void ScaleAnichk() => Node.Get<Animator>().SetBool(Flag, true);

    public void Scaleidlechk() => Node.Get<Animator>().SetBool(Flag, false);
}

/// <summary>Fades its node in when it starts. The fade begins below zero, so the node stays unseen for the first half.</summary>
public sealed class spriteAlpha : Component
{
    protected override void OnStart() => Tween.Value(Node, -1, 1, 0.2f, alpha => Node.Alpha = Math.Max(alpha, 0)).Eased(Ease.Linear);
}
