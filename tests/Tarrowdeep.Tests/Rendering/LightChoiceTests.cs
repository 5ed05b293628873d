using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Rendering;

/// <summary>Which four lights a draw gets: those giving it the most light now, and only its own room's.</summary>
public class LightChoiceTests
{
    /// <summary>The least steady light at which an item on the floor still shows from across a room at the default brightness.</summary>
    private const float MinimumSteadyLight = 0.15f;

    // Each row: four room lamps 3 units away and a fifth lamp nearer, then the fifth's colour and room; whether
    // the fifth takes one of the four places. A lamp pulsing at its dimmest, or one on another storey, must not
    // push out a lamp that lights the room.
    [Theory]
    [InlineData("bright, same room", 1f, false, true)]
    [InlineData("pulsing at its dimmest, same room", 0.03f, false, false)]
    [InlineData("bright, the storey below", 1f, true, false)]
    public void A_draw_gets_the_lights_that_give_it_the_most_light_now_from_its_own_room(string what, float grey, bool otherRoom, bool picked)
    {
        using var t = new TestHost();
        t.Load(scene =>
        {
            var world = scene.GetSystem<RenderWorld>();
            world.AddLightRoom(new Vector3(-10, 0, -10), new Vector3(10, 3, 10));
            world.AddLightRoom(new Vector3(-10, -3.2f, -10), new Vector3(10, -0.2f, 10));
            for (var i = 0; i < 4; i++)
            {
                var lamp = scene.CreateObject("roomLamp" + i).AddComponent<Light>();
                lamp.Transform.Position = new Vector3(MathF.Cos(i * MathF.PI / 2) * 3, 2.5f, MathF.Sin(i * MathF.PI / 2) * 3);
                lamp.Intensity = 0.8f;
                lamp.Range = 7f;
            }

            var fifth = scene.CreateObject("fifth").AddComponent<Light>();
            fifth.Transform.Position = otherRoom ? new Vector3(0, -0.6f, 0) : new Vector3(0, 2.5f, 0.5f);
            fifth.Intensity = 1.2f;
            fifth.Range = 9f;
            fifth.Color = new Color(grey, grey, grey);
        });
        var picks = new Light[RenderWorld.MaxLightsPerDraw];
        var count = t.Scene.GetSystem<RenderWorld>().NearestLights(new Vector3(0, 1f, 0), 0.5f, picks);
        Assert.Equal(4, count);
        Assert.True(picks.Any(l => l.Name == "fifth") == picked, what + ": " + string.Join(", ", picks.Select(l => l.Name)));
    }

    [Fact]
    public void The_rooms_of_every_storey_keep_their_light_while_the_cellar_lamp_pulses()
    {
        using var t = new TestHost(withGameContent: true);
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Frames();
        var world = t.Scene.GetSystem<RenderWorld>();
        world.Statics.Update();
        var regions = world.Statics.Regions.Where(r => r.Room >= 1 && r.Meshes.Count > 0).ToList();
        Assert.NotEmpty(regions);
        var least = new float[regions.Count];
        var most = new float[regions.Count];
        Array.Fill(least, float.MaxValue);
        var picks = new Light[RenderWorld.MaxLightsPerDraw];
        for (var frame = 0; frame < 20 * 10; frame++)
        {
            t.Frames(6);
            for (var r = 0; r < regions.Count; r++)
            {
                var mesh = regions[r].Meshes[0];
                var count = world.NearestLights(mesh.Centre, mesh.Radius, regions[r].Room, picks);
                var light = 0f;
                for (var i = 0; i < count; i++) light += Share(picks[i], mesh.Centre, mesh.Radius);
                least[r] = Math.Min(least[r], light);
                most[r] = Math.Max(most[r], light);
            }
        }

        for (var r = 0; r < regions.Count; r++)
        {
            Assert.True(least[r] >= most[r] * 0.95f, $"the region at {regions[r].Meshes[0].Centre} dims from {most[r]} to {least[r]}");
        }
    }

    [Fact]
    public void Every_place_an_item_may_lie_and_every_lock_and_hiding_place_has_a_steady_light_of_its_own_storey()
    {
        using var t = new TestHost(withGameContent: true);
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Frames();
        var world = t.Scene.GetSystem<RenderWorld>();
        var places = Markers.ItemMarkers.SelectMany(m => m.Points.Select((p, i) => (Name: $"{m.Tag} marker {i}", At: p))).ToList();
        foreach (var o in t.Scene.AllObjects)
        {
            var matters = o.Components.Any(c => c is PickUpItem or Screw or AxeBreakable or CameraHide or Door or DoorV2 or DoorSafe or DoorCode or DoorReshetka or WallBreak);
            // Items parked out of play (under the workbench until it is searched) are not yet anywhere.
            if (matters && o.Transform.Position.Y > HouseLayout.BasementY - 1f) places.Add((o.Name, o.Transform.Position));
        }

        var picks = new Light[RenderWorld.MaxLightsPerDraw];
        var dark = new List<string>();
        foreach (var (name, at) in places)
        {
            var count = world.NearestLights(at, 0.3f, picks);
            var light = 0f;
            // The pulsing cellar lamp is black for seconds at a time: only the steady lights count.
            for (var i = 0; i < count; i++) if (picks[i].GameObject.GetComponent<LightChange>() == null) light += Share(picks[i], at, 0.3f);
            if (light < MinimumSteadyLight) dark.Add($"{name} at {at}: {light:0.000}");
        }

        Assert.True(dark.Count == 0, "too dark to find: " + string.Join("; ", dark));
    }

    private static float Share(Light light, Vector3 centre, float radius)
    {
        var c = light.Color;
        var distance = MathF.Max(0f, Vector3.Distance(light.Transform.Position, centre) - radius);
        if (distance > light.Range) return 0f;
        var fade = 1f - distance * distance / (light.Range * light.Range);
        return light.Intensity * (0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B) * fade * fade;
    }
}
