using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.player;

/// <summary>
/// A cabinet to hide in. A tap from within 4 units hides the player, unless the grandmother or the grandfather
/// sees him; the cabinet's own camera then shows the view from inside and a leave button appears. Hiding here
/// may call the grandmother to come and look.
/// </summary>
public sealed class CameraHide : Component
{
    private const float Reach = 4.0f;
    private const int GrandmotherChance = 3;

    public GameObject? Player;
    public Camera? Cam;
    public bool CallGrandMA = true;

    private float clickTime = 0;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        Cam = GameObject.GetComponentInChildren<Camera>(includeInactive: true);
        if (Cam != null) Cam.Enabled = false;
    }

    protected override void OnPointerDown()
    {
        if (!TapProtocol.WithinReach(Player, Transform, Reach)) return;
        if (VariblesGlobal.MaSee == 0 && VariblesGlobal.PaSee == 0) clickTime = Time.GameTime;
        else HintPopup.Show(VariblesGlobalText.Text4);
    }

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) HideMe();
    }

    public void HideMe()
    {
        if (CallGrandMA && GameRandom.Range(0, GrandmotherChance) == 0 && Player != null)
        {
            HumanMa.PositionGo = Player.Transform.Position;
        }

        var button = CanvasPanel.Spawn(PlayerResources.ShowMePath, PlayerResources.ShowMeButtonName);
        if (button != null)
        {
            var showMe = button.GetComponent<ShowMe>();
            if (showMe != null) showMe.Cam = Cam;
        }

        Spawn(SoundBank.CabinetPath);
        VariblesGlobal.PlayerHide = 1;
        if (Cam != null) Cam.Enabled = true;
    }
}
