using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The mended ladder: tapped from its foot it starts the climb, spawning the climbing camera where the climb view
/// begins. From above, or while a climb is under way, a tap does nothing.
/// </summary>
public sealed class ladder : Component
{
    public const float Reach = 5.0f;
    public const float FootHeight = 3.0f;
    public const string ClimbCamera = "CameraLaddern";
    public static readonly Vector3 ClimbStart = new(-89.54f, 2.2f, -90.31f);

    public Vector3 CameraLadderDefaultPos;

    private GameObject? Player;
    private float clickTime;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        CameraLadderDefaultPos = ClimbStart;
    }

    protected override void OnPointerDown()
    {
        clickTime = TapProtocol.Press(Player, Transform, Reach, clickTime);
    }

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) TakeObject();
    }

    public void TakeObject()
    {
        if (Player == null || Player.Transform.Position.Y >= FootHeight) return;
        // One climb at a time: a second camera would lift the player twice.
        if (Find(ClimbCamera) != null) return;
        Spawn(ClimbCamera, CameraLadderDefaultPos, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.5f));
    }
}
