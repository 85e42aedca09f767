using Brindlecove.Playtest;
using Pointer = Brindlecove.Engine.Pointer;

namespace Brindlecove.Tests.EngineTests;

/// <summary>A booted engine with an empty scene and an interface camera, and a record of what happened in it.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => Scenes.Root.Add(Layout.NodeOf(new Camera { Size = 1, Depth = 1 }).Holding(Ui));

    protected GameDriver Game { get; } = new GameDriver().BootEmpty();

    protected List<string> Seen { get; } = [];

    protected Node Ui { get; } = Layout.NodeOf(new UiRoot());

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A point of the interface in screen pixels.</summary>
    protected static Vector2 Point(float x, float y) => new Vector2(x, y) + Display.Size / 2;

    /// <summary>Asserts what has happened since the last call.</summary>
    protected void Expect(params string[] events)
    {
        Assert.Equal(events, Seen);
        Seen.Clear();
    }
}

/// <summary>Records its hooks.</summary>
public sealed class Probe(string name, List<string> seen) : Component, IPerFrame
{
    public void OnFrame() => seen.Add($"{name} frame");

    protected override void OnCreate() => seen.Add($"{name} create");

    protected override void OnEnable() => seen.Add($"{name} enable");

    protected override void OnStart() => seen.Add($"{name} start");

    protected override void OnDisable() => seen.Add($"{name} disable");

    protected override void OnDestroy() => seen.Add($"{name} destroy");
}

/// <summary>Records what the pointer does to it.</summary>
public sealed class Target(List<string> seen) : Component, IPointerHandler
{
    public void OnPress(Pointer pointer) => seen.Add($"press {Node.Name}");

    public void OnEnter(Pointer pointer) => seen.Add($"enter {Node.Name}");

    public void OnRelease(Pointer pointer) => seen.Add($"release {Node.Name}");

    public void OnClick(Pointer pointer) => seen.Add($"click {Node.Name}");
}

/// <summary>Something for sequences to run on.</summary>
public sealed class Runner : Component;
