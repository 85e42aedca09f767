/*
 * Models the match HUD, its reward box and the tutorial, with the HUD and tutorial reached through
 * static Instance fields. The HUD's plain calls draw nothing, but its coroutines still pass
 * control on: those given a callback invoke it on their first advance, without a wait.
 */
namespace Brindlecove.Game;

public class UI_ThreeMatch
{
    public static UI_ThreeMatch Instance = new();
    public CashItem SelectCashItem;
    public bool StarGaugeSetting;
    /// <summary>
    /// Three slots, all zero at first; an index outside 0 to 2 throws.
    /// </summary>
    public int[] CashUseCnt = new int[3];
    public Node Top_Point = new(), Bottom_Point = new();
    public RewardBox RewardBox = new();
    public void UI_Init() { }
    public void ScoreUIInit() { }
    public void ScoreUpdate(int score, bool init) { }
    public void ScoreText(int score, float x, float y, float z, ColorType type) { }
    public void ComboText(int combo) { }
    public void MoveLimitSetting(int count) { }
    public void MoveWarning() { }
    public void MissionInit(List<MissionInfo> goals, bool isScoreMission) { }
    public void MissionUpdate(int slot, MissionInfo goal) { }
    public void SetSkipButtonState(bool isOn) { }
    public void BonusTime() { }
    public void ShufflingText() { }
    public void VisibleAdRewardBox() { }
    public IEnumerator<Wait> CO_ADMoveLimitSetting(int from, int add, Action done) { done(); yield break; }
    public IEnumerator<Wait> GetMissionItemAnim(Node target, int slot, MissionKind kind, int sequence, bool scale, Action arrived) { arrived(); yield break; }
    /// <summary>
    /// Reports arrival just as GetMissionItemAnim does; steletype makes no difference to the
    /// result.
    /// </summary>
    public IEnumerator<Wait> GetMissionItemAnim_Stele(Node target, int slot, MissionKind kind, int sequence, bool scale, int steletype, Action arrived) { arrived(); yield break; }
    /// <summary>
    /// Lasts a single end-of-frame wait, with or without truckbonus.
    /// </summary>
    public IEnumerator<Wait> Co_BonusTimeEffect(Board board, bool truckbonus) { yield return Wait.EndOfFrame; }
}

public class RewardBox { public void ReStart() { } public void Close() { } }

public class TutorialManager
{
    public static TutorialManager Instance = new();
    public bool isTutorial;
    public void Tutorial_Stage_Init() { }
    /// <summary>
    /// False for any stage and page range, and isTutorial is left as it was.
    /// </summary>
    public bool Tutorial_Start(int stage, int start_page, int end_page) => false;
}
