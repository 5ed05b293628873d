/*
 * Drives the camera through three timed stages in Update: State1, State2 and State3 turn from 0 to
 * 1 in that order, and the first two stages set the timer of the next as they end. Start must run
 * first, because it copies the raised position into Xpos, Ypos and Zpos, and Update writes the
 * transform from those fields. PauseGame is set in Start and cleared late in the third stage,
 * shortly before Finish destroys the object.
 */
using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The fly-over that opens chapter two, on its own camera: it sinks towards the village, glides along it slowing
/// down, then tilts up to the sky while its sound fades; then the chapter's title card comes up, the panel that
/// blocks the controls goes, and the camera removes itself. The enemies wait while it runs.
/// </summary>
public sealed class PromoGame2 : Component
{
    private const float Lift = 3.0f;
    private const float LowestHeight = 1.8f;
    private const float SinkSpeed = 0.9f;
    private const float SlowDown = 0.9f;
    private const float SlowestSpeed = 1f;
    private const float Drift = 0.9f;
    private const float Climb = 0.2f;
    private const float TiltSpeed = 1.5f;
    private const float GlideTime = 6.0f;
    private const float TiltTime = 7.0f;

    public GameObject? Player;
    public GameObject? PromoSphere;
    public float Ypos;
    public float Xpos;
    public float Zpos;
    public float YYpos;
    public float Yrot = 90f;
    public float SpeedX = 5.0f;
    public float TimeLeft1 = 4.0f;
    public float TimeLeft2;
    public float TimerLeft3;
    public int State1;
    public int State2;
    public int State3;

    private AudioSource? _sound;

    protected override void Start()
    {
        // The lift comes before the position is read below; otherwise the first Update would drop
        // the camera back.
        Transform.Position += new Vector3(0f, Lift, 0f);
        Player = Find(PlayerRig.PlayerName);
        PromoSphere = Find(CameraFilm.SphereName);
        var position = Transform.Position;
        Xpos = position.X;
        Ypos = position.Y;
        Zpos = position.Z;
        YYpos = PromoSphere != null ? PromoSphere.Transform.Position.Y : 0f;
        Yrot = 90f;
        Transform.LocalRotation = EulerMath.FromEuler(0f, Yrot, 0f);
        _sound = GameObject.GetComponent<AudioSource>();
        VariblesGlobal.PauseGame = true;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (State1 == 0)
        {
            // Four seconds at 0.9 sink it 3.6 units at most; the height tested is the one written
            // last frame, so the last step may end slightly under the limit.
            if (Transform.Position.Y > LowestHeight) Ypos -= SinkSpeed * dt;
            TimeLeft1 -= dt;
            if (TimeLeft1 <= 0f)
            {
                State1 = 1;
                TimeLeft2 = GlideTime;
            }
        }
        else if (State2 == 0)
        {
            // From 5 to 1 at 0.9 a second takes about 4.4 of the 6 seconds; the sideways drift
            // stops with the braking, after about 4 units.
            if (SpeedX > SlowestSpeed)
            {
                SpeedX -= SlowDown * dt;
                Zpos += Drift * dt;
            }

            Ypos += Climb * dt;
            TimeLeft2 -= dt;
            if (TimeLeft2 <= 0f)
            {
                State2 = 1;
                TimerLeft3 = TiltTime;
            }
        }
        else if (State3 == 0)
        {
            // Raising the sphere tilts the camera, since LookAt below aims at it: 1.5 a second for
            // 7 seconds is 10.5 units.
            YYpos += TiltSpeed * dt;
            if (PromoSphere != null)
            {
                var sphere = PromoSphere.Transform.Position;
                PromoSphere.Transform.Position = new Vector3(sphere.X, YYpos, sphere.Z);
            }

            TimerLeft3 -= dt;
            if (TimerLeft3 < 1f)
            {
                // Volume falls by 1 a second, so even full volume is about silent when the timer
                // ends.
                if (_sound != null) _sound.Volume = MathF.Max(0f, _sound.Volume - dt);
                VariblesGlobal.PauseGame = false;
            }

            if (TimerLeft3 <= 0f)
            {
                State3 = 1;
                Finish();
                return;
            }
        }

        Xpos += SpeedX * dt;
        if (PromoSphere != null) Transform.LookAt(PromoSphere.Transform.Position);
        Transform.Position = new Vector3(Xpos, Ypos, Zpos);
    }

    private void Finish()
    {
        CanvasPanel.Spawn(ChapterTitleCard.Chapter2Path, ChapterTitleCard.Chapter2Name);
        // TapProtocol.Press records no press while this panel can be found.
        var block = Find(LevelPlayer.PanelBlockName);
        if (block != null) Destroy(block);
        Destroy(GameObject);
    }
}
