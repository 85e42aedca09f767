/*
 * Gives the board's code one call for each burst that needs no colour or later control. Each call
 * hands its template to the shared Play, which takes a pooled copy under the game field, two units
 * in front of the given position, and starts it. Nothing is returned, so a caller can't move or
 * stop the burst. The match's field and the manager's Instance must exist first.
 */
using static Brindlecove.Game.EffectTemplates;

namespace Brindlecove.Game;

// The effects that only need a place, and perhaps the index of the layer or colour that broke.
public sealed partial class EffectManager
{
    /// <summary>
    /// Without an index, Play falls back to 0.
    /// </summary>
    public void BonusBombEffect(Vector3 pos) => Play(PF_BonusBombEffect, pos);

    public void BombBigEffect(Vector3 pos) => Play(PF_BombBigEffect, pos);

    public void SpiralEffect(Vector3 pos) => Play(PF_SpiralEffect, pos);

    public void DonutEffect(Vector3 pos) => Play(PF_DonutEffect, pos);

    public void CashItemEffect(Vector3 pos) => Play(PF_CashItemEffect, pos);

    /// <summary>
    /// The hammer and the cross bomb both show this at the strike, just before their ability
    /// starts.
    /// </summary>
    public void HammerEffect(Vector3 pos) => Play(PF_HammerEffect, pos);

    public void RainbowCircle(Vector3 pos) => Play(PF_RainbowCircle, pos);

    public void SmokeEffect(Vector3 pos) => Play(PF_SmokeEffect, pos);

    public void RainbowX2Effect(Vector3 pos) => Play(PF_RainBowX2Effect, pos);

    public void IceCreamCreaterEffect(Vector3 pos) => Play(PF_IceCreamCreaterEffect, pos);

    public void JamEffect(Vector3 pos) => Play(PF_JamEffect, pos);

    public void MagicColorEffect(Vector3 pos) => Play(PF_MagicColorEffect, pos);

    public void S_TreeEffect(Vector3 pos) => Play(PF_S_TreeEffect, pos);

    public void S_TreeEffect1(Vector3 pos) => Play(PF_S_TreeEffect1, pos);

    public void JewelTreeEffect(Vector3 pos) => Play(PF_JewelTreeEffect, pos);

    public void BigShotEffect(Vector3 pos) => Play(PF_BigShotEffect, pos);

    /// <summary>
    /// RainbowEffect also plays this when its missile lands, at the place the piece has by then.
    /// </summary>
    public void ItemChangeEffect(Vector3 pos) => Play(PF_ItemChangeEffect, pos);

    public void BigBrustEffect(Vector3 pos) => Play(PF_BigBrustEffect, pos);

    public void BlockEffect(Vector3 pos) => Play(PF_BlockEffect, pos);

    public void MysteryEffect(Vector3 pos, int index) => Play(PF_MysteryEffect, pos, index);

    public void WaferEffect(Vector3 pos, int index) => Play(PF_WaferEffect, pos, index);

    /// <summary>
    /// Plays on the position itself, whereas BreadEffect1 shifts its crumbs towards a corner.
    /// </summary>
    public void BreadEffect(Vector3 pos, int index) => Play(PF_BreadEffect, pos, index);

    public void LollyCageEffect(Vector3 pos, int index) => Play(PF_LollyCageEffect, pos, index);

    public void LollyCageEffect2(Vector3 pos, int index) => Play(PF_LollyCageEffect2, pos, index);

    public void IceCageEffect(Vector3 pos, int index) => Play(PF_IceCageEffect, pos, index);

    public void IceCreamEffect(Vector3 pos, int index) => Play(PF_IceCreamEffect, pos, index);

    public void IceCreamEffect2(Vector3 pos, int index) => Play(PF_IceCreamEffect2, pos, index);

    /// <summary>
    /// Only debris; CakeBurstEffect is the one that makes the whole cake throb and vanish.
    /// </summary>
    public void CakeEffect(Vector3 pos, int index) => Play(PF_CakeEffect, pos, index);

    public void CrackerEffect(Vector3 pos, int index) => Play(PF_CrackerEffect, pos, index);

    /// <summary>
    /// The three bottle bursts differ only in their shards: 12 here, then 5 and 2.
    /// </summary>
    public void BottleEffect(Vector3 pos, int index) => Play(PF_BottleEffect, pos, index);

    public void BottleEffect2(Vector3 pos, int index) => Play(PF_BottleEffect2, pos, index);

    public void BottleEffect3(Vector3 pos, int index) => Play(PF_BottleEffect3, pos, index);

    public void SteleHideEffect(Vector3 pos, int index) => Play(PF_SteleHideEffect, pos, index);
}
