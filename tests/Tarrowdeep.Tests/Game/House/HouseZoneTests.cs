using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Game.Enemies;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.House;

public class HouseZoneTests
{
    /// <summary>
    /// Each zone of the house, walked into at its first box's middle: a hint shows its text, the attic's safe corner
    /// opens the rating prompt, and the watched hall shows the camera icon and calls the grandfather from his post,
    /// unless the camera's cable has been cut.
    /// </summary>
    [Theory]
    [InlineData("HelpShkaff", false)]
    [InlineData("HelpDiraPol", false)]
    [InlineData("HelpSafeZona", false)]
    [InlineData("HelpCar", false)]
    [InlineData("HelpSafeZona2", false)]
    [InlineData("Zone1", false)]
    [InlineData("Zone1", true)]
    public void Walking_into_each_zone_of_the_house_does_what_it_is_for(string zone, bool cableCut)
    {
        using var t = new TestHost(seed: 5, withGameContent: true);
        // Ghost mode: neither of them sees him, so only the zone speaks.
        VariblesGlobal.GameMode = 0;
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Seconds(0.5f, EnemyStage.Step);
        Assert.True(HumanPa.CameraPosition);
        if (cableCut) t.Scene.Find("RedCabel")!.GetComponent<RedCabel>()!.TakeObject();
        var post = HumanPa.PositionGo;
        var (_, min, max) = Markers.Zones.First(z => z.Name == zone);
        var player = t.Scene.Find("FPSController")!;
        var controller = player.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        player.Transform.Position = new Vector3((min.X + max.X) * 0.5f, min.Y + 0.95f, (min.Z + max.Z) * 0.5f);
        controller.Enabled = true;
        t.Frames(3, EnemyStage.Step);

        var said = zone switch
        {
            "HelpShkaff" => VariblesGlobalText.Text13,
            "HelpDiraPol" => VariblesGlobalText.Text22,
            "HelpSafeZona" => VariblesGlobalText.Text28,
            "HelpCar" => VariblesGlobalText.Text14,
            _ => null,
        };
        if (said != null) Assert.Equal(said, VariblesGlobal.infoboxText);
        Assert.Equal(zone == "HelpSafeZona2", t.Scene.Find(PanelSafeZone.ObjectName) != null);
        var calls = zone == "Zone1" && !cableCut;
        Assert.Equal(calls, t.Scene.Find(WatchedZone.IconName) != null);
        Assert.Equal(calls, HumanPa.PositionGo != post);
    }
}
