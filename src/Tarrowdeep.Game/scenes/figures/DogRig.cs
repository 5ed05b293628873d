using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.sounds;

namespace Tarrowdeep.Game.scenes.figures;

/// <summary>
/// Puts the grandfather's dog "DogGrandPa" into the village: the figure, its navigation agent (it walks on the
/// people's mesh: at 0.3 its radius is theirs, and it is lower than they are), its six animation parameters, the
/// looping paws, the trigger the stun gun's shot meets, the tag "Bot", and the kill-cam "CameraDogPA" low in
/// front of its muzzle, looking back at the player it has knocked down.
/// </summary>
public static class DogRig
{
    public const float Acceleration = 24f;
    public const float TurnSpeed = 600f;
    public const float StoppingDistance = 0.3f;

    private static readonly Vector3 s_killCamOffset = new(0f, 0.75f, 0.7f);

    public static GameObject Dog(Scene scene, Vector3 feet, float yaw)
    {
        var dog = EnemyRig.Body(scene, DogGrandpa.ObjectName, feet, yaw, DogGrandpa.StartSpeed, Acceleration, TurnSpeed, StoppingDistance);

        var animator = dog.AddComponent<Animator>();
        foreach (var parameter in EnemyPoseNames.Dog) animator.AddParameter(parameter);
        Figures.Dog(dog);

        EnemyRig.Steps(dog, SoundBank.DogSteps, 20f);
        // Its meal, heard (and captioned) only while it eats: the dog turns it up and down with its pose.
        var mouth = scene.CreateObject(DogGrandpa.MouthName, dog.Transform);
        mouth.Transform.LocalPosition = new Vector3(0f, 0.4f, 0.5f);
        var eating = EnemyRig.Steps(mouth, SoundBank.DogEating, 14f);
        eating.Volume = 0f;
        EnemyRig.ChargeVolume(dog, 0.4f, 1.0f);

        EnemyRig.KillCam(dog, DogGrandpa.KillCamName, s_killCamOffset, -12f, 2f);

        dog.AddComponent<DogGrandpa>();
        return dog;
    }
}
