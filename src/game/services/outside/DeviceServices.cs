namespace Brindlecove.Game;

/// <summary>The publisher's native plugin. Any call may throw; <see cref="Native_Brige"/> holds the fallbacks.</summary>
public interface INativePlugin
{
    /// <summary>The app's version code and version name.</summary>
    (int Code, string Name) Version { get; }

    bool IsOnline();

    /// <summary>The device's language as one of the game's language codes, where there is one for it.</summary>
    string GetLanguage();

    /// <summary>The device's country as an ISO 3166-1 alpha-3 code.</summary>
    string GetCountry();

    string GetDeviceUuid();

    void Quit();

    /// <summary>Calls a method of the app's host by name, and gives its answer as text.</summary>
    string CallHost(string method, byte[]? data = null);
}

/// <summary>The tracking plugin, told how a play goes on.</summary>
public interface ITrackingPlugin
{
    /// <summary>Calls one of the plugin's "plug_" methods.</summary>
    void Call(string method, params ReadOnlySpan<EventParameter> arguments);
}

/// <summary>What the device does for the game with its other apps.</summary>
public interface IDevice
{
    /// <summary>Opens a web, store or mail link.</summary>
    void OpenUrl(string url);

    void Share(ShareRequest request);
}

/// <summary>Something to hand to another app. <paramref name="FilePath"/> is none when only the texts are shared.</summary>
public sealed record ShareRequest(string MimeType, string Title, string Subject, string Text, string? FilePath);

/// <summary>The clock that the game trusts for calendar days.</summary>
public interface ITimeServer
{
    /// <summary>Blocks until the server answers. Gives the time in UTC, or none when the server does not know it.</summary>
    /// <exception cref="IOException">The server could not be found or did not answer in time.</exception>
    DateTime? Query();
}
