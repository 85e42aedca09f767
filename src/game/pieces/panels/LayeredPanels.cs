namespace Brindlecove.Game;

/// <summary>An obstacle that loses one layer to every hit.</summary>
public abstract class LayeredPanel : Panel
{
    public sealed override void Brust(Board? arroundRoot, Action<bool, Panel> Complete)
    {
        LoseLayer();
        OnLayerLost();
        Complete(true, this);
    }

    /// <summary>Plays the hit; <see cref="Panel.Defence"/> is what is left after it.</summary>
    protected abstract void OnLayerLost();
}

/// <summary>A block of bread.</summary>
public sealed class BreadPanel : LayeredPanel
{
    /// <summary>The layers that show as rolls in its corners.</summary>
    private const int Rolls = 4;

    protected override void OnLayerLost()
    {
        if (Defence == 0)
        {
            Effects.BreadEffect(CellPosition, 0);
            Play(Clip.DefenseDestroy);
        }
        else if (Defence <= Rolls)
        {
            Effects.BreadEffect1(CellPosition, Defence);
            Play(Clip.DefenseDestroy1);
        }
    }
}

/// <summary>Ice over a piece, which can do nothing until clears beside it have broken the ice.</summary>
public sealed class IceCagePanel : LayeredPanel
{
    protected override void OnLayerLost()
    {
        Effects.IceCageEffect(CellPosition, Defence);
        Play(Clip.IceCrush);
    }
}

/// <summary>Candy bars over a piece, which cannot move but breaks them by being matched.</summary>
public sealed class LollyCagePanel : LayeredPanel
{
    protected override void OnLayerLost()
    {
        if (Defence == 0)
        {
            Effects.LollyCageEffect2(CellPosition, 0);
        }
        else
        {
            Effects.LollyCageEffect(CellPosition, Defence - 1);
        }

        Play(Clip.CageDestroy);
    }
}

/// <summary>A floor that is worn away by the clears on top of it.</summary>
public sealed class WaferPanel : LayeredPanel
{
    protected override void OnLayerLost()
    {
        Effects.WaferEffect(CellPosition, Defence == 0 ? -1 : Math.Min(Defence, 2));
        Play(Clip.WCrush);
    }
}

/// <summary>Cobbles under which a stele may lie.</summary>
public sealed class SteleHidePanel : LayeredPanel
{
    protected override void OnLayerLost()
    {
        Effects.SteleHideEffect(CellPosition, Defence);
        Play(Clip.YCrush);
        if (Defence == 0)
        {
            CheckSteleClear();
        }
    }

    /// <summary>The stele scores and reports itself, so its answer is of no interest.</summary>
    private void CheckSteleClear() => m_Board.GetPanel<StelePanel>()?.Brust(null, static (_, _) => { });
}

/// <summary>A block that spreads over a neighbouring piece after moves in which no ice cream was hit.</summary>
public sealed class IceCreamPanel : LayeredPanel
{
    static IceCreamPanel() => App.OnBoot(() => (m_Count, m_IceCreamBrust) = (0, false));

    /// <summary>The blocks on the board.</summary>
    public static int m_Count { get; private set; }

    /// <summary>A block has been hit since the ice cream's last turn.</summary>
    public static bool m_IceCreamBrust { get; set; }

    /// <summary>Grows into a cell it has just spread to.</summary>
    public void Animation_Sprite() => Body.Scaled(0).ScaleTo(1, 0.5f).Eased(Ease.OutBack);

    protected override void OnLayerLost()
    {
        if (Defence == 0)
        {
            Effects.IceCreamEffect(CellPosition, 0);
        }
        else if (Defence < SpriteCount)
        {
            Effects.IceCreamEffect2(CellPosition, Defence);
        }

        Play(Clip.IcecreamRemoved);
        m_IceCreamBrust = true;
    }

    protected override void OnEnable() => m_Count++;

    protected override void OnDisable() => m_Count--;
}

/// <summary>An unbreakable machine from which ice cream spreads.</summary>
public sealed class IceCreamCreatorPanel : Panel
{
    static IceCreamCreatorPanel() => App.OnBoot(() => m_Count = 0);

    /// <summary>The machines on the board.</summary>
    public static int m_Count { get; private set; }

    protected override void OnEnable() => m_Count++;

    protected override void OnDisable() => m_Count--;
}

/// <summary>A block that breaks to a direct hit, or to the clear of a piece of its own colour beside it.</summary>
public sealed class CrackerPanel : Panel
{
    public ColorType m_Color { get; private set; }

    public override void Brust(Board? arroundRoot, Action<bool, Panel> Complete)
    {
        if (arroundRoot is { m_Item: null })
        {
            Log.Error("아이템은 무조껀 있을꺼라고 예상했는데 어떻게 타는거지??");
        }

        bool breaks = arroundRoot is null || arroundRoot.m_Item?.m_Color == m_Color;
        if (breaks)
        {
            Defence = 0;
            Effects.CrackerEffect(CellPosition, (int)m_Color - 1);
            Play(Clip.CrackerDestroy);
        }

        Complete(breaks, this);
    }

    protected override void OnPlaced(string? addInfo) => m_Color = SetColorSprite();
}

/// <summary>A tree in a tub. It stops shots, and its last layer leaves a piece drawn from the stage's weights.</summary>
public sealed class S_TreePanel : LayeredPanel
{
    /// <summary>The piece of each <see cref="S_TreeItemType"/>.</summary>
    private static readonly ItemType[] Fruits =
    [
        ItemType.Normal, ItemType.Line_X, ItemType.Line_Y, ItemType.Line_C,
        ItemType.Bomb, ItemType.Rainbow, ItemType.Donut, ItemType.Spiral,
        ItemType.JellyBear, ItemType.TimeBomb, ItemType.Mystery, ItemType.Chameleon, ItemType.ZuruzUro, ItemType.Ghost, ItemType.Key,
    ];

    protected override void OnLayerLost()
    {
        Play(Clip.CoinboxDestroy);
        if (Defence > 0)
        {
            Effects.S_TreeEffect(CellPosition);
            return;
        }

        Effects.S_TreeEffect1(CellPosition);
        S_TreeItemCreate();
    }

    private void S_TreeItemCreate()
    {
        ItemType fruit = DrawFruit();
        m_Board.Replace(fruit, ItemTemplate.Of(fruit).Traits.HasFlag(ItemTraits.Match) ? ColorType.Rnd : ColorType.None);
    }

    private ItemType DrawFruit()
    {
        if (ItemManager.Instance.m_S_TreeData is { } data)
        {
            int row = (int)m_Board.m_CSD.S_Tree_SettingType;
            int draw = Chance.Play.Range(0, data.total[row]);
            foreach ((ItemType fruit, int weight) in Fruits.Zip(data.List_Prob[row]))
            {
                draw -= weight;
                if (draw < 0)
                {
                    return fruit;
                }
            }
        }

        return ItemType.Normal;
    }
}
