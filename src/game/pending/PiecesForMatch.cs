/*
 * Defines the pieces and panels of the board, one subclass to a kind, and the two managers asked
 * to create them. Each piece and panel refers to its cell through m_Board, while counts for some
 * kinds sit in static fields. Methods here that take a Complete callback return without invoking
 * it, and the create methods return null, so callers must allow for both.
 */
namespace Brindlecove.Game;

public abstract partial class Item : Component
{
    /// <summary>
    /// The pair being swapped, which AbilityManager's combinations read, so both must be set before
    /// one runs. Swap_A is the dragged piece. Either may be the butterfly: Carry takes Swap_A if it
    /// is one, otherwise Swap_B.
    /// </summary>
    public static Item? Swap_A, Swap_B;
    public bool Match, Switch, Drop, m_Brust, ArountBrust, HaveNextItem, m_BrustEffect, m_BrustScore, m_BrustSound, m_BrustArround;
    public int CreateScore, m_Value, m_WarpPassCount;
    public float ItemDestoryTime;
    /// <summary>
    /// Starts null despite its type, so it must be assigned before anything reads the piece's cell.
    /// </summary>
    public Board m_Board = null!;
    /// <summary>
    /// Has to agree with the piece's class, because the rainbow's colour change tests both: the
    /// class for plain pieces, this field for those already of the wanted kind.
    /// </summary>
    public ItemType m_ItemType;
    /// <summary>
    /// Rainbows are created with ColorType.None. ColorThunder aimed at a piece with None picks from
    /// m_AppearColor instead of matching on it.
    /// </summary>
    public ColorType m_Color;
    public void Init(Board board, ItemType type, ColorType color, int val, bool copy) { }
    public void Brust(Action Complete, ItemType type) { }
    public void CombineBrust(ItemType type, Action Complete) { }
    public void Take(Action Complete) { }
    public bool CheckCombine(ItemType type) => false;
    public int GetDestoryScore(bool combo) => 0;
    public void MissionApply() { }
    public void Destroy() { }
    public void SetVisible(bool visible) { }
    public void SetColorRandomOther() { }
}

/// <summary>
/// ChooseOwlTargets and the rainbow's colour change recognise plain pieces by this class, so a
/// special kind derived from it would be treated as plain.
/// </summary>
public class NormalItem : Item;
public class LineXItem : Item;
public class LineYItem : Item;
public class LineCItem : Item;
public class BombItem : Item;
public class RainbowItem : Item;
public class MysteryItem : Item;
public class GhostItem : Item { public bool Hovering; }
/// <summary>
/// Being static, the count outlives any one piece and keeps its value until code sets it back; the
/// other kinds with an m_Count declare their own.
/// </summary>
public class FoodItem : Item { public static int m_Count; }
public class TimeBombItem : Item { public static int m_Count; public int m_TimeBombCnt; }
public class JellyBearItem : Item { public static int m_Count; public void JellyBearMove(Vector3 target) { } }
public class ChameleonItem : Item { public void Animation_Change(int skip) { } public float GetAnimTime(int skip) => 0; }
public class ZuruzUro : Item { public bool m_IsFull; public int m_EatCnt; public void CopyZuruzUro(int count) { } public void Animation_Eat() { } public void EatCount() { } }

public class Panel : Component
{
    public bool ItemExist, ItemDrop, ItemMatch, ItemSwitch, ItemBrust, PanelBrust, PanelDestroy, ArountBrust, TogetherMission;
    public int Defence, DestoryScore;
    public float PanelDestoryTime;
    public Board m_Board = null!;
    public PanelType m_PanelType;
    public Sprite? m_SpriteRender;
    public void Init(Board board, PanelType type, int def, int val, string? addInfo) { }
    public void Brust(Board? arroundRoot, Action<bool, Panel> Complete) { }
    public void Create() { }
    public void AddAction() { }
    public void MissionApply() { }
    public void SetVisible(bool visible) { }
}

public class EmptyPanel : Panel;
public class CakePanel : Panel;
public class JamPanel : Panel;
public class CreatorEmptyPanel : Panel;
public class CreatorPanel : Panel;
public class BottleCagePanel : Panel;
public class RingPanel : Panel { public ColorType m_Color; }
public class FoodArvPanel : Panel { public void FoodArive() { } }
public class WarpInPanel : Panel { public void Shake() { } }
public class WarpOutPanel : Panel { public void Shake() { } }
public class MagicColorPanel : Panel { public bool IsRotate; }
public class StelePanel : Panel { public void SetSteleBoards(int type) { } }
public class IceCreamCreatorPanel : Panel { public static int m_Count; }
/// <summary>
/// Both static fields serve all ice cream panels at once; IceCreamCreatorPanel keeps a separate
/// m_Count.
/// </summary>
public class IceCreamPanel : Panel { public static int m_Count; public static bool m_IceCreamBrust; public void Animation_Sprite(int defence) { } }
public class ConveyerBeltPanel : Panel
{
    public ConveyerBeltInfo m_ConveyerBeltInfo = new();
    /// <summary>
    /// Built with the panel, so it can be read before any setup, whereas EndBoard starts null and
    /// needs a check.
    /// </summary>
    public Board? EndBoard;
    public void ConveyerBeltInItSetting() { }
    public void ConveyerBeltMove(Action Complete) { }
    public void ConveyerBeltStop() { }
}

public class PanelManager
{
    public static PanelManager Instance = new();
    /// <summary>
    /// Null for any type, with nothing added to parent, so check the result before calling Init on
    /// it.
    /// </summary>
    public Panel? CreatePanel(PanelType type, Node parent) => null;
    public Panel? GetPanelInfo(PanelType type) => null;
}

public class ItemManager
{
    public static ItemManager Instance = new();
    public MysteryData? m_MysteryData;
    public Item? CreateItem(ItemType type) => null;
    public void Init() { }
    public void Init_ObjectPool_Item() { }
    /// <summary>
    /// This and the five checks after it answer false for any cell, so code that asks first creates
    /// none of these kinds.
    /// </summary>
    public bool IsCreateSpiral(Board bd, bool istop) => false;
    public bool IsCreateTimeBomb(Board bd, bool istop) => false;
    public bool IsCreateKey(Board bd, bool istop) => false;
    public bool IsCreateDonut(Board bd) => false;
    public bool IsCreateMystery(Board bd) => false;
    public bool IsCreateChameleon(Board bd) => false;
    public void Donut_IntervalApply() { }
    public void Spiral_IntervalApply() { }
    public void TimeBomb_IntervalApply() { }
    public void Mystery_IntervalApply() { }
    public void Chameleon_IntervalApply() { }
    public void Key_IntervalApply() { }
}
