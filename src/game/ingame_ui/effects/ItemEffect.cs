namespace Brindlecove.Game;

/// <summary>A pooled player of the small effects on one piece: a touch, a swap, and a burst of powder.</summary>
/// <param name="m_ListColor">The powder's colours: orange, red, yellow, purple, blue, green.</param>
public sealed class ItemEffect(
    ParticleSystem touch, ParticleSystem Switching_Shine, ParticleSystem Powder, IReadOnlyList<Color> m_ListColor) : PooledEffect
{
    private static readonly ColorType[] ColorOrder =
        [ColorType.ORANGE, ColorType.RED, ColorType.YELLOW, ColorType.PURPLE, ColorType.BLUE, ColorType.GREEN];

    public void Reset(Vector3 pos)
    {
        Node.Position = pos;
        foreach (var system in Node.AllBelow<ParticleSystem>())
        {
            system.Stop();
        }
    }

    public void TouchEffect(Node target) => Play(touch, target.Position - Vector3.UnitZ, 1);

    public void SwitchEffect(Vector3 pos) => Play(Switching_Shine, pos - Vector3.UnitZ, 1);

    /// <summary>A colourless piece bursts in any colour.</summary>
    public void BrustEffect(Vector3 pos, ColorType color)
    {
        Powder.StartColor = Chance.Decor.Pick(m_ListColor);
        BrustEffect_NotPiece(pos, color);
    }

    /// <summary>A colourless piece bursts in the colour of the last burst.</summary>
    public void BrustEffect_NotPiece(Vector3 pos, ColorType color)
    {
        if (Array.IndexOf(ColorOrder, color) is >= 0 and var index)
        {
            Powder.StartColor = m_ListColor[index];
        }

        Play(Powder, pos.WithZ(-1), 1.5f);
    }

    private void Play(ParticleSystem system, Vector3 pos, float seconds)
    {
        Reset(pos);
        system.Play();
        SetRestoreTime(seconds);
    }
}
