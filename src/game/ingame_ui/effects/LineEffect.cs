namespace Brindlecove.Game;

/// <summary>The way a beam runs.</summary>
public enum LineType
{
    LineX,
    LineY,

    /// <summary>From left top to right bottom.</summary>
    CrossLT,

    /// <summary>From right top to left bottom.</summary>
    CrossRT,
}

/// <summary>
/// The pooled beams of the line pieces and the big shots of their combinations with a bomb. One instance serves one ability.
/// It only shows; the ability hits the cells on its own timing. The colours that callers pass do not change the look.
/// </summary>
public sealed partial class LineEffect : PooledEffect
{
    private const float scale_y = 50;
    private const float scale_time = 1.2f;
    private const float scale_y_bonus = 2;
    private const float scale_time_bonus = 0.6f;

    /// <summary>The seconds a big shot takes to leave.</summary>
    private const float BigShotSpeed = 1.5f;

    private const float Diagonal = 1.4f;
    private const float BeamDepth = -1.5f;
    private const float BeamLife = 1;
    private const float BeamFade = 0.3f;
    private const float BigDepth = -2.5f;
    private const float BigLife = 4;
    private const float BigLaunch = 1.2f;

    /// <summary>How far the ability's hits travel in a second: a cell every 0.05 s.</summary>
    private const float ShotSpeed = 14.4f;

    /// <summary>By <see cref="LineType"/>. The second shot of a pair mirrors the first.</summary>
    private static readonly BigShotPath[] BigShotPaths =
    [
        new(Pair: 0, Rotation: 90, Heading: new(-1, 0), Start: 0.5f, Out: 1.5f, Back: 1.2f, Far: 15),
        new(Pair: 2, Rotation: 0, Heading: new(0, 1), Start: 0.5f, Out: 1.5f, Back: 1.2f, Far: 15),
        new(Pair: 0, Rotation: 45, Heading: new(-1, 1), Start: 0.6f, Out: 1, Back: 0.8f, Far: 10),
        new(Pair: 2, Rotation: -45, Heading: new(1, 1), Start: 0.6f, Out: 1, Back: 0.8f, Far: 10),
    ];

    public void LineXEffect(Vector3 pos, ColorType color) => Beam(pos, LineType.LineX, startLength: 0);

    public void LineYEffect(Vector3 pos, ColorType color) => Beam(pos, LineType.LineY, startLength: 1);

    /// <summary>Both diagonals; a bonus cross reaches only its neighbours.</summary>
    public void LineCEffect(Vector3 pos, ColorType color, bool bonus) => Beam(pos, LineType.CrossLT, startLength: 1, bonus);

    /// <summary>Sends the comets that lead a beam.</summary>
    public void LineShotEffect(ColorType color, LineType line, bool bonus)
    {
        var (size, reach) = bonus ? (0.8f, 1.5f) : (1f, 8f);
        foreach (var comet in LineParticle)
        {
            comet.StartSize = size * CometLength;
            comet.Speed = bonus ? ShotSpeed / 3 : ShotSpeed;
            comet.Lifetime = reach / comet.Speed.Max;
        }

        foreach (var shot in PartsFor(line, shots))
        {
            shot.Active = true;
            Tween.Call(shot, BeamLife, () => shot.Active = false);
        }
    }

    /// <summary>Two big shots that wind up beside the cell and then fly apart.</summary>
    public void LineShotBigEffect(Vector3 pos, ColorType color, LineType line)
    {
        Reset(pos.WithZ(BigDepth));
        if (Enum.IsDefined(line))
        {
            var path = BigShotPaths[(int)line];
            Launch(path.Pair, path);
            Launch(path.Pair + 1, path with { Rotation = path.Rotation + 180, Heading = -path.Heading });
        }

        SetRestoreTime(BigLife);
    }

    /// <summary>The medallion that charges between the big shots. Their return takes it back too.</summary>
    public void CombineBrust_Sprite1(Vector3 pos, ColorType color, bool cross)
    {
        Reset(pos.WithZ(BigDepth));
        var medallion = LineBig_Sprite1.Scaled(0.5f);
        medallion.Active = true;
        LineBig_Sprite2.Scaled(1).Faded(0);
        LineBig_Sprite3.Scaled(1);
        Tween.Sequence(Node)
            .Append(medallion.ScaleTo(1.2f, 0.2f))
            .Append(medallion.ScaleTo(1, 0.1f))
            .Insert(0.5f, LineBig_Sprite2.FadeTo(1, 0.5f))
            .InsertCallback(BigLaunch, BigEffect[^1].Play)
            .Insert(BigLaunch, LineBig_Sprite3.ScaleTo(1.4f, 0.1f))
            .Insert(1.4f, LineBig_Sprite3.ScaleTo(1, 0.2f))
            .Insert(2, medallion.ScaleTo(1.2f, 0.1f))
            .Insert(2.1f, medallion.ScaleTo(0, 0.3f))
            .AppendInterval(0.3f)
            .OnComplete(() => medallion.Active = false);
    }

    /// <summary>The medallion's rays alone, growing through half a turn.</summary>
    public void CombineBrust_Sprite2(Vector3 pos, ColorType color, bool cross)
    {
        Reset(pos.WithZ(BigDepth));
        var rays = LineBig_Sprite2.Scaled(0.5f, -0.5f).Faded(1);
        LineBig_Sprite1.Scaled(1).Active = true;
        LineBig_Sprite3.Scaled(0);
        Tween.Sequence(Node)
            .Insert(0.25f, rays.ScaleTo(new Vector2(1, -1), 0.6f).Eased(Ease.InQuad))
            .Insert(0.25f, rays.RotateTo(-180, 0.6f).Relative().Eased(Ease.Linear))
            .AppendInterval(0.3f)
            .OnComplete(() => LineBig_Sprite1.Active = false);
    }

    public void Reset(Vector3 pos) => Node.Position = pos;

    // Whatever a use leaves showing, because it was given back early or its last step was still to come, is not the next use's.
    protected override void OnEnable()
    {
        foreach (var part in Node.Children)
        {
            part.Active = false;
        }
    }

    private static ReadOnlySpan<Node> PartsFor(LineType line, Node[] parts) => line switch
    {
        LineType.LineX or LineType.LineY => parts.AsSpan((int)line, 1),
        LineType.CrossLT or LineType.CrossRT => parts.AsSpan((int)LineType.CrossLT, 2),
        _ => [],
    };

    private void Beam(Vector3 pos, LineType line, float startLength, bool bonus = false)
    {
        Reset(pos.WithZ(BeamDepth));
        float length = (bonus ? scale_y_bonus : scale_y) * (line == LineType.CrossLT ? Diagonal : 1);
        foreach (var beam in PartsFor(line, beams))
        {
            beam.Scaled(1, startLength).Faded(1).Active = true;
            var growth = Tween.Value(beam, startLength, length, bonus ? scale_time_bonus : scale_time, y => beam.Scaled(beam.Scale.X, y));
            var sequence = Tween.Sequence(beam).Append(growth.Eased(Ease.Linear)).OnComplete(() => beam.Scaled(0).Active = false);
            if (bonus)
            {
                sequence.Insert(scale_time_bonus / 2, beam.FadeTo(0, scale_time_bonus / 2));
            }
            else
            {
                sequence.Insert(scale_time / 3, Tween.Value(beam, 1, 0, BeamFade, x => beam.Scaled(x, beam.Scale.Y)))
                    .Insert(scale_time / 3, beam.FadeTo(0, BeamFade));
            }
        }

        LineShotEffect(ColorType.None, line, bonus);
        SetRestoreTime(BeamLife);
    }

    private void Launch(int index, BigShotPath path)
    {
        var sprite = bigShots[index];
        var shot = sprite.Node.Turned(path.Rotation);
        shot.LocalPosition = path.At(path.Start);
        shot.Active = true;
        sprite.Enabled = true;
        Tween.Sequence(shot)
            .Append(shot.LocalMoveTo(path.At(path.Out), 0.3f))
            .Append(shot.LocalMoveTo(path.At(path.Back), 0.2f))
            .InsertCallback(1, BigEffect[index].Play)
            .Insert(BigLaunch, shot.LocalMoveTo(path.At(path.Far), BigShotSpeed))
            .InsertCallback(1.7f, () => sprite.Enabled = false)
            .AppendInterval(1)
            .OnComplete(() => shot.Active = false);
    }

    /// <summary>A big shot's stations along its heading: where it starts, springs out to, draws back to and flies to.</summary>
    private readonly record struct BigShotPath(int Pair, float Rotation, Vector2 Heading, float Start, float Out, float Back, float Far)
    {
        public Vector3 At(float station) => new(Heading * station, 0.01f);
    }
}
