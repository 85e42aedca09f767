/*
 * Holds swing limits, a list of timed animation steps and static screen-shape settings.
 * GetAllDelay gives 0 and RunAnimation plays none of the steps, whatever Animations holds.
 */
namespace Brindlecove.Game;

public sealed class Rocking : Component { public bool IsLoop; public int RotateZ_Max, RotateZ_Min; }

public sealed class EnhancedAnimationSequences : Component
{
    public List<SequenceEvent> Animations = [];
    public float GetAllDelay() => 0;
    /// <summary>
    /// The body runs only once the iterator is advanced, so calling this without running the result
    /// leaves done uninvoked.
    /// </summary>
    public IEnumerator<Wait> RunAnimation(Action done) { done(); yield break; }
    public sealed record SequenceEvent(float StartDelay, Action<int> Action, float Duration);
}

public sealed partial class UI_Main { public static float _CameraSize { get; set; } public static bool _IsWideRatio { get; set; } public static bool _isUtraWideRatio { get; set; } }
