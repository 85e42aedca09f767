namespace Brindlecove.Game;

/// <summary>A popup that fills itself in each time it is shown.</summary>
public interface IPopup
{
    void Init();
}

/// <summary>A popup that builds the tree it sits on.</summary>
public interface IBuiltPopup
{
    Node Build();
}

/// <summary>A popup that answers the back key while it is on top.</summary>
public abstract class BackClickPop : Component
{
    public abstract void BackButtonClick();
}

/// <summary>A popup whose layout comes and goes with the clips of one kind of close driver.</summary>
public abstract class Popup<TDriver> : BackClickPop, IPopup, IBuiltPopup
    where TDriver : CloseDriver, new()
{
    public TDriver Driver { get; } = new();

    public virtual void Init()
    {
    }

    public Node Build() => Driver.Mount(Compose()).Named(GetType().Name).With(this);

    /// <summary>The layout, with this popup's fields and handlers wired into it.</summary>
    protected abstract Node Compose();
}
