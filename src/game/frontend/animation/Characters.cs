namespace Brindlecove.Game;

/// <summary>Lets the player's character fidget every few seconds.</summary>
public sealed class CharacterIdle : Component
{
    public const string RestState = "Initialize";
    public const string EquipKey = "EquipCharacterIndex";

    private static readonly string[][] StatesByCharacter = [["Eye", "mouth"], ["Eye", "Idle"], ["Eye", "ear_move"], ["face", "weapon"]];

    public Animator? CharacterAnimator;
    public int CharacterIndex;

    public string GetRandomStateName() => Chance.Decor.Pick(StatesByCharacter.ElementAtOrDefault(CharacterIndex) ?? ["Idle"]);

    protected override void OnEnable()
    {
        CharacterIndex = SecurityPlayerPrefs.GetInt(EquipKey, 0);
        CharacterAnimator ??= Node.AllBelow<Animator>().FirstOrDefault(animator => animator.Node.IsLive);
        CharacterAnimator?.Play(RestState);
        StopAllRoutines();
        Run(PlayIdleAnimation());
    }

    protected override void OnDisable() => CharacterAnimator = null;

    private IEnumerator<Wait> PlayIdleAnimation()
    {
        while (Enabled)
        {
            yield return Wait.Seconds(MathF.Round(Chance.Decor.Range(3f, 10f) * 4) / 4);
            CharacterAnimator?.Play(GetRandomStateName());
        }
    }
}

/// <summary>A jointed mascot whose clips swap its face, hand and arms.</summary>
public sealed class CharAnim : Component
{
    public const string IdleClip = "Char_anim_idle";
    public const string TutorialClip = "Char_anim_tuto";

    private const int RestingFace = 3;
    private const string None = "";

    // The clips change pose every few seconds, for as long as the screen stays open: the names are made once.
    private static readonly string[] FaceNames = [.. Enumerable.Range(0, 4).Select(face => $"Face_{face}")];
    private static readonly string[] HandNames = [.. Enumerable.Range(0, 3).Select(hand => $"Hand_{hand}")];

    public AnimState State;
    public Animator anim = null!;
    public Sprite Hand = null!;
    public Sprite Face = null!;

    /// <summary>The waving arm, and the lines that show its motion.</summary>
    public readonly Sprite[] Arm1 = new Sprite[2];

    /// <summary>The outstretched arm, its lantern and the lantern's light.</summary>
    public readonly Sprite[] Arm2 = new Sprite[3];

    public enum AnimState
    {
        Mission,
        Tuto,
    }

    public void ChangeFace(int Num) => Face.Name = FaceNames.ElementAtOrDefault(Num) ?? $"Face_{Num}";

    public void ChangeHand(int Num) => Hand.Name = HandNames.ElementAtOrDefault(Num) ?? $"Hand_{Num}";

    public void LightOnOff(int Num) => Arm2[2].Name = Num == 1 ? "Char_07" : None;

    /// <summary>Shows arm 1 or arm 2; any other number hides both.</summary>
    public void HandOnOff(int Num)
    {
        Arm1[0].Name = Num == 1 ? "Char_06" : None;
        Arm1[1].Name = Num == 1 ? Arm1[1].Name : None;
        Arm2[0].Name = Num == 2 ? "Char_05" : None;
        Arm2[1].Name = Num == 2 ? "Char_03" : None;
        LightOnOff(Num == 2 ? 1 : 0);
    }

    protected override void OnEnable()
    {
        anim.Play(State == AnimState.Tuto ? TutorialClip : IdleClip);
        if (State == AnimState.Tuto)
        {
            LightOnOff(0);
        }

        ChangeFace(RestingFace);
    }
}
