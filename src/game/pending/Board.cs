namespace Brindlecove.Game;

public sealed partial class Board : Component;
