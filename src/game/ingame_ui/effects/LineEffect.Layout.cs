/*
 * Builds the node tree that the rest of LineEffect animates: beams, shots, big shots and the
 * medallion, hidden under one group. Build fills the arrays and fields through Shot, BigShot and
 * Medallion, and must have run before a play method uses them. Showing a shot starts its
 * particles, while the BigEffect systems wait for an explicit Play.
 */
using static Brindlecove.Game.Emitters;

namespace Brindlecove.Game;

public sealed partial class LineEffect
{
    private const float CometLength = 1.7f;

    /// <summary>At this length a beam's tips keep pace with the hits.</summary>
    private const float BeamLength = 2 * ShotSpeed * scale_time / scale_y;

    /// <summary>By <see cref="LineType"/>: beams and shots run along their own y axes.</summary>
    private static readonly float[] Rotations = [90, 0, 45, -45];

    private readonly List<ParticleSystem> LineParticle = [];

    /// <summary>The wakes of the four big shots, then the medallion's burst.</summary>
    private readonly ParticleSystem[] BigEffect = new ParticleSystem[5];

    /// <summary>
    /// Indexed by pair, not by LineType: 0 and 1 serve LineX and CrossLT, 2 and 3 serve LineY and
    /// CrossRT.
    /// </summary>
    private readonly Sprite[] bigShots = new Sprite[4];
    private Node[] beams = [];
    private Node[] shots = [];
    private Node LineBig_Sprite1 = null!;
    private Node LineBig_Sprite2 = null!;
    private Node LineBig_Sprite3 = null!;

    public static Node Build()
    {
        var line = new LineEffect();
        // Scale 50 stretches a beam to 34.56 units in 1.2 s, so each tip covers 17.28, as far as
        // hits travel at 14.4 a second.
        line.beams = [.. Rotations.Select(angle => Picture("fx_beam", 0.8f, BeamLength).Turned(angle))];
        line.shots = [.. Rotations.Select(angle => line.Shot().Turned(angle))];
        // Spreading into an array runs BigShot once for each index; enumerating the query again
        // would build new nodes and overwrite bigShots.
        Node[] parts = [.. line.beams, .. line.shots, .. Enumerable.Range(0, line.bigShots.Length).Select(line.BigShot), line.Medallion()];
        return Group("Line", parts.Select(part => part.Hidden())).With(line);
    }

    private Node Shot()
    {
        var shot = new Node("Shot").With(Flash(1.6f).In(Frost).OnItsOwn());
        foreach (float direction in (ReadOnlySpan<float>)[90, 270])
        {
            var glitter = Sparks(7, 2.6f, 0.32f).OnItsOwn();
            glitter.Direction = (direction - 6, direction + 6);
            glitter.Speed = (3, 18);
            // Speed, life and size are left to LineShotEffect, which sets them before it shows the
            // shot: normally 8 units at 14.4 a second, so 0.56 s.
            var comet = new ParticleSystem("fx_comet") { Burst = 1, Direction = direction, FaceVelocity = true, PlayOnEnable = true };
            LineParticle.Add(comet);
            shot.With(glitter, comet);
        }

        return shot;
    }

    private Node BigShot(int index)
    {
        // Launch plays the wake at 1 s, and its 0.7 s of emission end at 1.7 s, just when the
        // sprite is switched off.
        var wake = BigEffect[index] = Trail(90, 0.7f, 0.45f).In([Color.White, Gold, Fire]);
        wake.ShapeSize = new Vector2(1.9f, 0.4f);
        var shot = WorldPicture(out bigShots[index], "fx_wave").With(wake);
        bigShots[index].Pivot = new Vector2(0.5f, 0.75f);
        return shot;
    }

    private Node Medallion() => Group("Medallion",
        Picture("fx_rays", 3.8f).Tinted(Gold).As(out LineBig_Sprite2),
        WorldPicture("fx_charge").As(out LineBig_Sprite3),
        NodeOf(BigEffect[^1] = Pop(4.4f, 0.35f, "fx_blast"))
    ).As(out LineBig_Sprite1);
}
