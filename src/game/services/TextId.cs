namespace Brindlecove.Game;

// The texts of the platform services. The two failures end in a space, since a code may follow them.
public static partial class TextId
{
    public const int CouponExpired = 189;
    public const int ProgressSaved = 192;
    public const int ProgressNotSaved = 193;
    public const int ProgressRestored = 195;
    public const int ProgressNotRestored = 196;
    public const int NoVideoReady = 199;

    // While saving fails: the heading, and why, over the folder.
    public const int SavingPaused = 1552;
    public const int SavingDiskFull = 1553;
    public const int SavingFolderLocked = 1554;
}
