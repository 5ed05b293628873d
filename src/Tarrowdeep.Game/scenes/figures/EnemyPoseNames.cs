/*
 * Names the booleans that switch the enemies' poses; DogPoses keys its clips by the dog's
 * constants, so a flag and its clip share one string.
 */
namespace Tarrowdeep.Game.scenes.figures;

/// <summary>The animator booleans of the grandmother and the grandfather, and of the dog.</summary>
public static class EnemyPoseNames
{
    public const string Walk = "walk";
    public const string Search = "search";
    public const string Idle = "idle";
    public const string Attack = "attack";
    public const string Die = "die";

    public const string DogIdle = "isIdle";
    /// <summary>
    /// The strings do not follow the constants: "isWalking" is the run and "isWalking2" the trot.
    /// </summary>
    public const string DogRun = "isWalking";
    public const string DogWalk = "isWalking2";
    public const string DogAttack = "isAttacking";
    public const string DogEat = "isEat";

    public static readonly string[] Human = { Die, Search, Idle, Attack, Walk };

    /// <summary>
    /// DogRig adds these as animator parameters, and DogPoses.All has a clip for each.
    /// </summary>
    public static readonly string[] Dog = { DogIdle, DogRun, DogWalk, DogAttack, DogEat, Die };
}
