using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The workbench: with both parts of the stun gun found, one tap assembles it, and it lies on the bench to be
/// taken. Until then every tap says what is missing; afterwards the bench does nothing more.
/// </summary>
public sealed class warbench : Component
{
    public const float Reach = 3.0f;
    public const int PartsNeeded = 2;

    /// <summary>Where the stun gun waits, out of sight, until it is assembled.</summary>
    public const float HiddenDepth = 100f;

    public Vector3 PosPistol;
    public int State;

    private GameObject? Player;
    private GameObject? gm_pistol;
    private float clickTime;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        gm_pistol = Find(ItemObjects.PistolName);
        if (gm_pistol == null) return;
        PosPistol = gm_pistol.Transform.Position;
        gm_pistol.Transform.Position = PosPistol - new Vector3(0f, HiddenDepth, 0f);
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
        if (State != 0) return;
        if (VariblesGlobal.PartPistol >= PartsNeeded)
        {
            Spawn(SoundBank.MetalHitPath, Transform.Position, Quaternion.Identity);
            if (gm_pistol != null) gm_pistol.Transform.Position = PosPistol;
            State = 1;
        }
        else
        {
            HintPopup.Show(VariblesGlobalText.Text11);
        }
    }
}
