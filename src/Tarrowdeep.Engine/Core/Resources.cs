using System.Numerics;
using Tarrowdeep.Engine.Hosting;

namespace Tarrowdeep.Engine.Core;

/// <summary>Spawnable resources by path ("UI/infobox", "Sound/SoundPut", "bullet").</summary>
public static class Resources
{
    public static bool Exists(string path) => GameHost.RequireCurrent().Content.HasResource(path);

    /// <summary>A new copy at the origin, named after the last element of the path; null (and an error) if unknown.</summary>
    public static GameObject? Spawn(string path) => GameHost.RequireCurrent().Content.Spawn(path, null, null, null, true);

    public static GameObject? Spawn(string path, Vector3 position, Quaternion rotation) =>
        GameHost.RequireCurrent().Content.Spawn(path, position, rotation, null, true);

    /// <summary>A new copy under a parent, keeping its built world position or its built local layout.</summary>
    public static GameObject? Spawn(string path, Transform parent, bool worldPositionStays) =>
        GameHost.RequireCurrent().Content.Spawn(path, null, null, parent, worldPositionStays);

    public static GameObject? Spawn(string path, Vector3 position, Quaternion rotation, Transform parent) =>
        GameHost.RequireCurrent().Content.Spawn(path, position, rotation, parent, true);
}
