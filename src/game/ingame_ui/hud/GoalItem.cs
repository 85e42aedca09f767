/*
 * Shows one mission goal as a picture with either a remaining count or a tick. Build makes the
 * slot hidden, and SetInfo fills it through SetSprite and SetLabel and moves it to m_LocalPos, but
 * leaves showing the node to the caller. SetLabel can then be called alone as the count falls.
 * Pictures are looked up by the distance of the kind from MissionKind.Red, so SpriteNames must
 * keep the order of that enum up to Stele.
 */
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

/// <summary>One goal slot of the HUD: its picture, and how many are still wanted or a check mark.</summary>
public sealed class GoalItem : Component
{
    private static readonly Color Done = new(0.5f, 0.5f, 0.5f);
    private static readonly Color BehindGlass = Color.Hex(0x45B4EE);

    /// <summary>By <see cref="MissionKind"/>, from 1.</summary>
    private static readonly string[] SpriteNames =
    [
        "item_01", "item_02", "item_03", "item_04", "item_05", "item_06", "item_donut", "item_spiral",
        "panel_bread_01", "panel_lolly_cage_01", "panel_ice_cage_01", "panel_cracker_rnd", "panel_bottle_02", "panel_s_tree_03",
        "Mission_L", "Mission_LL", "Mission_C", "Mission_LC", "Mission_CC", "Mission_B", "Mission_LB", "Mission_BC", "Mission_BB",
        "item_rainbow", "Mission_LR", "Mission_CR", "Mission_BR", "Mission_RR", "Mission_TimeBomb", "panel_wafer_01",
        "Food_01", "Food_02", "Food_03", "Food_04", "Food_05", "Food_06",
        "Mission_Bear", "panel_icecream_01", "panel_jam", "panel_Stele",
    ];

    internal Sprite m_Sprite = null!;
    internal Label m_Label = null!;
    internal Node m_Check = null!;
    private Node tile = null!;

    public Vector3 m_LocalPos { get; init; }

    public MissionInfo? m_Info { get; private set; }

    public static GoalItem Build()
    {
        var slot = new GoalItem();
        Group("Goal",
            Backing(42).At(0, 5).As(out slot.tile),
            Icon(out slot.m_Sprite, "", 42).At(0, 5),
            Text(out slot.m_Label, TextStyle.Number.Sized(20), 44).At(0, -19),
            Icon("ui_tick", 28).At(4, -15).Popping().As(out slot.m_Check).Hidden()
        ).With(slot).Hidden();
        return slot;
    }

    /// <summary>The picture of a goal; the empty name for the kinds that have none.</summary>
    public static string GetMissionSpriteName(MissionKind kind) =>
        kind is >= MissionKind.Red and <= MissionKind.Stele ? SpriteNames[kind - MissionKind.Red] : "";

    /// <summary>Cages are drawn to be seen through, and would fade into a cream plate.</summary>
    public static bool NeedsBacking(MissionKind kind) => kind is MissionKind.LollyCage or MissionKind.IceCage or MissionKind.Bottle;

    /// <summary>
    /// The plate is a little smaller than the icon: 42 gives a square of 37.8 with corners of 7.
    /// </summary>
    public static Node Backing(float iconSize) =>
        NodeOf(new Block { Size = new Vector2(iconSize * 0.9f), CornerRadius = iconSize / 6, Color = BehindGlass });

    public void SetInfo(MissionInfo info)
    {
        m_Info = info;
        SetSprite(info.kind);
        SetLabel(info.count);
        Node.LocalPosition = m_LocalPos;
    }

    /// <summary>
    /// Sets the plate on every call, so a slot reused for another kind doesn't keep the plate of a
    /// cage.
    /// </summary>
    public void SetSprite(MissionKind kind)
    {
        m_Sprite.Name = GetMissionSpriteName(kind);
        tile.Active = NeedsBacking(kind);
    }

    /// <summary>
    /// Zero and negative counts both mean done: the number gives way to the tick and the picture
    /// turns grey. A later positive count undoes all three.
    /// </summary>
    public void SetLabel(int num)
    {
        m_Label.Show(num);
        m_Label.Node.Active = num > 0;
        m_Check.Active = num <= 0;
        m_Sprite.Color = num > 0 ? Color.White : Done;
    }
}
