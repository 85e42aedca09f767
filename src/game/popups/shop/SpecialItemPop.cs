/*
 * Shows four package offers per popup and can credit one directly. The shared base owns the cells:
 * Shelves builds them during Compose, and Init later binds each to its table row. BuyResult finds
 * a cell by that row and lets it pay itself out. One subclass adds a checkbox that starts a timer
 * on leaving; the other uses the base as it is.
 */
using static Brindlecove.Game.Kit;
using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>A popup of four package offers.</summary>
public abstract class PackagePop<TCell> : Popup<Parent_Pop>
    where TCell : PackageCell, new()
{
    private readonly TCell[] cells = [new(), new(), new(), new()];
    private Label titletxt = null!;

    public override void Init()
    {
        titletxt.Text = Say(TextId.SpecialOffers);
        GridSetting();
    }

    public void GridSetting()
    {
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i].Init(i);
        }
    }

    /// <summary>Credits a package of this popup without the store, and marks it bought.</summary>
    public void BuyResult(int packageindex)
    {
        // Cells learn their TableRow in Init, so it must run before the search: in a popup not yet
        // initialised, each row would read 0. An index outside this popup's four rows finds no
        // cell and credits nothing. The second GridSetting shows the bought state.
        GridSetting();
        Array.Find(cells, cell => cell.TableRow == packageindex)?.Credit();
        RefreshBoosterSlots();
        GridSetting();
    }

    public virtual void ExitClick() => Driver.ComeBackGame();

    public override void BackButtonClick() => ExitClick();

    protected Node Shelves(params IEnumerable<Node> footer) =>
        Dialog(out titletxt, 590, [.. cells.Select((cell, i) => cell.Build(i)), .. footer], ExitClick, Tone.Gold, gap: 12);
}

/// <summary>Packages 1 to 4: gold with sets of all three boosters.</summary>
public sealed class SpecialItemPop : PackagePop<Specialitem>
{
    private Label label3day = null!;
    private Node spr3daychk = null!;

    /// <summary>
    /// The tick mark's visibility is the setting itself; no separate flag is kept.
    /// </summary>
    private bool is3daychk => spr3daychk.Active;

    public override void Init()
    {
        base.Init();
        label3day.Text = Say(TextId.HideForThreeDays);
    }

    public void package3dayClick() => spr3daychk.Active = !is3daychk;

    public override void ExitClick()
    {
        base.ExitClick();
        if (is3daychk)
        {
            TimeManager.Instance.SetSaleTimer(TimeManager.PackageTimer);
        }
    }

    protected override Node Compose() => Shelves(CheckBox(out spr3daychk, out label3day, package3dayClick, 400));
}

/// <summary>Packages 5 to 8: one kind of booster each, and all three.</summary>
public sealed class SpecialItemPop2 : PackagePop<Specialitem2>
{
    protected override Node Compose() => Shelves();
}
