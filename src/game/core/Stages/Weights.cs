namespace Brindlecove.Game;

/// <summary>A row of <see cref="MysteryData"/>.</summary>
public enum MysterySettingType
{
    Mystery_Basic,
    Mystery_Easy,
    Mystery_Normal,
    Mystery_Hard,
    Mystery_Candy,
    Mystery_Special,
    Mystery_Icecream,
    Mystery_IceCreamCreator,
    Mystery_Bear,
    Mystery_Last_Test,
}

/// <summary>A column of <see cref="MysteryData"/>: what a mystery piece turns into. <c>Last</c> is the number of columns.</summary>
public enum MysteryItemType
{
    Normal,
    Line,
    Bomb,
    XLine,
    Rainbow,
    Normal_Ice,
    Line_Ice,
    Bomb_Ice,
    XLine_Ice,
    Rainbow_Ice,
    Bread1,
    Bread2,
    Bread3,
    Bread4,
    Bread5,
    IceCream,
    JellyBear,
    Spiral,
    TimeBomb,
    Normal_Lolly,
    Chameleon,
    Last,
}

/// <summary>A row of <see cref="S_TreeData"/>.</summary>
public enum S_TreeSettingType
{
    Basic,
    Easy,
    Normal,
    Hard,
    Last_Test,
}

/// <summary>A column of <see cref="S_TreeData"/>: what a tree block leaves. <c>Last</c> is the number of columns.</summary>
public enum S_TreeItemType
{
    Normal,
    Line_X,
    Line_Y,
    Line_C,
    Bomb,
    Rainbow,
    Donut,
    Spiral,
    JellyBear,
    TimeBomb,
    Mystery,
    Chameleon,
    ZuruzUro,
    Ghost,
    Key,
    Last,
}

/// <summary>The weights of a mystery piece's outcomes, one row for each setting.</summary>
public sealed class MysteryData
{
    public List<int[]> List_Prob = [.. Enum.GetValues<MysterySettingType>().Select(_ => new int[(int)MysteryItemType.Last])];
    public int[] total = [];

    /// <summary>Each row's sum over the outcomes for which <see cref="IsOnlyItem"/> holds.</summary>
    public int[] totalonlyItem = [];

    /// <summary>Whether the outcome is a bare piece, which a belt can carry, rather than one that adds a panel.</summary>
    public static bool IsOnlyItem(MysteryItemType outcome) =>
        outcome is <= MysteryItemType.Rainbow
            or MysteryItemType.JellyBear or MysteryItemType.Spiral or MysteryItemType.TimeBomb or MysteryItemType.Chameleon;

    public void InitTotal()
    {
        total = [.. List_Prob.Select(row => row.Sum())];
        totalonlyItem = [.. List_Prob.Select(row => row.Where((_, column) => IsOnlyItem((MysteryItemType)column)).Sum())];
    }
}

/// <summary>The weights of what a tree block leaves, one row for each setting.</summary>
public sealed class S_TreeData
{
    public List<int[]> List_Prob = [.. Enum.GetValues<S_TreeSettingType>().Select(_ => new int[(int)S_TreeItemType.Last])];
    public int[] total = [];

    public void InitTotal() => total = [.. List_Prob.Select(row => row.Sum())];
}
