using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.player;

namespace Tarrowdeep.Game.player;

/// <summary>
/// The climbing camera of a mended ladder: for 4 seconds it rises (up to a height of 6) and drifts a little,
/// then the player stands at the top, "tp_ladder", and the camera goes.
/// </summary>
public sealed class CameraLadderDefaultPos : Component
{
    private const float TopHeight = 6.0f;
    private const float ClimbSpeed = 0.9f;
    /// <summary>
    /// The sideways drift speeds up steadily: by 0.003 per frame at 60 frames a second, that is 0.18 a second
    /// each second, so the camera ends about 1.44 to the side at any frame rate.
    /// </summary>
    private const float DriftAcceleration = 0.003f * 60f;

    public GameObject? Player;
    public GameObject? TP_ladder;
    public float Ypos;
    /// <summary>The drift's present speed, per second.</summary>
    public float Xpos = 0;
    public float TimeLeft = 4.0f;

    /// <summary>The point on the loft the climb ends at.</summary>
    public const string LoftPointName = "tp_ladder";

    protected override void Start()
    {
        TP_ladder = Find(LoftPointName);
        Player = Find(PlayerRig.PlayerName);
        Ypos = Transform.Position.Y;
    }

    protected override void Update()
    {
        var position = Transform.Position;
        // The climb's height every frame, a trace the game's design keeps; built only when a log listens.
        Log.Info($"{position.Y}");
        if (position.Y < TopHeight) Ypos += ClimbSpeed * Time.DeltaTime;
        Xpos += DriftAcceleration * Time.DeltaTime;
        Transform.Position = new Vector3(position.X + Xpos * Time.DeltaTime, Ypos, position.Z);

        TimeLeft -= Time.DeltaTime;
        if (TimeLeft >= 0) return;
        var controller = Player?.GetComponent<CharacterController>();
        if (controller != null) controller.Enabled = false;
        if (Player != null && TP_ladder != null) Player.Transform.Position = TP_ladder.Transform.Position;
        if (controller != null) controller.Enabled = true;
        Destroy(GameObject);
    }
}
