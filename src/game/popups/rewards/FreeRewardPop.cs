/*
 * Lists the free-reward table in a scrolling window and points an arrow at the row that pays next.
 * Each opening runs GridSetting, which fills one FreeRewarditem per table row, then places the
 * arrow and scrolls to it. Both classes take the marked row from TimeManager.NextFreeRewardRow, so
 * the arrow and the gold frame agree.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;
using static Brindlecove.Game.PopupParts;

namespace Brindlecove.Game;

/// <summary>The round of free rewards, with the next one marked.</summary>
public sealed class FreeRewardPop : Popup<Child_Pop>
{
    private const float RowPitch = 92, WindowHeight = 560;

    private Label titletxt = null!;
    private ScrollView m_scrollview = null!;
    private Node m_Grid = null!, m_Current = null!;

    public override void Init()
    {
        titletxt.Text = Say(TextId.FreeRewards);
        GridSetting();
    }

    public void GridSetting()
    {
        int rows = Tables.m_FreeRewardlist.Count;
        for (int i = 0; i < rows; i++)
        {
            // Rows from an earlier opening are used again, and only missing ones are built. Their
            // centres lie at -46, -138 and so on.
            var row = m_Grid.Children.ElementAtOrDefault(i) ?? m_Grid.Add(FreeRewarditem.Build().At(22, -(i + 0.5f) * RowPitch));
            row.Get<FreeRewarditem>().Init(i);
        }

        float next = (TimeManager.NextFreeRewardRow + 0.5f) * RowPitch;
        m_Current.At(-214, -next);
        // Ten rows take 920, so the list can scroll by 360; six take 552, fit the window and give
        // 0.
        m_scrollview.MaxOffset = Math.Max(rows * RowPitch - WindowHeight, 0);
        // Centres the next row where the ends allow: index 5 has its centre at 506, which asks for
        // an offset of 226.
        m_scrollview.MoveCustom(Math.Clamp(next - WindowHeight / 2, 0, m_scrollview.MaxOffset));
    }

    public void OkClick() => Driver.MoveToTop();

    public override void BackButtonClick() => OkClick();

    /// <summary>
    /// The arrow hangs beside m_Grid, not inside it, because GridSetting takes the grid's children
    /// by index as its rows.
    /// </summary>
    protected override Node Compose() => Dialog(out titletxt, 560, [
        Text(TextId.FreeRewardsInfo, TextStyle.Body.Sized(24), 460, 62),
        Well(490, WindowHeight + 16, Scroller(out m_scrollview, 490, WindowHeight,
            Group("Rows", m_Grid = Group("Grid"), Picture("guide_arrow", 46).Pulsing(0.15f).As(out m_Current)))),
        Button(Tone.Go, TextId.Ok, OkClick, 240).Named("Ok"),
    ], OkClick, gap: 12);
}

/// <summary>One row of the free rewards: what it gives, and how long the wait after it is.</summary>
public sealed class FreeRewarditem : Component
{
    private Label listindex = null!, rewarditemcount = null!, cooltimelabel = null!;
    private Sprite rewarditem = null!;
    private Node nowreward = null!;

    public static Node Build()
    {
        var row = new FreeRewarditem();
        return Card(420, 86,
            Frame("ui_card_gold", 420, 86).As(out row.nowreward),
            Picture(Tone.Plain.RoundArt(), 54).At(-170, 2).Holding(Text(out row.listindex, TextStyle.On(Tone.Plain), 44).At(0, 2)),
            Icon(out row.rewarditem, "", 72).At(-90, 3),
            Text(out row.rewarditemcount, TextStyle.Prize.Sized(32), 90).At(-4, 3),
            Icon("ui_clock", 34).At(76, 3),
            Text(out row.cooltimelabel, TextStyle.Note, 100).At(146, 2)).With(row);
    }

    public void Init(int index)
    {
        nowreward.Active = index == TimeManager.NextFreeRewardRow;
        listindex.Text = Digits(index + 1);
        listindex.FontSize = nowreward.Active ? 30 : 24;
        rewardSetting(index);
    }

    public void rewardSetting(int index)
    {
        var row = Tables.m_FreeRewardlist[index];
        // A booster's kind counts from 1 and its art from 0; for gold the kind is the picture's
        // number, so 2 gives gold_02.
        rewarditem.Name = row.type switch
        {
            RewardType.Booster => BoosterArt(row.kind - 1),
            RewardType.Gold => $"gold_0{row.kind}",
            _ => rewarditem.Name,
        };
        rewarditemcount.Text = Digits(row.reward);
        // The wait is in seconds: 90 reads 01:30, and 3600 reads 01:00:00.
        cooltimelabel.Text = TimeManager.Instance.MakeTimeFromSecond(row.cooltime);
    }
}
