/*
 * Names the numbers by which texts are requested, so that callers write a constant, as UI_WorldMap
 * does with CurrentStage, not a bare number.
 */
namespace Brindlecove.Game;

public static partial class TextId
{
    public const int FlyingGift = 239;
    public const int FlyingGiftOffer = 240;
    public const int Skip = 301;
    public const int TutorialDone = 303;
    public const int HudMoves = 1101;
    public const int HudScoreGoal = 1102;
    public const int HudBonusTime = 1103;
    public const int HudShuffling = 1104;
    public const int HudFewMoves = 1105;
    public const int HudAimMonster = 1106;
}
