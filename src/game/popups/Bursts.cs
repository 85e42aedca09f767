/*
 * Shows a particle burst's node before playing it, and clears its particles before hiding the node
 * again.
 */
namespace Brindlecove.Game;

/// <summary>Bursts that are hidden between uses.</summary>
internal static class Bursts
{
    public static void Fire(this ParticleSystem burst)
    {
        burst.Node.Active = true;
        burst.Play();
    }

    public static void Extinguish(this ParticleSystem burst)
    {
        burst.Stop(clear: true);
        burst.Node.Active = false;
    }
}
