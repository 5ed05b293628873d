using Tarrowdeep.Engine.Hosting;

namespace Tarrowdeep.Engine.Core;

/// <summary>Scene registry and loading for the running host.</summary>
public static class Scenes
{
    /// <summary>The scene being played, or null before the first load.</summary>
    public static Scene? Active => GameHost.Current?.Scene;

    public static bool Exists(string name) => GameHost.RequireCurrent().Content.HasScene(name);

    /// <summary>
    /// Replaces the whole scene at the end of this frame. An unknown name is logged as an error and the
    /// current scene stays.
    /// </summary>
    public static void Load(string name) => GameHost.RequireCurrent().RequestLoad(name);
}
