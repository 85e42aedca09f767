using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>The chart of the special mission: the stages cleared, the one to play, and the treasure at the end.</summary>
public sealed class SpecialMissionPop : Popup<Parent_Pop>
{
    public const int Stages = 5;

    private static readonly Vector2[] Stops = [new(-156, -47), new(-78, 38), new(2, -51), new(80, 38), new(156, -42)];

    private readonly Node[] missionlevel = new Node[Stages];
    private Label titletxt = null!, subtitletxt = null!, buttontxt = null!;

    public override void Init()
    {
        titletxt.Text = Say(TextId.SpecialMissionTitle);
        subtitletxt.Text = Say(TextId.SpecialMissionInfo);
        buttontxt.Text = Say(TextId.SpecialMissionPlay);
        MissionLevelSetting();
        if (missionlevel.ElementAtOrDefault(Player.NowMissionLevel) is { } current)
        {
            Run(Blink(current));
        }
    }

    public void MissionLevelSetting()
    {
        for (int level = 0; level < Stages; level++)
        {
            missionlevel[level].Active = level < Player.NowMissionLevel;
        }
    }

    public void PlayButtonClick()
    {
        Hub.m_specialmissionchk = Hub.m_specialmissionstart = true;
        Driver.ComeBackGame();
    }

    public void ExitButtonClick()
    {
        Hub.m_specialmissionchk = Hub.m_specialmissionstart = false;
        Driver.MoveToBottom();
    }

    public override void BackButtonClick() => ExitButtonClick();

    protected override Node Compose() => Dialog(out titletxt, 550, [
        Picture("mission_chart").Holding(Enumerable.Range(0, Stages).Select(Stop))
            .Holding(ScaleAni.Throbbing(Icon("chest_closed", 88).At(168, 36), rest: 1.5f)),
        Text(out subtitletxt, TextStyle.Body, 460, 76),
        Button(Tone.Go, out buttontxt, PlayButtonClick, 300).Named("PlayMission").Pulsing(),
    ], ExitButtonClick, Tone.Plain, gap: 14);

    private static IEnumerator<Wait> Blink(Node mark)
    {
        for (bool shown = false; ; shown = !shown)
        {
            yield return Wait.Seconds(0.5f);
            mark.Active = shown;
        }
    }

    private Node Stop(int level) => Picture(Tone.Plain.RoundArt(), 64).At(Stops[level].X, Stops[level].Y).Holding(
        Text(Digits(level + 1), TextStyle.On(Tone.Plain, 30), 50).At(0, 3),
        missionlevel[level] = Picture("ui_star", 84).At(0, 6));
}

/// <summary>The treasure of the special mission. Claiming it ends the mission's window.</summary>
public sealed class MissionRewardPop : Popup<Parent_Pop>
{
    private readonly Sprite[] List_ItemSprite = new Sprite[2];
    private Label titletxt = null!, getbutton = null!, goldtxt = null!;
    private List<CashItem> List_Item = [];
    private int rewardgold;

    public override void Init()
    {
        Player.Store(StoreKey.NowMissionLevel);
        titletxt.Text = Say(TextId.MissionComplete);
        getbutton.Text = Say(TextId.GetReward);
        var row = Tables.m_missiongold[Progress.CurrentPart];
        rewardgold = row.rewardgold;
        goldtxt.Text = Digits(rewardgold);
        List_Item = [.. Enumerable.Range(0, GameData.BoosterKinds).Where(kind => row.item[kind] > 0).Select(kind => (CashItem)kind)];
        if (List_Item.Count != List_ItemSprite.Length)
        {
            Log.Error("보상 아이템을 UI에 맞춰서 무조껀 2가지만 주기로 했는데 테이블에 문제가 있다!");
        }

        for (int i = 0; i < List_ItemSprite.Length; i++)
        {
            List_ItemSprite[i].Node.Parent!.Active = i < List_Item.Count;
            List_ItemSprite[i].Name = i < List_Item.Count ? BoosterArt((int)List_Item[i]) : "";
        }
    }

    public void RewardClick()
    {
        if (Driver.IsClosing)
        {
            return;
        }

        Driver.MoveToBottom();
        TimeManager.Instance.m_missionremaintime = 0;
        Player.NowMissionLevel = 0;
        Player.Store(StoreKey.NowMissionLevel);
        WorldMapUI.instance.GoldSetting(rewardgold);
        foreach (var booster in List_Item.Take(List_ItemSprite.Length))
        {
            Player.AddBooster(booster, 1);
        }
    }

    public override void BackButtonClick() => RewardClick();

    protected override Node Compose() => Dialog(out titletxt, 560, [
        Prize(210, Icon("chest_open", 220)),
        Row(10, Share(Icon("gold_04", 110), Text(out goldtxt, Amount, 130)), Booster(0), Booster(1)),
        Button(Tone.Go, out getbutton, RewardClick, 360).Named("Ok").Pulsing(),
    ], ribbon: Tone.Gold);

    private static TextStyle Amount => TextStyle.Prize.Sized(32);

    private static Node Share(Node picture, Node amount) => Card(152, 160, picture.At(0, 22), amount.At(0, -46));

    private Node Booster(int slot) => Share(Icon(out List_ItemSprite[slot], "", 96), Text("×1", Amount, 130));
}
