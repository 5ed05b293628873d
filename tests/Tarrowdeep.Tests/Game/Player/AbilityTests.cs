/*
 * Checks the player's abilities through the on-screen buttons: the stun gun, the energy drink, and
 * crouching and standing up. Each test loads a PlayerStage, which gives access to the player,
 * capsule, controller and HUD, and sets ammunition, drinks or hiding in the static VariblesGlobal.
 * Taps go through the UI where the button itself is under test, while direct calls to a component
 * reach cases that a hidden button would block. Frames must run after a change of state before the
 * HUD shows it.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Support;
using Tarrowdeep.TestScenes;
using Xunit;

namespace Tarrowdeep.Tests.Game.Player;

public class AbilityTests
{
    [Fact]
    public void The_stun_gun_buttons_show_with_the_gun_and_fire_one_charge_along_the_view_per_unit_of_ammunition()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        Assert.False(stage.Hud("IcoShoot").ActiveInHierarchy);

        VariblesGlobal.Ammo = 1;
        VariblesGlobal.SelectObject = "Pistol";
        // The buttons follow the selected object only as frames run, so the HUD needs a few before
        // it is checked.
        t.Frames(3);
        Assert.True(stage.Hud("IcoShoot").ActiveInHierarchy);
        Assert.True(stage.Hud("IcoBullet").ActiveInHierarchy);

        stage.TapUi(t, "IcoShoot");
        Assert.Equal(0, VariblesGlobal.Ammo);
        Assert.Equal("0", stage.Hud("IcoBulletText").GetComponent<UiText>()!.Text);
        var charge = t.Scene.FindWithTag("bullet");
        Assert.NotNull(charge);
        var from = charge!.Transform.Position;
        t.Seconds(0.2f);
        var flown = charge.Transform.Position - from;
        // More than 2 units in 0.2 seconds means over 10 units a second along Z, the way the
        // player looks. The small limit on X rules out a sideways drift.
        Assert.True(flown.Z > 2f && MathF.Abs(flown.X) < 0.05f, $"the charge flew {flown}");
        Assert.Null(t.Scene.Find("infobox"));

        // With no ammunition left, the tap has to bring up the hint and leave the count at zero,
        // not at -1.
        stage.TapUi(t, "IcoShoot");
        Assert.Equal(0, VariblesGlobal.Ammo);
        Assert.Equal("No more bullets.", VariblesGlobal.infoboxText);
        Assert.NotNull(t.Scene.Find("infobox"));
        // The first charge may still be flying, so it is allowed: the expression gives null when
        // no charge is found or when the one found is the first.
        Assert.Null(t.Scene.FindWithTag("bullet") is { } second && second != charge ? second : null);
    }

    [Fact]
    public void Firing_while_hidden_does_nothing_not_even_the_hint()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        var shoot = stage.Hud("IcoShoot").GetComponent<IcoShoot>()!;
        VariblesGlobal.PlayerHide = 1;
        VariblesGlobal.Ammo = 3;
        // Shoot is called directly, so the result does not depend on whether the button is
        // visible. It runs once with ammunition and once without, to cover both the charge and the
        // hint.
        shoot.Shoot();
        VariblesGlobal.Ammo = 0;
        shoot.Shoot();
        t.Frames(2);
        Assert.Null(t.Scene.FindWithTag("bullet"));
        Assert.Null(t.Scene.Find("infobox"));
        // A dry shot in the open writes "No more bullets.", so the unchanged text shows that
        // hiding also stops the hint.
        Assert.Equal("Test", VariblesGlobal.infoboxText);
    }

    [Fact]
    public void A_charge_goes_out_when_it_meets_a_wall_or_after_three_seconds()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t, scene => Primitives.Box(scene, "wall", new Vector3(0, 1.5f, 6), new Vector3(4, 3, 0.3f)));
        VariblesGlobal.Ammo = 2;
        VariblesGlobal.SelectObject = "Pistol";
        t.Frames(3);
        stage.TapUi(t, "IcoShoot");
        var first = t.Scene.FindWithTag("bullet")!;
        Assert.True(first.Transform.Position.Y > 1f);
        // Half a second is far below the three-second lifetime, so only the wall can have ended
        // this charge.
        t.Seconds(0.5f);
        Assert.True(first.IsDestroyed);

        // The wall must go before the second shot, which is meant to end by age alone.
        t.Scene.Find("wall")!.Destroy();
        t.Frames(2);
        stage.TapUi(t, "IcoShoot");
        var second = t.Scene.FindWithTag("bullet")!;
        // The checks at 2.8 and 3.1 seconds enclose the lifetime of three seconds, with room for
        // the frame step.
        t.Seconds(2.8f);
        Assert.False(second.IsDestroyed);
        t.Seconds(0.3f);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void A_drink_lasts_60_seconds_and_its_speed_bonus_58_the_button_going_with_the_last_drink()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        VariblesGlobal.BankaEnergy = 2;
        var button = Resources.Spawn("UI/IcoBankaEnergy", stage.Canvas.Transform, worldPositionStays: false)!;
        // The button is spawned by hand, and the name is set because the taps below look it up by
        // that name.
        button.Name = "IcoBankaEnergy";
        t.Frames(2);
        Assert.Equal("2", t.Scene.Find("TextBankaEnergy")!.GetComponent<UiText>()!.Text);

        stage.TapUi(t, "IcoBankaEnergy");
        Assert.Equal(1, VariblesGlobal.BankaEnergy);
        Assert.Equal("1", t.Scene.Find("TextBankaEnergy")!.GetComponent<UiText>()!.Text);
        Assert.False(button.IsDestroyed);
        t.Frames(2);
        // The run speed is 6.0 with the bonus and 4.0 without it, as the check after the bonus
        // ends shows.
        Assert.Equal(6.0f, stage.Controller.m_RunSpeed, 3);

        // A second press while the drink works changes nothing.
        stage.TapUi(t, "IcoBankaEnergy");
        Assert.Equal(1, VariblesGlobal.BankaEnergy);

        // The steps of 0.05 seconds keep the long wait to 1150 frames. The checks fall at about
        // 57.5 and 58.5 seconds, either side of the end of the bonus, and the last at about 60.5,
        // after the drink itself.
        t.Seconds(57.5f, 0.05f);
        Assert.Equal(6.0f, stage.Controller.m_RunSpeed, 3);
        t.Seconds(1.0f, 0.05f);
        Assert.Equal(4.0f, stage.Controller.m_RunSpeed, 3);
        t.Seconds(2.0f, 0.05f);
        Assert.True(VariblesGlobal.BankaEnergyTime <= 0);

        // This tap counts only because the drink has run out; while one works, a tap is ignored.
        stage.TapUi(t, "IcoBankaEnergy");
        Assert.Equal(0, VariblesGlobal.BankaEnergy);
        Assert.True(button.IsDestroyed);
    }

    [Fact]
    public void Crouching_twice_changes_nothing_more_and_standing_up_lifts_the_player_back_to_a_full_capsule()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        var posture = stage.Hud("icoDownUp").GetComponent<IcoDown>()!;
        var dropPoint = t.Scene.Find("FPSimpulse")!.Transform;
        Assert.True(VariblesGlobal.PositionUP);
        Assert.False(stage.Hud("IcoUp").ActiveSelf);
        // Both heights are taken while standing, as the reference for the crouch and for the
        // return at the end.
        var standingY = stage.Player.Transform.Position.Y;
        var dropY = dropPoint.Position.Y;

        stage.TapUi(t, "IcoDown");
        Assert.False(VariblesGlobal.PositionUP);
        Assert.Equal(0.2f, stage.Capsule.Height, 3);
        Assert.True(stage.Hud("IcoUp").ActiveSelf);
        Assert.False(stage.Hud("IcoDown").ActiveSelf);
        // The player needs some time to sink to the floor after the capsule shrinks, so the height
        // is read only after half a second.
        t.Seconds(0.5f);
        var crouchedY = stage.Player.Transform.Position.Y;
        Assert.True(crouchedY < standingY - 0.5f);
        var crouchedDropY = dropPoint.Position.Y;
        // The drop point sinks with the player and is raised by 0.7.
        Assert.Equal(dropY - (standingY - crouchedY) + 0.7f, crouchedDropY, 2);

        // The crouch button is hidden by now, so the second crouch is called directly. If it were
        // not ignored, the drop point would rise by another 0.7.
        posture.HumanDown();
        Assert.Equal(0.2f, stage.Capsule.Height, 3);
        Assert.Equal(crouchedDropY, dropPoint.Position.Y, 3);

        stage.TapUi(t, "IcoUp");
        Assert.True(VariblesGlobal.PositionUP);
        Assert.Equal(1.8f, stage.Capsule.Height, 3);
        Assert.True(stage.Hud("IcoDown").ActiveSelf);
        Assert.False(stage.Hud("IcoUp").ActiveSelf);
        // After a second to settle, both heights must be back where they began. A drop point that
        // kept its 0.7 would fail here.
        t.Seconds(1.0f);
        Assert.Equal(standingY, stage.Player.Transform.Position.Y, 1);
        Assert.Equal(dropY, dropPoint.Position.Y, 1);
    }

    // Each row: what is over the crouched player, and whether he can stand. Standing lifts the capsule once, by
    // keeping its feet on the floor; under something too low he stays down, and is never pushed out sideways.
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a ceiling at 1.2", false)]
    [InlineData("a ceiling at 1.2 beside a thin outer wall", false)]
    [InlineData("a ceiling at 2.2 beside a thin outer wall", true)]
    public void Standing_up_lifts_the_capsule_once_and_never_into_a_ceiling(string over, bool stands)
    {
        using var t = new TestHost(withGameContent: true);
        // The height is read from the row's text. The row "nothing" also gets 1.2, but no ceiling
        // is built for it.
        var ceiling = over.Contains("2.2", StringComparison.Ordinal) ? 2.2f : 1.2f;
        var stage = PlayerStage.Load(t, scene =>
        {
            if (over == "nothing") return;
            Primitives.Block(scene, "lowCeiling", new Vector3(-3, ceiling, -3), new Vector3(3, ceiling + 0.2f, 3));
            // The wall's near face is at X 0.32, close beside the player, and it reaches up to 4,
            // above either ceiling. A capsule pushed out of the ceiling sideways would end up in
            // or beyond it.
            if (over.Contains("wall", StringComparison.Ordinal)) Primitives.Block(scene, "outerWall", new Vector3(0.32f, 0, -3), new Vector3(0.52f, 4, 3));
        });
        var posture = stage.Hud("icoDownUp").GetComponent<IcoDown>()!;
        posture.HumanDown();
        t.Seconds(0.5f);
        var crouchedFeet = stage.Capsule.Feet;
        posture.HumanUp();
        Assert.Equal(stands, VariblesGlobal.PositionUP);
        // The full 1.8 fits under a ceiling at 2.2 but not under one at 1.2, where the capsule
        // must keep its crouched 0.2.
        Assert.Equal(stands ? 1.8f : 0.2f, stage.Capsule.Height, 3);
        Assert.Equal(stands, stage.Hud("IcoDown").ActiveSelf);
        // No frame has run since HumanUp, so this tests the lift itself and not the physics. To
        // keep its feet in place while growing from 0.2 to 1.8, the capsule's middle must rise by
        // 0.8, once.
        Assert.Equal(crouchedFeet.Y, stage.Capsule.Feet.Y, 3);
        // The second of physics shows that the new place holds: a capsule overlapping the floor or
        // ceiling would be moved in this time.
        t.Seconds(1f);
        Assert.Equal(crouchedFeet.Y, stage.Capsule.Feet.Y, 1);
        Assert.True(stage.Player.Transform.Position.X < 0.32f, "pushed through the wall");
        Assert.True(stage.Capsule.Enabled);
    }
}
