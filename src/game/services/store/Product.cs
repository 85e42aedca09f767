using static Brindlecove.Game.InAppPurchaser;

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
    private const int AdsFreeShopRow = 6;

    /// <summary>The kinds that have an id, in the order they are registered.</summary>
    public static readonly IReadOnlyList<Product> All =
    [
        new(ProductKind.gold_1, kProductIDConsumable_1, 1100),
        new(ProductKind.gold_2, kProductIDConsumable_2, 4400),
        new(ProductKind.gold_3, kProductIDConsumable_3, 11000),
        new(ProductKind.gold_4, kProductIDConsumable_4, 22000),
        new(ProductKind.gold_5, kProductIDConsumable_5, 55000),
        new(ProductKind.gold_6, kProductIDConsumable_6, 110000),
        new(ProductKind.free_ads, kProductIDConsumable_free, 2200),
        new(ProductKind.package_1, kProductIDConsumable_p1, 2200, IsSold: false),
        new(ProductKind.package_2, kProductIDConsumable_p2, 33000),
        new(ProductKind.package_3, kProductIDConsumable_p3, 55000),
        new(ProductKind.package_4, kProductIDConsumable_p4, 110000),
    ];

    public bool IsPackage => Kind >= ProductKind.package_1;

    /// <summary>The product's row in the package table if it is a package, else in the shop table.</summary>
    public int Row => Kind == ProductKind.free_ads ? AdsFreeShopRow : Kind - (IsPackage ? ProductKind.package_1 : ProductKind.gold_1);

    public static Product? Of(ProductKind kind) => All.FirstOrDefault(product => product.Kind == kind);

    public static Product? WithId(string id) =>
        id == kProductIDNonConsumable_free_iOS ? Of(ProductKind.free_ads) : All.FirstOrDefault(product => product.Id == id);
}
