namespace Brindlecove.Game;

/// <summary>A result star that falls into its place, and passes the events of its clip on to the popup.</summary>
public sealed class ResultStarAni(GameResultPop m_gameresultpop) : Component
{
    private const string Fall = "fall", Rest = "rest";
    private const float Landing = 0.2f;

    public static Node Build(GameResultPop popup, Node star)
    {
        var relay = new ResultStarAni(popup);
        var fall = new AnimationClip(Fall, 0.52f)
            .Track(Curve.Smooth((0, 2.8f), (Landing, 0.86f), (0.3f, 1.08f), (0.4f, 1)), star.SetScale)
            .Track(Curve.Linear((0, 0), (0.1f, 1)), alpha => star.Alpha = alpha)
            .Event(Landing, relay.starEffect)
            .Event(Landing, relay.GoldPlusAni)
            .AtEnd(relay.NextSartAni);
        var rest = new AnimationClip(Rest, 0).Track(Curve.Linear((0, 1)), one => star.Scaled(one).Faded(one));
        return star.With(relay, new Animator(fall, rest));
    }

    /// <summary>Puts the star in its place, without the events it has not reached.</summary>
    public void Land() => Node.Get<Animator>().Play(Rest);

    public void NextSartAni() => m_gameresultpop.ResultStarNext();

    public void GoldPlusAni() => m_gameresultpop.RewardGoldSetting();

    public void starEffect() => m_gameresultpop.starEffect();
}

/// <summary>The coin that rises from the player's truck when the truck adds gold.</summary>
public sealed class GoldPlueAni(GameResultPop m_gameresultpop) : Component
{
    public static Node Build(GameResultPop popup, out GoldPlueAni relay)
    {
        var coin = Picture("ui_coin");
        relay = new GoldPlueAni(popup);
        var rise = new AnimationClip("rise", 0.6f)
            .Track(Curve.Smooth((0, 0), (0.6f, 80)), y => coin.At(0, y))
            .AtEnd(relay.truckgoldplusaniend);
        return Group(nameof(GoldPlueAni), coin).With(relay, new Animator(rise));
    }

    public void truckgoldplusaniend()
    {
        Node.Active = false;
        m_gameresultpop.goldplussetting();
        m_gameresultpop.RewardFoodTruckPop();
    }
}
