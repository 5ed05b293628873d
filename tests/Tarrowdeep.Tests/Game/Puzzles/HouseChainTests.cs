using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Support;
using Xunit;
using HouseTapper = Tarrowdeep.TestScenes.HouseTapper;
using HouseWalker = Tarrowdeep.TestScenes.HouseWalker;

namespace Tarrowdeep.Tests.Game.Puzzles;

/// <summary>
/// Every chain of chapter one played in the real house with a fixed seed, through the pointer path: the player is
/// carried from one place to the next, and there aims at each thing and taps it as a player would. Items that
/// the level start places at random are found by name. The enemies are in Ghost mode and never interfere.
/// </summary>
public class HouseChainTests
{
    private sealed class Play
    {
        private readonly TestHost _t;
        private readonly HouseTapper _tapper;

        public Play(TestHost t)
        {
            _t = t;
            Walker = new HouseWalker(t.Host, () => t.Frames());
            _tapper = new HouseTapper(t.Host, Walker);
        }

        public HouseWalker Walker { get; }

        public Scene Scene => _t.Scene;

        public T Component<T>(string name) where T : class => _tapper.Get(name).GetComponent<T>()!;

        public void StandAt(Vector3 feet) => _tapper.StandAt(feet);

        public void Tap(string name, Vector3? from = null, float reach = 3f) => _tapper.Tap(name, from, reach);

        public void Take(string name, string slot, Vector3? from = null)
        {
            Tap(name, from);
            Walker.Frames(2);
            Assert.Equal(slot, VariblesGlobal.SelectObject);
        }

        public void Seconds(float seconds) => _t.Seconds(seconds);
    }

    private static Play Start(TestHost t)
    {
        VariblesGlobal.GameMode = 0;
        t.Host.LoadSceneNow(HouseScene.Name);
        for (var i = 0; i < 60 * 30 && t.Scene.Find("PanelBlock") != null; i++) t.Frames();
        t.Seconds(0.5f);
        return new Play(t);
    }

    private static readonly Vector3 s_groundHall = new(8.5f, 0f, 9.5f);
    private static readonly Vector3 s_upperHall = new(8.5f, 3.2f, 9.0f);
    private static readonly Vector3 s_cellar = new(8.8f, -3.2f, 6.0f);

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Every_chain_of_the_house_plays_through_taps(int seed)
    {
        using var t = new TestHost(seed: seed, withGameContent: true);
        var p = Start(t);

        // Wire cutters, wherever they lie, cut the camera's cable: the watched zones fall silent.
        p.Take("gm_kusachki", "Kusachki");
        p.Tap("RedCabel", s_groundHall);
        p.Walker.Frames(2);
        Assert.Equal(1, VariblesGlobal.Camera01);
        Assert.Null(p.Scene.Find("RedCabel"));

        // Green key, green door, screwdriver, safe, car key.
        p.Take("gm_KeyGreen", "KeyGreen");
        var green = p.Component<Door>("DoorKeyGreen");
        p.Tap("DoorKeyGreen", new Vector3(4.45f, 0f, 6.6f), Door.Reach);
        Assert.True(green.Open);
        Assert.False(green.Lock);
        p.Take("gm_screwdriver", "Screwdriver");
        p.Tap("DoorSafe", new Vector3(2.5f, 0f, 3.5f), DoorSafe.Reach);
        Assert.True(p.Component<DoorSafe>("DoorSafe").Open);
        p.Take("gm_keycar", "keycar", new Vector3(2f, 0f, 3.9f));

        // Red key, red door, wrench; the chest's lid, four screws, and the two drinks under it.
        p.Take("gm_KeyRed", "KeyRed");
        p.Tap("DoorKeyRed", new Vector3(8f, 3.2f, 3.5f), Door.Reach);
        Assert.True(p.Component<Door>("DoorKeyRed").Open);
        p.Take("gm_wrench01", "wrench01", new Vector3(3.5f, 3.2f, 4f));
        var chestLid = ScrewedPanel.NearestNamed(p.Scene, "Krishka", new Vector3(2.5f, 3.8f, 0.6f))!;
        for (var i = 1; i <= 4; i++) p.Tap("screw" + i, new Vector3(2.5f, 3.2f, 1.6f));
        Assert.Equal(4, VariblesGlobal.Wrench);
        p.Seconds(2.2f);
        Assert.True(chestLid.IsDestroyed);
        Assert.NotNull(p.Scene.Find("Krishka"));
        p.Tap("BankaEnergy", new Vector3(2.5f, 3.2f, 1.6f));
        p.Tap("BankaEnergy", new Vector3(2.5f, 3.2f, 1.6f));
        Assert.Equal(2, VariblesGlobal.BankaEnergy);

        // The wrench on the workshop door's four screws; the toolbox's lid; the hammer.
        Assert.Equal("wrench01", VariblesGlobal.SelectObject);
        for (var i = 0; i < 4; i++) p.Tap("screwDver" + i, s_cellar);
        Assert.Equal(4, VariblesGlobal.Wrench3);
        p.Seconds(2.2f);
        Assert.Null(p.Scene.Find("Dver"));
        for (var i = 5; i <= 8; i++) p.Tap("screw" + i, new Vector3(13.2f, -3.2f, 7f));
        Assert.Equal(4, VariblesGlobal.Wrench2);
        p.Seconds(2.2f);
        Assert.Null(p.Scene.Find("Krishka"));

        // The closet door's screws, counted apart; the crowbar; the grate; the petrol can.
        for (var i = 0; i < 4; i++) p.Tap("screwDver2" + i, s_cellar);
        Assert.Equal(4, VariblesGlobal.Wrench4);
        p.Seconds(2.2f);
        Assert.Null(p.Scene.Find("Dver2"));
        p.Take("gm_crowbar", "Crowbar", new Vector3(12f, -3.2f, 2.5f));
        p.Tap("DoorReshetka", s_cellar, DoorReshetka.Reach);
        Assert.True(p.Component<DoorReshetka>("DoorReshetka").Open);
        p.Take("gm_jerrycan", "jerrycan", new Vector3(4f, -3.2f, 3.5f));

        // The hammer knocks down the wall; behind it the first stun-gun part and the map.
        p.Take("gm_molotok", "Molotok", new Vector3(13.2f, -3.2f, 7f));
        p.Tap("WallBreak", s_cellar, WallBreak.Reach);
        p.Walker.Frames(2);
        Assert.Null(p.Scene.Find("WallBreak"));
        Assert.NotNull(p.Scene.Find("WallEmu"));
        p.Seconds(3f);
        p.Tap("PartPistol", new Vector3(3f, -3.2f, 10f));
        Assert.Equal(1, VariblesGlobal.PartPistol);
        p.Take("gm_map", "map", new Vector3(3f, -3.2f, 10f));

        // The axe breaks both barrels: an energy drink and a battery.
        p.Take("gm_axe", "Axe", s_cellar);
        p.Tap("ActionBochka", s_cellar, ActionBochka.Reach);
        p.Walker.Frames(2);
        p.Tap("ActionBochka", s_cellar, ActionBochka.Reach);
        p.Walker.Frames(2);
        Assert.Null(p.Scene.Find("ActionBochka"));
        p.Seconds(2f);
        p.Tap("BankaEnergy", s_cellar);
        p.Tap("Battery", s_cellar);
        Assert.Equal(3, VariblesGlobal.BankaEnergy);
        Assert.Equal(1, VariblesGlobal.Ammo);

        // The saw from the workbench cuts the long board; the sawn board bridges the hole; across it the second part.
        p.Take("gm_Saw", "Saw", new Vector3(14f, -3.2f, 11f));
        p.Tap("Wood", new Vector3(12.5f, 3.2f, 2f), Wood.Reach);
        Assert.Null(p.Scene.Find("Wood"));
        p.Take("gm_wood", "Wood", new Vector3(12.5f, 3.2f, 2f));
        p.Tap("ActionWood", new Vector3(12.2f, 3.2f, 7f), ActionWood.Reach);
        Assert.NotNull(p.Scene.Find("set_wood"));
        Assert.Equal("", VariblesGlobal.SelectObject);
        p.StandAt(new Vector3(12.0f, 3.2f, 7.0f));
        p.Walker.WalkTo(new Vector3(14.6f, 0f, 7.0f), new Vector3(15.0f, 0f, 8.6f), new Vector3(14.0f, 0f, 9.8f));
        Assert.InRange(p.Walker.Position.Y, 3.9f, 4.3f);
        p.Tap("PartPistol", new Vector3(13f, 3.2f, 10f));
        Assert.Equal(2, VariblesGlobal.PartPistol);

        // The tablet shows the code, as the attic's wall does; typed on the keypad it opens the garage.
        p.Take("gm_tabcode", "Code", new Vector3(14f, 3.2f, 11f));
        Assert.Equal(VariblesGlobal.CODEnumberGenerate, p.Component<TextMesh3D>("textcode").Text);
        p.Tap("DoorCode", new Vector3(14.5f, 0f, 10.5f), DoorCode.Reach);
        Assert.False(p.Component<DoorCode>("DoorCode").Open);
        foreach (var digit in VariblesGlobal.CODEnumberGenerate) p.Tap("CODE" + digit, new Vector3(14.8f, 0f, 11.4f), CODE.Reach);
        Assert.True(VariblesGlobal.CODEnumberGenerateOpen == "OPEN", $"typed \"{VariblesGlobal.CODEnumber}\" for \"{VariblesGlobal.CODEnumberGenerate}\"");
        Assert.True(p.Component<MeshRenderer>("CodeColorGreen").Enabled);
        p.Tap("DoorCode", new Vector3(14.5f, 0f, 10.5f), DoorCode.Reach);
        Assert.True(p.Component<DoorCode>("DoorCode").Open);
        p.StandAt(new Vector3(14.8f, 0f, 10.55f));
        p.Walker.WalkTo(new Vector3(17.2f, 0f, 10.55f), new Vector3(17.4f, 0f, 6.0f));
        p.Take("gm_wheel2", "wheel2", new Vector3(17.4f, 0f, 6f));

        // Both parts on the workbench: the stun gun, assembled once, taken from the bench.
        p.Tap("warbench", new Vector3(14f, -3.2f, 11f), warbench.Reach);
        Assert.Equal(1, p.Component<warbench>("warbench").State);
        p.Take("gm_Pistol", "Pistol", new Vector3(14f, -3.2f, 11f));
        Assert.Empty(Log.Errors);
    }
}
