namespace Brindlecove.Game;

public sealed partial class tempAppInfo : Component;
