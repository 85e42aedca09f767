namespace Brindlecove.Local;

/// <summary>One of the house ads, each for a place on the island: its words, its colours and its three pictures.</summary>
internal sealed record Campaign(int Title, int Slogan, Tone Tone, Color Backdrop, string Scene, string Hero, string Strip)
{
    public static readonly IReadOnlyList<Campaign> All =
    [
        new(LocalText.FerryTitle, LocalText.FerrySlogan, Tone.Plain, Color.Hex(0x1C86C6),
            "ad_ferry_scene", "ad_ferry_hero", "ad_ferry_strip"),
        new(LocalText.BakeryTitle, LocalText.BakerySlogan, Tone.Stop, Color.Hex(0xEE8A5A),
            "ad_bakery_scene", "ad_bakery_hero", "ad_bakery_strip"),
        new(LocalText.LighthouseTitle, LocalText.LighthouseSlogan, Tone.Video, Color.Hex(0x2B2478),
            "ad_lighthouse_scene", "ad_lighthouse_hero", "ad_lighthouse_strip"),
    ];
}
