namespace Brindlecove.Game;

/// <summary>Plays the particle systems of a pooled effect together, and gives the effect back when the last particle is gone.</summary>
public sealed class ParticleManager(params IReadOnlyList<ParticleSystem> systems) : PooledEffect
{
    public IReadOnlyList<ParticleSystem> m_ListParticle { get; } = systems;

    /// <summary>Whether the play's index picks frames on a sheet. A system with a single picture keeps it either way.</summary>
    public bool m_One_MatSystem { get; init; } = true;

    /// <summary>The frames of the sheet.</summary>
    public int m_ImageTotalCnt { get; init; }

    /// <summary>The frames that belong to one index; the systems take one each, in order.</summary>
    public int m_ImageBundleCnt { get; init; }

    /// <summary>Instead, every particle takes any of the first <see cref="m_ImageRandomCnt"/> frames of its index.</summary>
    public bool m_ImageRandom { get; init; }

    public int m_ImageRandomCnt { get; init; }

    /// <summary>Seconds from the last play to its return.</summary>
    public float DestroyItem { get; private set; }

    /// <summary>Plays with the frames of <paramref name="tex_index"/>. An index below 0 counts as 0.</summary>
    public void Play(Vector3 pos, int tex_index, float z)
    {
        if (m_One_MatSystem)
        {
            ChooseFrames(Math.Max(tex_index, 0) * m_ImageBundleCnt);
        }

        PlayOnce(pos, z);
    }

    /// <summary>Plays with every system in one colour.</summary>
    public void Play(Vector3 pos, Color color, float z)
    {
        if (m_ListParticle.Count == 0)
        {
            LogNotSetUp();
        }

        foreach (var system in m_ListParticle)
        {
            system.FrameRange = (0, 0);
            system.StartColor = color;
        }

        PlayOnce(pos, z);
    }

    /// <summary>Plays until <see cref="Play_Loop_Stop"/>.</summary>
    public void Play_Loop_Start(Vector3 pos, float add_z)
    {
        Node.Position = pos with { Z = pos.Z + add_z };
        foreach (var system in m_ListParticle)
        {
            system.Stop(clear: true);
            system.Play();
        }
    }

    public void Play_Loop_Stop(float delay) => SetRestoreTime(delay);

    public void SetShapeBox(Vector2 box)
    {
        foreach (var system in m_ListParticle)
        {
            (system.Shape, system.ShapeSize) = (EmitterShape.Box, box);
        }
    }

    private void PlayOnce(Vector3 pos, float z)
    {
        Play_Loop_Start(pos, z);
        DestroyItem = 0;
        foreach (var system in m_ListParticle)
        {
            DestroyItem = Math.Max(DestroyItem, system.TotalTime);
        }

        SetRestoreTime(DestroyItem);
    }

    private void ChooseFrames(int first)
    {
        if (m_ListParticle.Count == 0 || m_ImageTotalCnt <= 0 || m_ImageBundleCnt <= 0)
        {
            LogNotSetUp();
            return;
        }

        for (int i = 0; i < m_ListParticle.Count; i++)
        {
            if (m_ListParticle[i] is { FrameCount: > 1 } system)
            {
                var (from, to) = m_ImageRandom ? RandomFrames(first) : FixedFrame(first + i);
                system.FrameRange = (Math.Min(from, system.FrameCount - 1), Math.Min(to, system.FrameCount - 1));
            }
        }
    }

    private (int, int) RandomFrames(int first)
    {
        if (first + m_ImageRandomCnt <= m_ImageTotalCnt)
        {
            return (first, first + m_ImageRandomCnt - 1);
        }

        Log.Error("이펙트 이미지의 갯수를 벗어난 범위가 입력됨." + Node.Name);
        return (first, first);
    }

    private (int, int) FixedFrame(int frame)
    {
        if (frame > m_ImageTotalCnt)
        {
            Log.Error("이펙트 index보다 이미지가 적다!" + Node.Name);
        }

        return (frame, frame);
    }

    private void LogNotSetUp() => Log.Error("EffectManager가 세팅되지 않았습니다. : " + Node.Name);
}
