namespace Brindlecove.Game;

/// <summary>Ids of the rows of the text table. Each area of the game declares its own beside the code that shows them.</summary>
public static partial class TextId
{
    public const int StageRefused = 1000;
}
