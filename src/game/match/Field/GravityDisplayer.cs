namespace Brindlecove.Game;

/// <summary>A cell's gravity arrow. It glides the way pieces fall and sets off the arrows downstream, so the flow shows as a wave.</summary>
public sealed class GravityDisplayer : Component, IPerFrame
{
    private const float Duration = 0.8f;
    private const float PassOnAt = 0.15f * Duration;
    private const float Glide = 0.52f;

    private static readonly Vector3 offset = new(0, 0, -10);

    /// <summary>By <see cref="DROP_DIR"/>, which names the side pieces come from.</summary>
    private static readonly string[] DropDirections = ["board_arrow_down", "board_arrow_up", "board_arrow_right", "board_arrow_left"];
    private static readonly Curve alphaCurve = Curve.Smooth((0, 0), (0.2f, 1), (0.45f, 0.9f), (1, 0));
    private static readonly Curve positionCurve = new(new CurveKey(0, 0, 0, 0.8f), new CurveKey(1, 1, 0.5f));

    private Board m_Board = null!;
    private Sprite target = null!;
    private Vector3 glideEnd;
    private float time;
    private bool passedOn;

    public Node Build(Board cell)
    {
        m_Board = cell;
        return WorldPicture(out target, DropDirections[0]).Named(nameof(GravityDisplayer)).With(this).Hidden();
    }

    /// <summary>Starts a wave here, or starts this arrow again. In a flow that circles, the wave goes round without end.</summary>
    public void Play()
    {
        (time, passedOn) = (0, false);
        glideEnd = m_Board.GetDropVector() * -Glide;
        target.Name = DropDirections[(int)m_Board.Drop_Dir];
        Show();
        Node.Active = true;
    }

    public void Stop() => Node.Active = false;

    public void OnFrame()
    {
        time += Clock.DeltaTime;
        Show();
        if (!passedOn && time > PassOnAt)
        {
            passedOn = true;
            foreach (Board receiver in m_Board.GravityReference())
            {
                receiver.m_GravityDisplayer.Play();
            }
        }

        if (time >= Duration)
        {
            Stop();
        }
    }

    private void Show()
    {
        Node.Alpha = m_Board.IsPanelFixed ? 0 : alphaCurve.Evaluate(time / Duration);
        Node.LocalPosition = offset + (glideEnd * Math.Clamp(positionCurve.Evaluate(time / Duration), 0, 1));
    }
}
