/*
 * Fills a scene with a closed room eight units square, seen by a fixed camera near the south wall.
 * Build makes the camera and lamp, then the room's boxes, and last the menu canvas;
 * Game2PlaceholderScene calls it with its own wall colour, which also covers the ceiling. Leaving
 * goes through the canvas button, as the door is just a box.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.menus;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>A plain lit room with a button back to the main menu: the stand-in for a chapter not built yet.</summary>
public static class RoomPlaceholder
{
    public static void Build(Scene scene, Color wall)
    {
        var view = scene.CreateObject(PlayerRig.LevelCameraName);
        view.Transform.Position = new Vector3(0, 1.6f, -3.5f);
        view.Transform.LookAt(new Vector3(0, 1.2f, 2f));
        view.AddComponent<Camera>();
        var lamp = scene.CreateObject("Lamp");
        lamp.Transform.Position = new Vector3(0, 2.6f, 0);
        var light = lamp.AddComponent<Light>();
        light.Intensity = 1.4f;
        light.Range = 12f;

        var room = scene.CreateObject("Room");
        // The floor's centre sits half its thickness below zero, so its top is at 0; the ceiling's
        // underside is at 3, which the walls fill exactly.
        ModelKit.Box(room.Transform, new Vector3(0, -0.05f, 0), new Vector3(8, 0.1f, 8), ModelKit.DarkWood, name: "floor");
        ModelKit.Box(room.Transform, new Vector3(0, 3.05f, 0), new Vector3(8, 0.1f, 8), wall, name: "ceiling");
        ModelKit.Box(room.Transform, new Vector3(0, 1.5f, 4f), new Vector3(8, 3, 0.1f), wall, name: "wallN");
        ModelKit.Box(room.Transform, new Vector3(0, 1.5f, -4f), new Vector3(8, 3, 0.1f), wall, name: "wallS");
        ModelKit.Box(room.Transform, new Vector3(4f, 1.5f, 0), new Vector3(0.1f, 3, 8), wall, name: "wallE");
        ModelKit.Box(room.Transform, new Vector3(-4f, 1.5f, 0), new Vector3(0.1f, 3, 8), wall, name: "wallW");
        // The wall's inner face is at 3.95 and the door's front at 3.915, so it stands out
        // slightly instead of being buried.
        ModelKit.Box(room.Transform, new Vector3(0, 1.0f, 3.94f), new Vector3(1.0f, 2.0f, 0.05f), ModelKit.Wood, name: "door");

        var canvas = MenuKit.Canvas(scene);
        // Made before the button, which takes its ButtonMainMenu as the click handler.
        var finish = scene.CreateObject("FinishUi").AddComponent<FinishUi>();
        MenuKit.IconButton(canvas, "BtnBack", MenuIcons.Back, finish.ButtonMainMenu, MenuKit.QuietButton)
            .GameObject.Place(new Vector2(0f, 0f), new Vector2(40, 40), new Vector2(100, 100), new Vector2(0f, 0f));
    }
}
