using System.Numerics;
using Tarrowdeep.Engine.Animation;
using static Tarrowdeep.Game.scenes.figures.HumanJoints;

namespace Tarrowdeep.Game.scenes.figures;

/// <summary>
/// The poses of the old couple. Angles are degrees from the built rest: a positive pitch (x) leans a trunk or a
/// head forward and swings a hanging limb back; a positive roll (z) swings a hanging limb towards +x (the right).
/// </summary>
public static class HumanPoses
{
    /// <summary>Her shuffle: short steps, a rolling hip, the left leg a little stiff, one hand out for balance.</summary>
    public static PoseClip[] Grandmother() => new[]
    {
        new PoseClip(EnemyPoseNames.Walk, 1.05f,
            M(Root, default, shiftSwing: new Vector3(0, 0.022f, 0), phase: 0.25f, harmonic: 2f),
            M(Hips, default, new Vector3(0, 6, 5)),
            M(Spine, new Vector3(4, 0, 0), new Vector3(2, -6, -3), phase: 0.1f),
            M(Neck, new Vector3(-4, 0, 0), new Vector3(3, 4, 2), phase: 0.25f, harmonic: 2f),
            M(HipL, default, new Vector3(18, 0, 0)),
            M(KneeL, new Vector3(8, 0, 0), new Vector3(8, 0, 0), phase: 0.25f),
            M(HipR, default, new Vector3(22, 0, 0), phase: 0.5f),
            M(KneeR, new Vector3(16, 0, 0), new Vector3(16, 0, 0), phase: 0.75f),
            M(ShoulderL, new Vector3(-18, 0, -8), new Vector3(14, 0, 0), phase: 0.5f),
            M(ElbowL, new Vector3(-35, 0, 0), new Vector3(6, 0, 0), phase: 0.5f),
            M(ShoulderR, new Vector3(-6, 0, 6), new Vector3(16, 0, 0)),
            M(ElbowR, new Vector3(-20, 0, 0), new Vector3(8, 0, 0))) { StrideSpeed = 1.1f },

        // She stops, bends closer and turns her head slowly from side to side, her body following late.
        new PoseClip(EnemyPoseNames.Search, 4f,
            M(Hips, default, new Vector3(0, 12, 0), phase: 0.1f),
            M(Spine, new Vector3(8, 0, 0), new Vector3(0, 18, 2), phase: 0.05f),
            M(Neck, new Vector3(-8, 0, 0), new Vector3(6, 50, 0), harmonic: 1f),
            M(ShoulderL, new Vector3(-30, 0, -10), new Vector3(6, 0, 0)),
            M(ElbowL, new Vector3(-50, 0, 0)),
            M(ShoulderR, new Vector3(-55, 0, 12), new Vector3(10, 0, 4), phase: 0.3f),
            M(ElbowR, new Vector3(-40, 0, 0), new Vector3(10, 0, 0), phase: 0.3f),
            M(KneeL, new Vector3(10, 0, 0)),
            M(KneeR, new Vector3(10, 0, 0)),
            M(HipL, new Vector3(-6, 0, 0)),
            M(HipR, new Vector3(-6, 0, 0))),

        new PoseClip(EnemyPoseNames.Idle, 3.4f,
            M(Spine, default, new Vector3(2.5f, 0, 0)),
            M(Neck, default, new Vector3(2, 10, 0), phase: 0.2f),
            M(ShoulderL, new Vector3(-14, 0, -4), new Vector3(2, 0, 0)),
            M(ElbowL, new Vector3(-55, 0, 0)),
            M(ShoulderR, new Vector3(-14, 0, 4), new Vector3(2, 0, 0)),
            M(ElbowR, new Vector3(-55, 0, 0)),
            M(Root, default, shiftSwing: new Vector3(0, 0.006f, 0))),

        // Both arms up and out at the face of whoever she caught, the fingers shaking, her head thrust forward.
        new PoseClip(EnemyPoseNames.Attack, 0.42f,
            M(Spine, new Vector3(16, 0, 0), new Vector3(2, 3, 0)),
            M(Neck, new Vector3(-30, 0, 0), new Vector3(3, 4, 3), harmonic: 2f),
            M(ShoulderL, new Vector3(-95, 14, -6), new Vector3(6, 4, 0)),
            M(ElbowL, new Vector3(-14, 0, 0), new Vector3(6, 0, 0), phase: 0.5f),
            M(ShoulderR, new Vector3(-95, -14, 6), new Vector3(6, -4, 0), phase: 0.5f),
            M(ElbowR, new Vector3(-14, 0, 0), new Vector3(6, 0, 0)),
            M(Hips, default, shift: new Vector3(0, -0.04f, 0.05f)),
            M(HipL, new Vector3(-12, 0, 0)),
            M(KneeL, new Vector3(18, 0, 0)),
            M(HipR, new Vector3(10, 0, 0)),
            M(KneeR, new Vector3(8, 0, 0))),

        Slump(kneel: true),
    };

    /// <summary>His heavy tread: long steps, shoulders rolling, the bat swinging in his right hand.</summary>
    public static PoseClip[] Grandfather() => new[]
    {
        new PoseClip(EnemyPoseNames.Walk, 1.1f,
            M(Root, default, shiftSwing: new Vector3(0, 0.03f, 0), phase: 0.25f, harmonic: 2f),
            M(Hips, default, new Vector3(0, 7, 3)),
            M(Spine, new Vector3(3, 0, 0), new Vector3(2, -9, -2), phase: 0.05f),
            M(Neck, new Vector3(-3, 0, 0), new Vector3(2, 5, 0), phase: 0.25f, harmonic: 2f),
            M(HipL, default, new Vector3(26, 0, 0)),
            M(KneeL, new Vector3(14, 0, 0), new Vector3(14, 0, 0), phase: 0.25f),
            M(HipR, default, new Vector3(26, 0, 0), phase: 0.5f),
            M(KneeR, new Vector3(14, 0, 0), new Vector3(14, 0, 0), phase: 0.75f),
            M(ShoulderL, new Vector3(0, 0, -6), new Vector3(22, 0, 0), phase: 0.5f),
            M(ElbowL, new Vector3(-22, 0, 0), new Vector3(10, 0, 0), phase: 0.5f),
            M(ShoulderR, new Vector3(-10, 0, 8), new Vector3(12, 0, 0)),
            M(ElbowR, new Vector3(-30, 0, 0))) { StrideSpeed = 1.4f },

        // He plants his feet, lifts the bat to his shoulder and turns from the waist, peering.
        new PoseClip(EnemyPoseNames.Search, 4.4f,
            M(Spine, new Vector3(6, 0, 0), new Vector3(0, 28, 0)),
            M(Neck, new Vector3(-6, 0, 0), new Vector3(5, 40, 0), phase: 0.08f),
            M(ShoulderL, new Vector3(-20, 0, -10), new Vector3(5, 0, 0)),
            M(ElbowL, new Vector3(-40, 0, 0)),
            M(ShoulderR, new Vector3(-70, 0, 25), new Vector3(4, 0, 0)),
            M(ElbowR, new Vector3(-95, 0, 0)),
            M(HipL, new Vector3(-5, 0, -6)),
            M(HipR, new Vector3(3, 0, 6)),
            M(KneeL, new Vector3(8, 0, 0)),
            M(KneeR, new Vector3(8, 0, 0))),

        new PoseClip(EnemyPoseNames.Idle, 3.8f,
            M(Spine, default, new Vector3(2, 0, 0)),
            M(Neck, default, new Vector3(2, 8, 0), phase: 0.3f),
            M(ShoulderL, new Vector3(0, 0, -8), new Vector3(2, 0, 0)),
            M(ShoulderR, new Vector3(-18, 0, 8), new Vector3(2, 0, 0)),
            M(ElbowR, new Vector3(-40, 0, 0)),
            M(HipL, new Vector3(0, 0, -5)),
            M(HipR, new Vector3(0, 0, 5)),
            M(Root, default, shiftSwing: new Vector3(0, 0.006f, 0))),

        // The bat raised high over his head, the free hand reaching for the face in front of him.
        new PoseClip(EnemyPoseNames.Attack, 0.5f,
            M(Spine, new Vector3(12, -12, 0), new Vector3(2, 3, 0)),
            M(Neck, new Vector3(-22, 10, 0), new Vector3(3, 3, 0), harmonic: 2f),
            M(ShoulderL, new Vector3(-90, 10, -4), new Vector3(6, 3, 0)),
            M(ElbowL, new Vector3(-12, 0, 0), new Vector3(5, 0, 0), phase: 0.5f),
            M(ShoulderR, new Vector3(-160, 0, 18), new Vector3(8, 0, 0), phase: 0.3f),
            M(ElbowR, new Vector3(-45, 0, 0), new Vector3(10, 0, 0), phase: 0.3f),
            M(Hips, default, shift: new Vector3(0, -0.05f, 0.04f)),
            M(HipL, new Vector3(-16, 0, 0)),
            M(KneeL, new Vector3(20, 0, 0)),
            M(HipR, new Vector3(12, 0, 0)),
            M(KneeR, new Vector3(10, 0, 0))),

        Slump(kneel: true),
    };

    /// <summary>Stunned: sunk to the knees, trunk folded, head hanging, arms limp, a slow shiver.</summary>
    private static PoseClip Slump(bool kneel) => new(EnemyPoseNames.Die, 1.7f,
        M(Hips, default, new Vector3(0, 0, 2), shift: new Vector3(0, kneel ? -0.3f : -0.1f, -0.08f)),
        M(Spine, new Vector3(38, 0, 6), new Vector3(2, 0, 2)),
        M(Neck, new Vector3(40, 0, 14), new Vector3(4, 3, 3), phase: 0.3f),
        M(ShoulderL, new Vector3(16, 0, 4), new Vector3(3, 0, 0)),
        M(ElbowL, new Vector3(-8, 0, 0)),
        M(ShoulderR, new Vector3(12, 0, -4), new Vector3(3, 0, 0), phase: 0.5f),
        M(ElbowR, new Vector3(-8, 0, 0)),
        M(HipL, new Vector3(-60, 0, -6)),
        M(KneeL, new Vector3(100, 0, 0)),
        M(HipR, new Vector3(-52, 0, 6)),
        M(KneeR, new Vector3(95, 0, 0)));

    private static JointMotion M(string joint, Vector3 turn, Vector3 swing = default, float phase = 0f, float harmonic = 1f, Vector3 shift = default, Vector3 shiftSwing = default) =>
        new(joint, turn, swing, phase, harmonic, shift, shiftSwing);
}
