using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// One key of the code lock. Every accepted tap types its digit into a sliding window of the last four and beeps;
/// when the window matches the drawn code the red lamp goes out, the green one lights and the lock is open for
/// the rest of the process. There is no clear key and no wrong-code signal.
/// </summary>
public sealed class CODE : Component
{
    public const float Reach = 3.0f;
    public const float PushDepth = 0.015f;
    public const int CodeLength = 4;

    public string NameB = "";
    public float PositionX;
    public bool ActivateCode;

    private GameObject? Player;
    private GameObject? CodeColorRed;
    private GameObject? CodeColorGreen;
    private float clickTime;

    protected override void Start()
    {
        PositionX = Transform.Position.X;
        Player = Find(PlayerRig.PlayerName);
        CodeColorRed = Find(Keypad.RedLampName);
        CodeColorGreen = Find(Keypad.GreenLampName);
        SetLamp(CodeColorGreen, false);
    }

    protected override void OnPointerDown()
    {
        if (!TapProtocol.WithinReach(Player, Transform, Reach)) return;
        MoveTo(PositionX + PushDepth);
        clickTime = Time.GameTime;
    }

    protected override void OnPointerUp()
    {
        // The key springs back whether or not the tap counts.
        MoveTo(PositionX);
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) TakeObject();
    }

    public void TakeObject()
    {
        if (!ActivateCode)
        {
            var typed = VariblesGlobal.CODEnumber + NameB;
            if (typed.Length > CodeLength) typed = typed.Substring(typed.Length - CodeLength);
            VariblesGlobal.CODEnumber = typed;
            if (typed == VariblesGlobal.CODEnumberGenerate)
            {
                ActivateCode = true;
                SetLamp(CodeColorRed, false);
                SetLamp(CodeColorGreen, true);
                VariblesGlobal.CODEnumberGenerateOpen = DoorCode.Unlocked;
                Spawn(SoundBank.CodeOpensPath, Transform.Position, Quaternion.Identity);
            }
        }

        Spawn(SoundBank.BeepPath, Transform.Position, Quaternion.Identity);
    }

    private void MoveTo(float x)
    {
        var position = Transform.Position;
        Transform.Position = new Vector3(x, position.Y, position.Z);
    }

    private static void SetLamp(GameObject? lamp, bool on)
    {
        var renderer = lamp?.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Enabled = on;
    }
}
