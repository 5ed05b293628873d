using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.scenes;

/// <summary>Registers every scene and resource of the game with a host.</summary>
public static class GameContent
{
    /// <summary>The scene the game opens with.</summary>
    public const string FirstScene = ui.SceneNames.Main;

    /// <summary>
    /// Ordinal sorting by full name keeps the registration order independent of culture and of the
    /// order reflection returns.
    /// </summary>
    private static readonly Type[] s_builderTypes = typeof(GameContent).Assembly.GetTypes()
        .Where(type => type is { IsAbstract: false, IsInterface: false } && type.GetConstructor(Type.EmptyTypes) != null)
        .Where(type => typeof(ISceneBuilder).IsAssignableFrom(type) || typeof(IResourceBuilder).IsAssignableFrom(type))
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .ToArray();

    /// <summary>The name of every scene, without building any.</summary>
    public static IEnumerable<string> SceneNames =>
        s_builderTypes.Where(typeof(ISceneBuilder).IsAssignableFrom).Select(type => ((ISceneBuilder)Activator.CreateInstance(type)!).SceneName);

    public static void Register(ContentRegistry content)
    {
        foreach (var type in s_builderTypes)
        {
            var builder = Activator.CreateInstance(type);
            if (builder is IResourceBuilder resources) resources.Register(content);
            if (builder is ISceneBuilder scene) content.RegisterScene(scene.SceneName, scene.Build);
        }

        // The menus' icons are painted off the frame loop, at start: a settings panel opened in a level reached
        // without the menus (a replay, "--scene game") would otherwise paint every icon in its frame.
        content.RegisterAheadWork(menus.MenuIcons.PaintAll);
        if (content.HasScene(FirstScene)) content.FirstScene = FirstScene;
    }
}
