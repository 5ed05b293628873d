using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.sounds;

namespace Tarrowdeep.Game.scenes.player;

/// <summary>
/// Builds the player "FPSController": a 1.8-tall capsule tagged "Player" that walks with
/// <see cref="FirstPersonController"/> and <see cref="MoveScript"/>, the main camera "FirstPersonCharacter" at eye
/// height under it, the head collider "PlayerHead" that the enemies must see (a trigger: sight rays must not
/// ignore triggers), and the anchor "FPSHandAnchor" under the camera that holds the hand "FPSHand2", with the hand's
/// <see cref="MeHuman"/> on the player. Level builders put "BulletPos" under <see cref="Camera"/> and "FPSimpulse"
/// under the player themselves. Crouched, the capsule is a ball of 0.6 with the eyes 1.1 above the floor, so a duct
/// needs about 1.3 of headroom.
/// </summary>
public static class PlayerRig
{
    public const string PlayerName = "FPSController";
    public const string CameraName = "FirstPersonCharacter";
    public const string HeadName = "PlayerHead";
    public const string HandAnchorName = "FPSHandAnchor";

    /// <summary>The level's own camera, which the level builders put under the player's and the level start restarts.</summary>
    public const string LevelCameraName = "CameraFPS";
    /// <summary>The marker the level builders put where the player starts and wakes again after a catch.</summary>
    public const string SpawnPointName = "SpawnPoint";
    public const string PlayerTag = "Player";
    public const string MainCameraTag = "MainCamera";

    public const float Radius = 0.3f;
    public const float Height = 1.8f;

    /// <summary>Eyes 0.8 above the capsule's centre: 1.7 above the floor standing, 1.1 crouching.</summary>
    public static readonly Vector3 EyeOffset = new(0f, 0.8f, 0f);

    /// <summary>
    /// The player standing with his feet at <paramref name="feet"/>, facing <paramref name="yawDegrees"/> (0 looks
    /// along +z).
    /// </summary>
    public static GameObject Build(Scene scene, Vector3 feet, float yawDegrees = 0f)
    {
        var player = scene.CreateObject(PlayerName);
        player.Tag = PlayerTag;
        player.Transform.Position = feet + new Vector3(0f, Height / 2f, 0f);
        player.Transform.LocalRotation = EulerMath.FromEuler(0f, yawDegrees, 0f);

        var controller = player.AddComponent<CharacterController>();
        controller.Radius = Radius;
        controller.Height = Height;
        controller.StepOffset = 0.3f;
        controller.SlopeLimit = 45f;

        var voice = player.AddComponent<AudioSource>();
        voice.Volume = 0.55f;
        var fpc = player.AddComponent<FirstPersonController>();
        Tune(fpc);
        player.AddComponent<MoveScript>();
        player.AddComponent<MeHuman>();
        player.AddComponent<PlayerOptions>();

        var camera = scene.CreateObject(CameraName, player.Transform);
        camera.Tag = MainCameraTag;
        camera.Transform.LocalPosition = EyeOffset;
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 60f;
        lens.NearPlane = 0.05f;
        lens.Depth = 0f;

        // A trigger, so it never blocks the capsule's own moves or a tap; it sits around the upper body so a
        // ray aimed at the chest meets it before the capsule.
        var head = scene.CreateObject(HeadName, player.Transform);
        head.Tag = HeadName;
        head.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        var headCollider = head.AddComponent<SphereCollider>();
        headCollider.Radius = 0.4f;
        headCollider.IsTrigger = true;

        var hand = scene.CreateObject(HandAnchorName, camera.Transform);
        hand.Layer = Layers.Overlay;
        HandRig.Build(hand.Transform);
        return player;
    }

    /// <summary>The camera of a player built by <see cref="Build"/>.</summary>
    public static Transform Camera(GameObject player) => player.Transform.Find(CameraName)!;

    /// <summary>The tuning an editor would set: a brisk stride, a footstep every 0.7 s at walking speed, a light bob.</summary>
    private static void Tune(FirstPersonController fpc)
    {
        fpc.m_IsWalking = false;
        fpc.m_WalkSpeed = 4.0f;
        fpc.m_RunstepLenghten = 0.7f;
        fpc.m_JumpSpeed = 6.0f;
        fpc.m_StickToGroundForce = 10.0f;
        fpc.m_GravityMultiplier = 2.0f;
        fpc.m_StepInterval = 5.0f;
        fpc.m_UseHeadBob = true;
        fpc.m_UseFovKick = false;
        fpc.JumpAxis = false;
        for (var i = 0; i < PlayerSounds.FootstepCount; i++) fpc.m_FootstepSounds.Add(PlayerSounds.Footstep(i));
        fpc.m_LandSound = PlayerSounds.Landing;
        // No jump sound: the player does not jump.
    }
}
