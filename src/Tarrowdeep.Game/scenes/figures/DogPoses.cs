/*
 * Describes the dog's movement as data: one clip per animator boolean in EnemyPoseNames.Dog, each
 * with a cycle length in seconds and a list of joint motions made by M. DogFigure passes the
 * result of All to FigureKit.Finish along with the joints those motions name. Gaits come from
 * phase offsets between the legs, so a leg and its knee have to be shifted together. In the trot
 * and the run each knee's phase is its leg's plus 0.75, wrapped at 1: the trot's right front leg
 * has 0.5, its knee 0.25.
 */
using System.Numerics;
using Tarrowdeep.Engine.Animation;
using static Tarrowdeep.Game.scenes.figures.DogJoints;

namespace Tarrowdeep.Game.scenes.figures;

/// <summary>
/// The dog's poses. A positive pitch (x) swings a hanging leg back and dips the head; legs of a diagonal pair
/// move together in the trot, the front pair and the back pair in the run.
/// </summary>
public static class DogPoses
{
    /// <summary>
    /// Some numbers here depend on the figure's measurements. In the attack the pitch of -24 sinks
    /// the hips, 0.34 behind the body joint, by about 0.14 (0.34 x sin 24), and the shift of 0.14
    /// lifts them back; the hind legs' 30 degrees undo the tilt, leaving them nearly upright. In
    /// the stunned pose the shift of -0.38 brings the body from 0.6 down to 0.22, a little over
    /// half the chest's width of 0.4, so it lies on its side near the ground. Front knees bend with
    /// negative pitch in the gaits, hind knees with positive.
    /// </summary>
    public static PoseClip[] All() => new[]
    {
        new PoseClip(EnemyPoseNames.DogIdle, 2.6f,
            M(Body, default, new Vector3(1, 0, 0), shiftSwing: new Vector3(0, 0.008f, 0), harmonic: 2f),
            M(Neck, default, new Vector3(3, 12, 0)),
            M(Head, default, new Vector3(4, 8, 3), phase: 0.2f),
            M(Jaw, new Vector3(14, 0, 0), new Vector3(5, 0, 0), harmonic: 4f),
            M(Tail, new Vector3(-12, 0, 0), new Vector3(0, 18, 0), harmonic: 2f),
            M(EarL, default, new Vector3(0, 0, -6), phase: 0.4f),
            M(EarR, default, new Vector3(0, 0, 6), phase: 0.6f)),

        // The trot: diagonal pairs, a light bob, the head nodding with each step.
        new PoseClip(EnemyPoseNames.DogWalk, 0.75f,
            M(Root, default, shiftSwing: new Vector3(0, 0.02f, 0), phase: 0.25f, harmonic: 2f),
            M(Body, default, new Vector3(1.5f, 0, 2)),
            M(Neck, new Vector3(6, 0, 0), new Vector3(3, 0, 0), harmonic: 2f),
            M(Head, default, new Vector3(3, 4, 0), phase: 0.25f, harmonic: 2f),
            M(Tail, new Vector3(-5, 0, 0), new Vector3(0, 14, 0)),
            M(LegFL, default, new Vector3(26, 0, 0)),
            M(KneeFL, new Vector3(-10, 0, 0), new Vector3(-14, 0, 0), phase: 0.75f),
            M(LegBR, default, new Vector3(24, 0, 0)),
            M(KneeBR, new Vector3(12, 0, 0), new Vector3(14, 0, 0), phase: 0.75f),
            M(LegFR, default, new Vector3(26, 0, 0), phase: 0.5f),
            M(KneeFR, new Vector3(-10, 0, 0), new Vector3(-14, 0, 0), phase: 0.25f),
            M(LegBL, default, new Vector3(24, 0, 0), phase: 0.5f),
            M(KneeBL, new Vector3(12, 0, 0), new Vector3(14, 0, 0), phase: 0.25f)) { StrideSpeed = 1.3f },

        // The run: a bounding gallop, the back rocking, head low and forward, ears back, mouth open.
        new PoseClip(EnemyPoseNames.DogRun, 0.42f,
            M(Body, default, new Vector3(7, 0, 0), shiftSwing: new Vector3(0, 0.05f, 0), phase: 0.1f),
            M(Neck, new Vector3(22, 0, 0), new Vector3(-6, 0, 0)),
            M(Head, new Vector3(-10, 0, 0), new Vector3(4, 0, 0)),
            M(Jaw, new Vector3(22, 0, 0), new Vector3(6, 0, 0), harmonic: 2f),
            M(Tail, new Vector3(-40, 0, 0), new Vector3(8, 0, 0)),
            M(EarL, new Vector3(-40, 0, 0)),
            M(EarR, new Vector3(-40, 0, 0)),
            M(LegFL, default, new Vector3(48, 0, 0)),
            M(KneeFL, new Vector3(-20, 0, 0), new Vector3(-20, 0, 0), phase: 0.75f),
            M(LegFR, default, new Vector3(48, 0, 0), phase: 0.1f),
            M(KneeFR, new Vector3(-20, 0, 0), new Vector3(-20, 0, 0), phase: 0.85f),
            M(LegBL, default, new Vector3(44, 0, 0), phase: 0.5f),
            M(KneeBL, new Vector3(18, 0, 0), new Vector3(18, 0, 0), phase: 0.25f),
            M(LegBR, default, new Vector3(44, 0, 0), phase: 0.6f),
            M(KneeBR, new Vector3(18, 0, 0), new Vector3(18, 0, 0), phase: 0.35f)) { StrideSpeed = 6f },

        // Reared up at the face: front legs out, jaws wide and snapping, ears flat.
        new PoseClip(EnemyPoseNames.DogAttack, 0.3f,
            M(Body, new Vector3(-24, 0, 0), new Vector3(3, 0, 0), shift: new Vector3(0, 0.14f, 0)),
            M(Neck, new Vector3(-6, 0, 0), new Vector3(5, 0, 0)),
            M(Head, new Vector3(10, 0, 0), new Vector3(5, 4, 0), phase: 0.5f),
            M(Jaw, new Vector3(32, 0, 0), new Vector3(14, 0, 0)),
            M(EarL, new Vector3(-50, 0, 0)),
            M(EarR, new Vector3(-50, 0, 0)),
            M(Tail, new Vector3(-10, 0, 0), new Vector3(0, 6, 0), harmonic: 2f),
            M(LegFL, new Vector3(-55, 0, -6), new Vector3(10, 0, 0)),
            M(KneeFL, new Vector3(-30, 0, 0)),
            M(LegFR, new Vector3(-55, 0, 6), new Vector3(10, 0, 0), phase: 0.5f),
            M(KneeFR, new Vector3(-30, 0, 0)),
            M(LegBL, new Vector3(30, 0, 0)),
            M(KneeBL, new Vector3(-10, 0, 0)),
            M(LegBR, new Vector3(30, 0, 0)),
            M(KneeBR, new Vector3(-10, 0, 0))),

        // Head down at the meat, tearing and chewing, tail going.
        new PoseClip(EnemyPoseNames.DogEat, 0.7f,
            M(Body, new Vector3(6, 0, 0), new Vector3(1, 0, 0), shift: new Vector3(0, -0.04f, 0)),
            M(Neck, new Vector3(62, 0, 0), new Vector3(5, 0, 0)),
            M(Head, new Vector3(20, 0, 0), new Vector3(8, 8, 6), phase: 0.3f),
            M(Jaw, new Vector3(16, 0, 0), new Vector3(14, 0, 0), harmonic: 2f),
            M(Tail, new Vector3(-5, 0, 0), new Vector3(0, 25, 0), harmonic: 2f),
            M(LegFL, new Vector3(-12, 0, -8)),
            M(LegFR, new Vector3(-12, 0, 8)),
            M(KneeBL, new Vector3(20, 0, 0)),
            M(KneeBR, new Vector3(20, 0, 0))),

        // Stunned: down on its side, legs limp, twitching.
        new PoseClip(EnemyPoseNames.Die, 1.3f,
            M(Body, new Vector3(0, 0, 78), new Vector3(0, 0, 2), shift: new Vector3(0, -0.38f, 0)),
            M(Neck, new Vector3(-10, 0, 0)),
            M(Head, new Vector3(10, 0, -10), new Vector3(3, 0, 0), phase: 0.2f),
            M(Jaw, new Vector3(18, 0, 0)),
            M(Tail, new Vector3(-30, 0, 0)),
            M(LegFL, new Vector3(-20, 0, 0), new Vector3(6, 0, 0), harmonic: 3f),
            M(LegFR, new Vector3(-30, 0, 0)),
            M(LegBL, new Vector3(25, 0, 0), new Vector3(6, 0, 0), phase: 0.3f, harmonic: 3f),
            M(LegBR, new Vector3(30, 0, 0)),
            M(KneeFL, new Vector3(-20, 0, 0)),
            M(KneeBL, new Vector3(20, 0, 0))),
    };

    /// <summary>
    /// Spares each line the values it does not need: a joint given only a turn is held there, like
    /// the ears in the run. Turn is the middle of the movement and swing how far it goes to either
    /// side, in degrees, so a running front knee with -20 and -20 moves between -40 and 0 and does
    /// not bend the wrong way. Phase is a part of the cycle, and harmonic 2 gives two swings per
    /// cycle, one for each step of the trot. Name the later arguments: swapped values of the same
    /// type still compile.
    /// </summary>
    private static JointMotion M(string joint, Vector3 turn, Vector3 swing = default, float phase = 0f, float harmonic = 1f, Vector3 shift = default, Vector3 shiftSwing = default) =>
        new(joint, turn, swing, phase, harmonic, shift, shiftSwing);
}
