/*
 * Names every clip as a compile-time constant, so that callers of SoundManager, and the ClipName
 * of a SoundPlayer, need no loose strings. Each value has to equal the name of a loaded clip,
 * because SoundManager keys its table by that name and looks it up with exact, case-sensitive
 * matching. A value without a clip still compiles; it shows only at run time, as silence and a log
 * entry on the first request.
 */
namespace Brindlecove.Game;

/// <summary>The names of the clips in the Sound folder.</summary>
public static class Clip
{
    // Music
    public const string IntroBgm = "intro_bgm";
    public const string PlayBgm1 = "play_bgm1";
    public const string PlayBgm2 = "play_bgm2";
    public const string ClearBgm = "clear_bgm";
    /// <summary>
    /// The grouping into music and effects is for the reader alone: PlayBGM and PlayEffect search
    /// the same table, so either accepts a name from either group.
    /// </summary>
    public const string Movehurryup = "movehurryup";

    // Effects
    public const string BearDestroy = "bear_destroy";
    public const string BearGoal = "bear_goal";
    public const string BearJump = "bear_jump";
    /// <summary>
    /// The capital J is part of the key. Writing "bigjewel_destroy1" would be a different name and
    /// find nothing.
    /// </summary>
    public const string BigJewelDestroy1 = "bigJewel_destroy1";
    public const string BigJewelDestroy2 = "bigJewel_destroy2";
    public const string Blockchange = "blockchange";
    public const string Bomb = "bomb";
    public const string Bomb2 = "bomb2";
    public const string BombIn = "bomb_in";
    public const string BombOn = "bomb_on";
    public const string BonusTime = "bonus_time";
    public const string BottleDestroy = "bottle_destroy";
    public const string ButterflyReady = "butterfly_ready";
    public const string ButtonClick = "button_click";
    public const string Buy = "buy";
    public const string CageDestroy = "cage_destroy";
    public const string Clear = "clear";
    public const string Clear1 = "clear1";
    public const string Coin = "coin";
    public const string CoinboxDestroy = "coinbox_destroy";
    public const string Combine = "combine";
    /// <summary>
    /// Combo and the four numbered names after it are five separate keys; the lookup never falls
    /// back from one to another.
    /// </summary>
    public const string Combo = "combo";
    public const string Combo1 = "combo1";
    public const string Combo2 = "combo2";
    public const string Combo3 = "combo3";
    public const string Combo4 = "combo4";
    public const string CrackerDestroy = "cracker_destroy";
    public const string CreCandy1 = "cre_candy1";
    public const string CreCandy2 = "cre_candy2";
    public const string CreCandy3 = "cre_candy3";
    public const string DefenseDestroy = "defense_destroy";
    public const string DefenseDestroy1 = "defense_destroy1";
    public const string Drop = "drop";
    public const string Gameover = "gameover";
    public const string Hiscore = "hiscore";
    public const string HolycupDestroy = "holycup_destroy";
    public const string IcecreamGrows = "icecream_grows";
    public const string IcecreamRemoved = "icecream_removed";
    public const string IceCrush = "ice_crush";
    public const string Jam = "jam";
    public const string Lightning = "lightning";
    public const string Line = "line";
    public const string MagicbookColorChange = "magicbook_color_change";
    /// <summary>
    /// A C# identifier cannot begin with a digit, so here the member name and the clip name differ:
    /// "4m" is what the table is searched for.
    /// </summary>
    public const string Match4 = "4m";
    public const string Match5 = "5m";
    public const string Match6 = "6m";
    public const string Mcolor = "mcolor";
    public const string MoveMake = "move_make";
    public const string ObjectDown = "object_down";
    public const string ObjectDown1 = "object_down1";
    public const string Owl = "owl";
    public const string PlayClick = "play_click";
    public const string Popup = "popup";
    public const string Rainbow = "rainbow";
    public const string RainbowRainbow = "rainbow_rainbow";
    public const string Reward = "reward";
    public const string Shuffle = "shuffle";
    public const string SlateFind = "slate_find";
    public const string SpiralDestroy = "spiral_destroy";
    public const string Star = "star";
    public const string Star1 = "star1";
    public const string Star2 = "star2";
    public const string Star3 = "star3";
    public const string StarC = "star_c";
    public const string TimebombDestroy = "timebomb_destroy";
    public const string TimebombExplode = "timebomb_explode";
    public const string TimebombTicking = "timebomb_ticking";
    public const string Tm = "tm";
    /// <summary>
    /// The one value here that starts with a capital. Lowering it to match its neighbours would
    /// break the lookup.
    /// </summary>
    public const string Warp = "Warp";
    public const string WCrush = "w_crush";
    public const string YCrush = "y_crush";
    public const string ZuruzuroEat = "zuruzuro_eat";
    public const string ZuruzuroJump = "zuruzuro_jump";
}
