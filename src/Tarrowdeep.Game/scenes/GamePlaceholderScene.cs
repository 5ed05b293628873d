using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes;

/// <summary>Chapter one, "game", until the house is built: a plain room and the way back to the menu.</summary>
public sealed class GamePlaceholderScene : ISceneBuilder
{
    public string SceneName => SceneNames.Game;

    public void Build(Scene scene) => RoomPlaceholder.Build(scene, new Color(0.42f, 0.36f, 0.3f));
}
