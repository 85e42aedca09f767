/*
 * Pays out a finished special mission. Init turns the current part's row into a gold amount and a
 * list of boosters; RewardClick, which the back button also calls, grants them and ends the
 * mission. Compose must run before Init, since Booster fills the sprite slots that Init writes to.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>The treasure of the special mission. Claiming it ends the mission's window.</summary>
public sealed class MissionRewardPop : Popup<Parent_Pop>
{
    private readonly Sprite[] List_ItemSprite = new Sprite[2];
    private Label titletxt = null!, getbutton = null!, goldtxt = null!;
    private List<CashItem> List_Item = [];
    private int rewardgold;

    public override void Init()
    {
        // Writes the level in memory back, since TimeManager zeroes the stored one if the window
        // ends while the chain is being played.
        Player.Store(StoreKey.NowMissionLevel);
        titletxt.Text = Say(TextId.MissionComplete);
        getbutton.Text = Say(TextId.GetReward);
        var row = Tables.m_missiongold[Progress.CurrentPart];
        rewardgold = row.rewardgold;
        goldtxt.Text = Digits(rewardgold);
        // An entry above zero decides only that a kind is given, not how many: RewardClick adds
        // one of each.
        List_Item = [.. Enumerable.Range(0, GameData.BoosterKinds).Where(kind => row.item[kind] > 0).Select(kind => (CashItem)kind)];
        if (List_Item.Count != List_ItemSprite.Length)
        {
            Log.Error("보상 아이템을 UI에 맞춰서 무조껀 2가지만 주기로 했는데 테이블에 문제가 있다!");
        }

        for (int i = 0; i < List_ItemSprite.Length; i++)
        {
            // The parent is the whole card, so an unused slot disappears together with its ×1
            // label.
            List_ItemSprite[i].Node.Parent!.Active = i < List_Item.Count;
            List_ItemSprite[i].Name = i < List_Item.Count ? BoosterArt((int)List_Item[i]) : "";
        }
    }

    public void RewardClick()
    {
        // Stops a second tap during closing from granting the treasure twice.
        if (Driver.IsClosing)
        {
            return;
        }

        Driver.MoveToBottom();
        // A zero end time counts as passed, so if the window was still open, TimeManager's refresh
        // runs EndMissionWindow, which hides the map's icon.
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
