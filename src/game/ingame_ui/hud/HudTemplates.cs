/*
 * Defines the templates for the HUD's flying pictures, score texts and banners. The first two are
 * a bare sprite and a bare label, which the user of the template fills in. The banners share
 * PassingBy, whose length should match the time after which the effect goes back to the pool.
 */
using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

/// <summary>The pooled things that the HUD sends over the screen.</summary>
internal static class HudTemplates
{
    public const float BonusBannerSeconds = 1.1f;

    /// <summary>
    /// Used for both the slide and RestoreTime, so that the two end together.
    /// </summary>
    private const float WarningSeconds = 1.6f;

    public static readonly Template PF_GetMissionItem = new("GetMissionItem", () => NodeOf(new Sprite()));

    public static readonly Template PF_ScoreText = new("ScoreText", () => NodeOf(TextStyle.Number.Sized(30).NewLabel()));

    public static readonly Template PF_TextBonus = new("TextBonus", () => Group("TextBonus",
        Group("Banner",
            Rays(620).At(0, 40).Popping().As(out var rays),
            Picture("cat_cheer", 210).At(0, 128).Popping().As(out var cat),
            Banner(TextId.HudBonusTime, Tone.Gold).As(out var ribbon),
            Twinkles(560, 240)
        ).With(new ObjectControl(ribbon, cat, rays)).PassingBy(BonusBannerSeconds)
    ).With(new EffectRestore()));

    public static readonly Template PF_TextCombo = new("TextCombo", () => Group("TextCombo",
        Banner(TextId.HudShuffling, Tone.Plain).PassingBy(Text_Ani.Seconds).As(out var shuffle)
    ).With(new Text_Ani(new Dictionary<int, Node> { [Text_Ani.Shuffle] = shuffle })));

    // Above the board, since play goes on while it shows.
    public static readonly Template PF_MoveWarning = new("MoveWarning", () => Group("MoveWarning",
        Group("Banner", Banner(TextId.HudFewMoves, Tone.Stop).Scaled(0.8f).With(new Shake())).At(0, 265).PassingBy(WarningSeconds)
    ).With(new EffectRestore { RestoreTime = WarningSeconds }));

    private static Node Banner(int textId, Tone tone) => Ribbon(out _, 560, tone).Saying(textId);

    /// <summary>Sweeps in from the right, stays, and is gone to the left when the time is up.</summary>
    private static Node PassingBy(this Node banner, float seconds) => banner.Playing(n =>
    {
        // Only X changes, so the banner keeps its height on the screen.
        n.LocalPosition = n.LocalPosition with { X = 800 };
        // The exit is placed by time from the start: with 1.1 seconds it begins at 0.9 and ends at
        // 1.08, just before the time is up.
        return Tween.Sequence(n)
            .Append(n.LocalMoveXTo(0, 0.25f).Eased(Ease.OutBack))
            .Insert(seconds - 0.2f, n.LocalMoveXTo(-800, 0.18f).Eased(Ease.InCubic));
    });
}
