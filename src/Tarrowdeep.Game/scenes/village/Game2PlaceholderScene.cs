using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>Chapter two, "game2", until the village is built: a plain room and the way back to the menu.</summary>
public sealed class Game2PlaceholderScene : ISceneBuilder
{
    public string SceneName => SceneNames.Game2;

    public void Build(Scene scene) => RoomPlaceholder.Build(scene, new Color(0.3f, 0.34f, 0.4f));
}
