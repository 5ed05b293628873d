using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>
/// The character viewer "infocharacter": a lit turntable with the grandmother, the grandfather and the dog, one
/// at a time, and buttons to choose among them or go back. Each model brings the camera of its level self, which
/// its turntable component switches off.
/// </summary>
public sealed class InfoCharacterScene : ISceneBuilder
{
    public string SceneName => SceneNames.InfoCharacter;

    public void Build(Scene scene)
    {
        var view = scene.CreateObject("Main Camera");
        // In front of the figures, which face +z before the turntable turns them.
        view.Transform.Position = new Vector3(0, 1.3f, 2.7f);
        view.Transform.LookAt(new Vector3(0, 0.85f, 0));
        view.AddComponent<Camera>().BackgroundColor = new Color(0.05f, 0.035f, 0.035f);

        Lamp(scene, "KeyLight", new Vector3(-1.6f, 2.8f, -2.2f), new Color(1f, 0.86f, 0.7f), 1.6f);
        Lamp(scene, "RimLight", new Vector3(1.8f, 2.2f, 1.8f), new Color(0.75f, 0.2f, 0.16f), 1.2f);
        var stand = scene.CreateObject("Turntable");
        ModelKit.Cylinder(stand.Transform, new Vector3(0, 0.04f, 0), 1.1f, 0.08f, new Color(0.2f, 0.15f, 0.12f), name: "disc");

        Model<ChInfoMa>(scene, EnemyRig.GrandmotherName, Figures.Grandmother, HumanMa.KillCamName);
        Model<ChInfoPa>(scene, EnemyRig.GrandfatherName, Figures.Grandfather, HumanPa.KillCamName);
        Model<ChInfoDog>(scene, DogGrandpa.ObjectName, Figures.Dog, DogGrandpa.KillCamName);

        var canvas = MenuKit.Canvas(scene);
        // A player lingers over the figures here, away from play: the timed interstitial every 45 s.
        scene.CreateObject("ads").AddComponent<ads.ads>();
        var viewer = scene.CreateObject("ChInfoMain").AddComponent<ChInfoMain>();
        MenuKit.IconButton(canvas, "BtnBack", MenuIcons.Back, viewer.BackMenu, MenuKit.QuietButton)
            .GameObject.Place(new Vector2(0f, 0f), new Vector2(40, 40), new Vector2(100, 100), new Vector2(0f, 0f));
        Choice(canvas, "BtnGrandMA", MenuPortraits.Grandmother, viewer.SelectMa, -260f);
        Choice(canvas, "BtnGrandPA", MenuPortraits.Grandfather, viewer.SelectPa, 0f);
        Choice(canvas, "BtnDog", MenuPortraits.Dog, viewer.SelectDog, 260f);
    }

    private static GameObject Model<T>(Scene scene, string name, Func<GameObject, PoseAnimator> build, string cameraName) where T : ChInfoModel, new()
    {
        var model = scene.CreateObject(name);
        model.Transform.Position = new Vector3(0, 0.08f, 0);
        // The figures walk on the spot as the turntable carries them round.
        build(model).StrideFromSpeed = false;
        model.AddComponent<Animator>();
        model.AddComponent<AudioSource>();

        // The kill-cam of the level version: it would take over the view if it stayed on.
        var camera = scene.CreateObject(cameraName, model.Transform);
        camera.Transform.LocalPosition = new Vector3(0, 1.5f, 0.6f);
        camera.AddComponent<Camera>().Depth = 10f;
        model.AddComponent<T>();
        return model;
    }

    private static void Lamp(Scene scene, string name, Vector3 position, Color color, float intensity)
    {
        var lamp = scene.CreateObject(name);
        lamp.Transform.Position = position;
        ModelKit.AddLight(lamp, color, intensity, 9f);
    }

    private static void Choice(GameObject canvas, string name, Engine.UI.Sprite portrait, Action select, float x) =>
        MenuKit.IconButton(canvas, name, portrait, select, MenuKit.QuietButton)
            .GameObject.Place(new Vector2(0.5f, 1f), new Vector2(x, -40), new Vector2(200, 200), new Vector2(0.5f, 1f));
}
