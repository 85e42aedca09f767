/*
 * Plays the match effects directly, without a stage, and checks that each shows something, takes
 * the right colour and returns to the object pool. EffectManager and the playing field come from a
 * MatchManager built in the constructor. Effects are pooled copies that get used again, so
 * anything left from one use, such as a timed step or an attached glow, could spoil the next.
 * InUse finds the copies now out of the pool, and time is stepped to just before and just after an
 * effect's end.
 */
using Brindlecove.Game;
using Brindlecove.Tests.Core;

namespace Brindlecove.Tests.InGame;

public sealed class EffectTests : BareGame
{
    private static readonly Vector3 Here = new(1, -2, 0);

    private readonly EffectManager effects;
    private readonly Node field;

    public EffectTests()
    {
        // The match tree has to be in the scene before the two singletons below are read.
        Scenes.Root.Add(MatchManager.Build());
        effects = EffectManager.Instance;
        field = MatchManager.Instance.GameField;
        field.Active = true;
    }

    [Fact]
    public void EveryEffectShowsSomethingAndGoesBackToThePool()
    {
        // Effects that take just a position are listed as they are, and the others are wrapped to
        // fit. The rainbow and the lightning run between two nodes, so they ignore the position
        // and use the field for both ends.
        Action<Vector3>[] placed =
        [
            effects.BonusBombEffect, effects.BombBigEffect, effects.SpiralEffect, effects.DonutEffect, effects.CashItemEffect,
            effects.HammerEffect, effects.RainbowCircle, effects.SmokeEffect, effects.RainbowX2Effect, effects.IceCreamCreaterEffect,
            effects.JamEffect, effects.MagicColorEffect, effects.S_TreeEffect, effects.S_TreeEffect1, effects.JewelTreeEffect,
            effects.BigShotEffect, effects.ItemChangeEffect, effects.BigBrustEffect, effects.BlockEffect, effects.ChameleonEffect,
            effects.CakeBurstEffect,
            pos => effects.ZuruzuroEffect(pos, 2),
            pos => effects.ButterflyEffect(pos, default),
            pos => effects.BottleShine(pos, ColorType.BLUE),
            pos => effects.TimeBombEffect(pos, ColorType.ORANGE),
            pos => effects.BombEffect(pos, ColorType.None),
            pos => effects.LineBombEffect(pos, ColorType.RED),
            pos => effects.GetLineEffect().LineCEffect(pos, ColorType.RED, bonus: true),
            pos => effects.GetLineEffect().LineShotBigEffect(pos, ColorType.RED, LineType.CrossRT),
            _ => effects.GetRainbowEffect().SetInfo(field, field, 1, 1, 0),
            _ => effects.GetLightningEffect().SetInfo(field, field, 9, 1, 0.5f),
        ];
        Action<Vector3, int>[] indexed =
        [
            effects.MysteryEffect, effects.WaferEffect, effects.BreadEffect, effects.BreadEffect1, effects.LollyCageEffect,
            effects.LollyCageEffect2, effects.IceCageEffect, effects.IceCreamEffect, effects.IceCreamEffect2, effects.CakeEffect,
            effects.CrackerEffect, effects.BottleEffect, effects.BottleEffect2, effects.BottleEffect3, effects.SteleHideEffect,
        ];

        // The effects play one after another, and each must be back in the pool before the next
        // starts. That is why the first copy in use is the one just played.
        foreach (var play in placed.Concat(indexed.Select(effect => (Action<Vector3>)(pos => effect(pos, 2)))))
        {
            play(Here);
            Game.StepSeconds(0.15f);
            var playing = InUse().First();
            // An effect may consist of sprites or of particles, so either a running sprite or one
            // living particle is enough.
            bool shows = playing.AllBelow<Sprite>().Any(sprite => sprite.IsRunning)
                || playing.AllBelow<ParticleSystem>().Any(system => system.Particles.Length > 0);
            Assert.True(shows, $"{playing.Name} shows nothing");
            // Together with the 0.15 seconds above, an effect has a little over 4 seconds to
            // finish and return.
            Game.StepSeconds(4f);
            Assert.Empty(InUse());
        }

        Assert.DoesNotContain(Game.Log, line => line.StartsWith("error"));
    }

    /// <summary>
    /// No colour shares frame 0 with red. Orange begins at 10, so its first two particle systems
    /// show frames 10 and 11.
    /// </summary>
    [Theory]
    [InlineData(ColorType.None, 0)]
    [InlineData(ColorType.RED, 0)]
    [InlineData(ColorType.ORANGE, 10)]
    public void ABurstShowsTheConsecutiveFramesOfItsColour(ColorType color, int first)
    {
        effects.PieceEffect(Here, color);

        var burst = InUse().Single();
        // The burst keeps the given x and y but is moved to depth -2, although it was asked for at
        // depth 0.
        Assert.Equal(Here.WithZ(-2), burst.Position);
        Assert.Equal([first, first + 1], burst.Get<ParticleManager>().m_ListParticle.Take(2).Select(system => system.FrameRange!.Value.First));
    }

    [Fact]
    public void AColourOutsideTheTableIsLoggedAndPlaysWhite()
    {
        effects.BombEffect(Here, ColorType.Rnd);

        Assert.Equal(Color.White, InUse().Single().Get<ParticleManager>().m_ListParticle[0].StartColor);
        Assert.Contains("error: 여기를 타는건 문제 있음!!", Game.Log);
    }

    [Theory]
    [InlineData(1.05, false)] // Back in the pool, with the step that hides its beams still to come.
    [InlineData(0.8, true)] // Swept up between stages, with its return still to come.
    public void ABeamsLastUseLeavesItsNextAlone(double firstUse, bool swept)
    {
        var line = effects.GetLineEffect();
        // Both calls leave timed steps behind on the same line effect. Depending on the case, the
        // line has returned by itself after 1.05 seconds or is taken back early at 0.8.
        line.LineCEffect(Here, ColorType.RED, bonus: false);
        line.LineXEffect(Here, ColorType.RED);
        Game.StepSeconds((float)firstUse);
        if (swept)
        {
            ObjectPool.Instance.Restore_All();
        }

        // The pool hands out the very same copy, so any step still waiting from the first use
        // would now act on the second.
        Assert.Same(line, effects.GetLineEffect());
        line.LineXEffect(Here, ColorType.RED);
        Game.StepSeconds(0.3f);

        // One running sprite means that no beam of the first use has come back, and its turn,
        // opacity and length must be those of the new effect alone.
        var beam = Assert.Single(line.Node.AllBelow<Sprite>(), sprite => sprite.IsRunning).Node;
        Assert.Equal((90, 1, 12.5f), (beam.Rotation, beam.Alpha, MathF.Round(beam.Scale.Y, 2)));
    }

    [Fact]
    public void TheCombinationsRaysFadeInWithoutTurning()
    {
        var line = effects.GetLineEffect();
        line.CombineBrust_Sprite1(Here, ColorType.RED, cross: false);
        var rays = line.Node.AllBelow<Sprite>().Single(sprite => sprite.Name == "fx_rays").Node;
        // The angle is read before any time passes, as it is compared with the angle after the
        // fade.
        float turned = rays.Rotation;

        Game.StepSeconds(1.5f);

        Assert.Equal((turned, 1f), (rays.Rotation, rays.Alpha));
    }

    [Fact]
    public void AGlowDoesNotComeOutOfThePoolAgainWithThePieceItRodeOn()
    {
        var template = new Template("Piece", () => WorldPicture("item_01_bomb"));
        var piece = ObjectPool.Instance.GetObject(template, field);
        effects.SignEffect(piece.Get<Sprite>(), 1, 0.5f);
        Game.StepSeconds(0.1f);
        // The glow is a second sprite with the piece's own picture, placed below it in the tree,
        // so the name is found twice.
        Assert.Equal(2, piece.AllBelow<Sprite>().Count(sprite => sprite is { IsRunning: true, Name: "item_01_bomb" }));

        ObjectPool.Instance.Restore(piece);
        // Getting the same copy back matters: a fresh piece would have no glow and the check below
        // would prove nothing.
        Assert.Same(piece, ObjectPool.Instance.GetObject(template, field));

        Assert.Single(piece.AllBelow<Sprite>(), sprite => sprite.IsRunning);
    }

    [Fact]
    public void APiecesPowderTakesItsColourOrKeepsTheLast()
    {
        var (other, powder) = (Kit.Sparks(), Kit.Sparks());
        // The colours differ just in their red part, which equals their index, so the colour found
        // on the powder tells which entry was chosen.
        var colours = Enumerable.Range(0, 6).Select(i => Color.Rgb(i, 0, 0)).ToList();
        var template = new Template("PF_Item", () => new Node().With(other, powder, new ItemEffect(other, other, powder, colours)));
        var effect = ObjectPool.Instance.GetObject<ItemEffect>(template, field);

        effect.SwitchEffect(Here);
        effect.BrustEffect(Here, ColorType.GREEN);
        // None keeps the colour of the burst before it. Green chose entry 5, and that must still
        // be there, with the powder emitting and the other sparks silent.
        effect.BrustEffect_NotPiece(Here, ColorType.None);
        Assert.Equal((colours[5], true, false), (powder.StartColor, powder.IsEmitting, other.IsEmitting));

        // The piece's effect goes back after 1.5 seconds: it is still out at 1.4 and gone a tenth
        // later. InUse can see it because the template's name begins with PF_.
        Game.StepSeconds(1.4f);
        Assert.Single(InUse());
        Game.StepSeconds(0.1f);
        Assert.Empty(InUse());
    }

    [Fact]
    public void AFollowerStaysBehindWhenItsTargetIsPutAway()
    {
        var (target, follower) = (Scenes.Root.Add(new Node()), Scenes.Root.Add(new Node()).Add(new FollowEffect()));
        // The target stands at the origin, so the position passed here acts as the distance to
        // keep from it.
        follower.Init(target, Here);

        // At y 5 the follower stands at -2 + 5 = 3. The jump to 20 counts as the target being put
        // away, so the follower keeps 3 instead of moving to 18.
        foreach (float y in (float[])[5, 20])
        {
            target.At(0, y);
            Game.Step();
            Assert.Equal(new Vector3(1, 3, 0), follower.Node.Position);
        }
    }

    [Fact]
    public void AnAnimatedTextGoesBackWhenItsClipEnds()
    {
        // The clip lasts 1 second, and its end sends the text back: still shown at 0.9, returned
        // at 1.0.
        var template = new Template("PF_Text", () =>
            NodeOf(new Sprite()).With(new Animator(new AnimationClip("Show", 1)), new Anim_Text()));
        ObjectPool.Instance.GetObject<Anim_Text>(template, field).SetSprite("ui_star");

        Game.StepSeconds(0.9f);
        Assert.Equal("ui_star", InUse().Single().Get<Sprite>().Name);
        Game.StepSeconds(0.1f);
        Assert.Empty(InUse());
    }

    /// <summary>
    /// Pool keys beginning with PF_ select the effects, which leaves out pieces such as the one
    /// pooled as Piece. A copy resting in the pool is inactive, so the active ones are those in
    /// use.
    /// </summary>
    private static IEnumerable<Node> InUse() => ObjectPool.Instance.objectPools
        .Where(pool => pool.Key.StartsWith("PF_"))
        .SelectMany(pool => pool.Value)
        .Where(copy => copy.Active);
}
