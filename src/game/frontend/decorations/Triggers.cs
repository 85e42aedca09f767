namespace Brindlecove.Game;

/// <summary>Starts one state of an animator whenever it is shown.</summary>
public sealed class WorldMapAnimSelecter(Animator anim, string animName) : Component
{
    protected override void OnEnable() => anim.Play(animName);
}

/// <summary>The chips that fly when the woodcutter's axe strikes.</summary>
public sealed class AxeEffect(ParticleManager axeParticle) : Component
{
    public void PlayParticle()
    {
        for (int i = 0; i < axeParticle.m_ListParticle.Count; i++)
        {
            axeParticle.m_ListParticle[i].Play();
        }
    }
}

/// <summary>The petals or leaves that a plant sheds.</summary>
public sealed class csEffPlant : Component
{
    private ParticleSystem? ps_eff;

    public void playEff() => ps_eff?.Play();

    protected override void OnStart() => ps_eff = Node.FindBelow<ParticleSystem>();
}
