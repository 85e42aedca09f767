namespace Brindlecove.Game;

/// <summary>What the shop and the offers can ask to buy. Not every kind is a product of the store.</summary>
public enum ProductKind
{
    gold_1 = 1,
    gold_2,
    gold_3,
    gold_4,
    gold_5,
    gold_6,
    free_ads = 100,
    package_1 = 201,
    package_2,
    package_3,
    package_4,
    package_5,
    package_6,
    package_7,
    package_8,
}

/// <summary>A kind's store id. The number in an id is only a name: what is granted comes from the shop and package tables.</summary>
/// <param name="PriceFigure">For the debug log alone.</param>
/// <param name="IsSold">Whether the product is registered with the store.</param>
public sealed record Product(ProductKind Kind, string Id, int PriceFigure, bool IsSold = true)
{
    private const string OtherPlatformAdsFreeId = "pellory_Ads_free";
    private const int AdsFreeShopRow = 6;

    /// <summary>The kinds that have an id, in the order they are registered.</summary>
    public static readonly IReadOnlyList<Product> All =
    [
        new(ProductKind.gold_1, "gold_2000", 1100),
        new(ProductKind.gold_2, "gold_10000", 4400),
        new(ProductKind.gold_3, "gold_28000", 11000),
        new(ProductKind.gold_4, "gold_60000", 22000),
        new(ProductKind.gold_5, "gold_160000", 55000),
        new(ProductKind.gold_6, "gold_400000", 110000),
        new(ProductKind.free_ads, "ads_free", 2200),
        new(ProductKind.package_1, "package0_30000", 2200, IsSold: false),
        new(ProductKind.package_2, "package_30000", 33000),
        new(ProductKind.package_3, "package2_50000", 55000),
        new(ProductKind.package_4, "package3_100000", 110000),
    ];

    public bool IsPackage => Kind >= ProductKind.package_1;

    /// <summary>The product's row in the package table if it is a package, else in the shop table.</summary>
    public int Row => Kind == ProductKind.free_ads ? AdsFreeShopRow : Kind - (IsPackage ? ProductKind.package_1 : ProductKind.gold_1);

    public static Product? Of(ProductKind kind) => All.FirstOrDefault(product => product.Kind == kind);

    public static Product? WithId(string id) => id == OtherPlatformAdsFreeId ? Of(ProductKind.free_ads) : All.FirstOrDefault(p => p.Id == id);
}
