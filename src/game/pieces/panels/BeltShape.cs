namespace Brindlecove.Game;

/// <summary>How a belt cell's pictures lie, on the board and in the editor.</summary>
internal static class BeltShape
{
    public static bool IsStraight(this ConveyerBeltInfo belt) => Math.Abs(belt.Dir_In - belt.Dir_Out) == 2;

    /// <summary>The side on which a first or last cell has no neighbour.</summary>
    public static ConveyerBeltDir OpenSide(this ConveyerBeltInfo belt) => belt.Type == ConveyerBeltType.Start ? belt.Dir_In : belt.Dir_Out;

    public static Vector2 Outward(this ConveyerBeltDir side) => Vectors.FromAngle(180 + Turn(side));

    /// <summary>Turns the belt's picture, and stands the hood on its open side, if it has one.</summary>
    public static void Lay(this ConveyerBeltInfo belt, Node picture, Node hood, float reach, float hoodDepth = 0)
    {
        // The art enters from the left, and a turn leaves by the bottom; the other turn is its mirror image.
        picture.Turned(Turn(belt.Dir_In)).Scaled(1, belt.IsStraight() || belt.Dir_Out.Next() == belt.Dir_In ? 1 : -1);

        hood.Active = belt.Type != ConveyerBeltType.Mid;
        hood.Turned(Turn(belt.OpenSide())).LocalPosition = (belt.OpenSide().Outward() * reach).WithZ(hoodDepth);
    }

    /// <summary>The rotation that brings the left side round to this one.</summary>
    private static float Turn(ConveyerBeltDir side) => -90 * (int)side;
}
