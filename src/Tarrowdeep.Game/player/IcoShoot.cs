/*
 * Turns a press into one physics shot: Start looks up the camera and the muzzle once, and Shoot
 * passes its hiding and ammunition checks before it spends a charge and launches the bullet.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.player;

/// <summary>The fire button of the stun gun: each shot uses one charge and sends it along the view.</summary>
public sealed class IcoShoot : Component
{
    private const float ShotForce = 1300.0f;

    public GameObject? PlayerC;
    public GameObject? BulletPos;

    protected override void Start()
    {
        PlayerC = Find(PlayerRig.CameraName);
        BulletPos = Find(LevelPlayer.MuzzleName);
    }

    public void Shoot()
    {
        if (VariblesGlobal.PlayerHide == 1) return;
        if (VariblesGlobal.Ammo < 1)
        {
            HintPopup.Show(VariblesGlobalText.Text1);
            return;
        }

        // Ammo is at least 1 here, so the count stops at 0.
        VariblesGlobal.Ammo -= 1;
        UiLabel.Set(Find(LevelHud.BulletCountName), Counter.Text(VariblesGlobal.Ammo));

        var bullet = Spawn(PlayerResources.BulletPath);
        if (bullet != null)
        {
            if (BulletPos != null) bullet.Transform.Position = BulletPos.Transform.Position;
            // The muzzle sets only where the bullet starts; its direction is the camera's, or
            // world +Z when no camera was found.
            var aim = PlayerC != null ? PlayerC.Transform.Forward : Vector3.UnitZ;
            bullet.GetComponent<Rigidbody>()?.AddForce(aim * ShotForce);
        }

        Spawn(SoundBank.StunGunPath, Transform.Position, Quaternion.Identity);
    }
}
