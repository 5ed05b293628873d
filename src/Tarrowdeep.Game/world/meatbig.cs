using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The big piece of meat hanging in the smokehouse: the knife cuts the bait from it, which then lies a metre
/// below it, ready to take. It can be cut again and again.
/// </summary>
public sealed class meatbig : Component
{
    public const float Reach = 3.0f;
    public const string Tool = Knife.Slot;

    /// <summary>Where the bait waits until the first cut: out of play, so it cannot be taken uncut.</summary>
    public const float ParkedDepth = 100f;

    private GameObject? Player;
    private GameObject? gm_meat;
    private float clickTime;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        gm_meat = Find(ItemObjects.MeatName);
        if (gm_meat != null) gm_meat.Transform.Position -= new Vector3(0f, ParkedDepth, 0f);
    }

    protected override void OnPointerDown() => clickTime = ToolGate.Press(Player, Transform, Reach, Tool, VariblesGlobalText.Text49, clickTime);

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) TakeObject();
    }

    public void TakeObject()
    {
        Spawn(SoundBank.PutPath, Transform.Position, Quaternion.Identity);
        if (gm_meat == null || gm_meat.IsDestroyed) gm_meat = Find(ItemObjects.MeatName);
        if (gm_meat != null) gm_meat.Transform.Position = Transform.Position - new Vector3(0f, 1f, 0f);
    }
}
