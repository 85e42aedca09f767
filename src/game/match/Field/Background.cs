namespace Brindlecove.Game;

/// <summary>The patch of deep water right behind the field, which sets the board off from the cove.</summary>
public sealed class Background : Component
{
    private const float Scale = 1.2f;

    /// <summary>Behind every floor and hole.</summary>
    private const float Depth = 2;

    public Node Build() => WorldPicture("board_deep_water").Named(nameof(Background)).Scaled(Scale).With(this);

    /// <summary>Moves it behind a point of the world.</summary>
    public void CentreOn(Vector2 point) => Node.Position = point.WithZ(Depth);
}
