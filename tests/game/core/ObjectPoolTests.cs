/*
 * Checks how the pool hands out, takes back and forgets copies of a template, and how a scene
 * change replaces the pool itself. GetObject takes the first free node from the template's list
 * and puts it under a parent, and Restore or a timer on the node frees it. The timing tests step
 * the simulated clock to just before the moment a copy should return, and then up to it.
 */
using Brindlecove.Game;

namespace Brindlecove.Tests.Core;

public sealed class ObjectPoolTests : BareGame
{
    private static readonly Template Spark = new("Spark", () => NodeOf(new EffectRestore { RestoreTime = 1 }));

    private readonly Node field = Scenes.Root.Add(new Node("Field"));

    private static ObjectPool Pool => ObjectPool.Instance;

    [Fact]
    public void TheFirstFreeCopyIsReusedAndOnlyThenANewOneMade()
    {
        // The second call finds a pool and adds nothing; the list of three checked below would
        // otherwise be longer.
        Assert.Equal((true, false), (Pool.CreatePool(Spark, 2), Pool.CreatePool(Spark, 5)));
        Node[] taken = [.. Enumerable.Range(0, 3).Select(_ => Pool.GetObject(Spark, field))];
        Pool.Restore(taken[2]);
        Pool.Restore(taken[1]);

        // taken[2] came back first, yet taken[1] is reused because it stands earlier in the list.
        Assert.Same(taken[1], Pool.GetObject(Spark, field));
        Assert.Equal(taken, Pool.objectPools["Spark"]);
        Assert.Equal(taken[..2], field.Children);
    }

    [Fact]
    public void NothingScheduledByOneUseActsOnTheNext()
    {
        Node spark = Pool.GetObject(Spark, field);
        spark.ScaleTo(0, 0.6f).OnComplete(() => Pool.Restore(spark));
        Game.StepSeconds(0.5f);
        Pool.Restore_All();

        Assert.Same(spark, Pool.GetObject(Spark, field));
        // The old tween would have ended 0.1 seconds into the second use and the old timer at 0.5;
        // at 0.9 just the new one-second timer is left.
        Game.StepSeconds(0.9f);
        Assert.True(spark.Active);
        Game.StepSeconds(0.1f);
        Assert.False(spark.Active);
    }

    [Fact]
    public void ANewRestoreTimeReplacesThePendingOne()
    {
        var spark = Pool.GetObject<BaseRestore>(Spark, field);
        spark.SetRestoreTime(2);

        Game.StepSeconds(1.9f);
        Assert.True(spark.Node.Active);
        Game.StepSeconds(0.1f);
        Assert.False(spark.Node.Active);
    }

    [Fact]
    public void AnAnimatedObjectReturnsWhenItsClipEnds()
    {
        var flash = new Template("Flash", () => NodeOf(new AnimatorRestore()).With(new Animator(new AnimationClip("flash", 0.5f))));
        Node node = Pool.GetObject(flash, field);

        Game.StepSeconds(0.4f);
        Assert.True(node.Active);
        Game.StepSeconds(0.1f);
        Assert.False(node.Active);
    }

    [Fact]
    public void ClearingDestroysTheParkedCopiesAndListsAnewWhatLiesOnTheField()
    {
        // The field's first child, and a cell's first child, are not the pool's. The lists follow the field's order.
        field.Add(new Node("Sea"));
        Node cell = field.Add(new Node(nameof(Board)));
        cell.Add(new Node("Arrows"));
        Pool._FieldObj = field;
        Node hud = Scenes.Root.Add(new Node("HUD"));
        Node parked = Pool.GetObject(Spark, field), onField = Pool.GetObject(Spark, field), inCell = Pool.GetObject(Spark, cell);
        // Lying outside the field, this copy drops out of the list when the pool is cleared, so
        // Restore_All leaves it active.
        Node flying = Pool.GetObject(Spark, hud);
        Pool.Restore(parked);

        Pool.ObjectPoolClear();
        Assert.True(parked.IsDestroyed);
        Assert.Equal(["Spark"], Pool.objectPools.Keys);
        // inCell was taken last but leads, as its cell stands before onField among the field's
        // children.
        Assert.Equal([inCell, onField], Pool.objectPools["Spark"]);

        Pool.Restore_All();
        Assert.Equal((false, false, true), (onField.Active, inCell.Active, flying.Active));
        Assert.Same(inCell, Pool.GetObject(Spark, field));
    }

    [Fact]
    public void ASingletonEndsWithItsSceneAndAdoptsTheOnePlacedInTheNext()
    {
        ObjectPool made = Pool, placed = new();
        Scenes.Register("next", () => NodeOf(placed));
        Scenes.Load("next");
        Game.Step();

        Assert.True(made.IsDestroyed);
        Assert.Same(placed, Pool);
    }
}
