namespace Brindlecove.Game;

/// <summary>A component of which a scene has one: the one placed in it, or else one made on first use. It ends with the scene.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? instance;

    static Singleton() => App.OnBoot(() => instance = null);

    public static T Instance
    {
        get
        {
            if (instance is null or { IsDestroyed: true })
            {
                instance = Scenes.Find<T>() ?? new T();

                // Only once it is the instance, since its creation hook may ask for it.
                if (instance.Node is null)
                {
                    Scenes.Root.Add(NodeOf(instance, typeof(T).FullName));
                }
            }

            return instance;
        }
    }
}
