using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.player;

/// <summary>
/// The first-person hand. Every frame it turns the hand slot into what the player sees: the held item's hand
/// model in one of four holds, the drop button, and, one frame after the slot changes, the previous item put back
/// into the world next to the player. It also drives the blood overlay, the crouch buttons, the energy drink's
/// timer and the stun gun's buttons.
/// </summary>
public sealed class MeHuman : Component
{
    public const string PosePistol = "pistol";
    public const string PoseKey = "keypos";
    public const string PoseSaw = "sawpos";
    public const string PoseWood = "wood";

    private const float EnergyBonus = 2.0f;
    private const float EnergyBonusEnds = 2.0f;
    /// <summary>The drop checks look from this far above the drop point, and for a floor this far below it.</summary>
    private const float DropProbeLift = 0.35f;
    private const float DropFloorDepth = 1.0f;
    /// <summary>Room a dropped item needs beyond its point before a wall.</summary>
    private const float DropClearance = 0.15f;

    /// <summary>
    /// Filled in the order of HandTable's name arrays, so a row's HandModelIndex and WorldIndex
    /// point straight into these two; a name that is not found leaves null.
    /// </summary>
    private readonly GameObject?[] _handModels = new GameObject?[HandTable.HandModelNames.Length];
    private readonly GameObject?[] _worldObjects = new GameObject?[HandTable.WorldObjectNames.Length];
    private GameObject? Player;
    private GameObject? MyHand;
    private GameObject? FPSimpulse;
    private Animator? _poses;
    private string AnimT2 = "";
    private string TMP_selectObject = "";
    private GameObject? IcoShoot;
    private GameObject? IcoDropDown;
    private GameObject? IcoBullet;
    private GameObject? CanvasBlood;
    private GameObject? icoDownUp;

    /// <summary>The hold set last; "" while the hand is empty.</summary>
    public string CurrentPose => AnimT2;

    /// <summary>Sets the hand's hold: all four hold parameters off, then the one asked for on.</summary>
    public void SetAnimate(string pose)
    {
        if (pose == AnimT2) return;
        AnimT2 = pose;
        _poses?.SetOnly(HandTable.Poses, pose);
    }

    protected override void Start()
    {
        FPSimpulse = Find(LevelPlayer.DropPointName);
        Player = Find(PlayerRig.PlayerName);
        MyHand = Find(HandRig.HandName);
        for (var i = 0; i < HandTable.HandModelNames.Length; i++) _handModels[i] = Find(HandTable.HandModelNames[i]);
        MyHand?.SetActive(false);
        for (var i = 0; i < _handModels.Length; i++) _handModels[i]?.SetActive(false);
        _poses = MyHand?.GetComponent<Animator>();

        for (var i = 0; i < HandTable.WorldObjectNames.Length; i++) _worldObjects[i] = Find(HandTable.WorldObjectNames[i]);

        SetAnimate(PosePistol);

        IcoShoot = Hide(Find(LevelHud.FireButtonName));
        IcoDropDown = Hide(Find(LevelHud.DropButtonName));
        IcoBullet = Hide(Find(LevelHud.BulletIconName));
        CanvasBlood = Hide(Find(LevelHud.BloodName));
        icoDownUp = Find(LevelHud.CrouchGroupName);
    }

    protected override void Update()
    {
        CanvasBlood?.SetActive(VariblesGlobal.tCanvasBlood == 1);
        icoDownUp?.SetActive(VariblesGlobal.tCanvasUpDown == 0);

        if (VariblesGlobal.BankaEnergyTime > 0f)
        {
            VariblesGlobal.BankaEnergyTime -= Time.DeltaTime;
            VariblesGlobal.EnergySpeed = EnergyBonus;
            if (VariblesGlobal.BankaEnergyTime <= EnergyBonusEnds) VariblesGlobal.EnergySpeed = 0f;
        }

        string current;
        if (VariblesGlobal.SelectObjectOld == VariblesGlobal.SelectObject)
        {
            current = VariblesGlobal.SelectObject;
        }
        else
        {
            if (VariblesGlobal.SelectObjectOld != "") Spawn(SoundBank.PutPath);
            VariblesGlobal.ActionDropDown = 2;
            current = VariblesGlobal.SelectObjectOld;
        }

        VariblesGlobal.SelectObjectOld = VariblesGlobal.SelectObject;
        TMP_selectObject = current;

        var row = HandTable.RowOf(current);
        if (row < 0)
        {
            MyHand?.SetActive(false);
            IcoDropDown?.SetActive(false);
            VariblesGlobal.ActionDropDown = 0;
            AnimT2 = "";
            return;
        }

        ItemStep(HandTable.Rows[row]);
    }

    private void ItemStep(in HandRow row)
    {
        var worldIndex = row.WorldIndex;
        var model = _handModels[row.HandModelIndex];
        if (row.Rule == HandRule.Meat) _worldObjects[worldIndex]?.SetActive(false);
        if (row.Rule == HandRule.Wood)
        {
            // The board can be replaced by a new one (sawn again), so a lost reference is looked up anew.
            if (_worldObjects[worldIndex] == null || _worldObjects[worldIndex]!.IsDestroyed) _worldObjects[worldIndex] = Find(HandTable.WorldObjectNames[worldIndex]);
            _worldObjects[worldIndex]?.SetActive(false);
        }

        IcoDropDown?.SetActive(true);
        MyHand?.SetActive(true);
        model?.SetActive(true);
        SetAnimate(row.Pose);

        switch (row.Rule)
        {
            case HandRule.Pistol:
                IcoShoot?.SetActive(true);
                IcoBullet?.SetActive(true);
                UiLabel.Set(Find(LevelHud.BulletCountName), Counter.Text(VariblesGlobal.Ammo));
                break;
            case HandRule.Code:
                var code = Find(HandRig.CodeTextName)?.GetComponent<TextMesh3D>();
                if (code != null) code.Text = VariblesGlobal.CODEnumberGenerate;
                break;
            case HandRule.Meat:
                if (_worldObjects[worldIndex] != null) _worldObjects[worldIndex]!.Transform.Position = VariblesGlobal.game2_meatCoor;
                break;
            case HandRule.Jerrycan:
            case HandRule.Wheel1:
            case HandRule.Wheel2:
            case HandRule.Wood:
                if (IsUsedUp(row.Rule))
                {
                    UseUp(model);
                    return;
                }

                break;
        }

        if (VariblesGlobal.ActionDropDown < 1) return;

        IcoDropDown?.SetActive(false);
        if (row.Rule == HandRule.Pistol)
        {
            IcoBullet?.SetActive(false);
            IcoShoot?.SetActive(false);
        }

        VariblesGlobal.ActionDropDown = 0;
        MyHand?.SetActive(false);
        model?.SetActive(false);
        var item = _worldObjects[worldIndex];
        if (item != null && !item.IsDestroyed)
        {
            item.SetActive(true);
            var at = FPSimpulse != null ? FPSimpulse.Transform.Position : Transform.Position;
            item.Transform.Position = DropPoint(at + row.DropOffset);
        }

        AnimT2 = "";
    }

    /// <summary>
    /// Where a dropped item lands: the point ahead, unless a wall stands between the player and it or there is no
    /// floor under it (a ledge, the river); then at his feet, so that no item is ever lost in a wall or a void.
    /// </summary>
    private Vector3 DropPoint(Vector3 ahead)
    {
        var centre = Transform.Position;
        var feet = new Vector3(centre.X, ahead.Y, centre.Z);
        var reach = ahead + new Vector3(0f, DropProbeLift, 0f) - centre;
        var blocked = Physics.Raycast(centre, reach, out _, reach.Length() + DropClearance, QueryTriggerInteraction.Ignore);
        if (blocked) return feet;
        // Over a void only where the player himself stands on something: with no floor anywhere, nothing is gained.
        return HasFloorUnder(ahead) || !HasFloorUnder(feet) ? ahead : feet;
    }

    private static bool HasFloorUnder(Vector3 point) =>
        Physics.Raycast(point + new Vector3(0f, DropProbeLift, 0f), -Vector3.UnitY, out _, DropProbeLift + DropFloorDepth, QueryTriggerInteraction.Ignore);

    private bool IsUsedUp(HandRule rule) => rule switch
    {
        HandRule.Jerrycan => VariblesGlobal.carBenzin != 0,
        HandRule.Wheel1 => Find(ActionCar.LeftWheelName) != null,
        HandRule.Wheel2 => Find(ActionCar.RightWheelName) != null,
        HandRule.Wood => Find(ActionWood.LaidBoardName) != null,
        _ => false,
    };

    private void UseUp(GameObject? model)
    {
        IcoDropDown?.SetActive(false);
        VariblesGlobal.ActionDropDown = 0;
        MyHand?.SetActive(false);
        model?.SetActive(false);
        // If the item was simply being held, SelectObjectOld still names it, so the next frame
        // sees a slot change and runs this row once more; while the item still counts as used up,
        // that pass ends here too and drops nothing.
        VariblesGlobal.SelectObject = "";
        AnimT2 = "";
    }

    // Lookups find active objects only, so these controls start shown and the hand hides them once it has them.
    private static GameObject? Hide(GameObject? gameObject)
    {
        gameObject?.SetActive(false);
        return gameObject;
    }
}
