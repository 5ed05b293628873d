using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.scenes;

/// <summary>Builds one scene of the game by name; found by <see cref="GameContent"/> without a central list.</summary>
public interface ISceneBuilder
{
    string SceneName { get; }

    void Build(Scene scene);
}
