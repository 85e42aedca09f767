namespace Brindlecove.Playtest.Greedy;

/// <summary>What a player sees of a piece. <see cref="Count"/> is a time bomb's fuse, or what a jelly monster has eaten.</summary>
internal readonly struct Piece(ItemType type, ColorType color, int count = 0)
{
    public static readonly Piece None = new(ItemType.None, ColorType.None);

    private readonly ItemTraits traits = type == ItemType.None ? 0 : ItemTemplate.Of(type).Traits;

    public ItemType Type { get; } = type;

    public ColorType Color { get; } = color;

    public int Count { get; } = count;

    public bool IsFullMonster => Type == ItemType.ZuruzUro && Count >= ZuruzUro.MaxEatCnt;

    public static Piece Of(Item item) => new(item.m_ItemType, item.m_Color, item is ZuruzUro monster ? monster.m_EatCnt : item.m_Value);

    public bool Has(ItemTraits trait) => (traits & trait) != 0;
}
