/*
 * Turns its node each frame by Speed times the frame's duration, so the pace does not depend on
 * the frame rate: at 60, half a second adds 30.
 */
namespace Brindlecove.Game;

public sealed class Rotate : Component, IPerFrame
{
    public float Speed { get; set; } = 60;

    public void OnFrame() => Node.Rotation += Speed * Clock.DeltaTime;
}
