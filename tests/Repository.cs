namespace Brindlecove.Tests;

/// <summary>Files of the source tree that the tests were built in.</summary>
public static class Repository
{
    public static string Path(string fromRoot) => System.IO.Path.Combine(ResourceLibrary.BuiltInFolder, "..", fromRoot);
}
