using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The car in the garage, chapter one's way out. Each tap fits what the hand holds (a front wheel, the petrol) and
/// then tells what is still missing; with both wheels on, the petrol in and the key in hand, the player drives off.
/// </summary>
public sealed class ActionCar : Component
{
    public const float Reach = 5.0f;
    public const string LeftWheelName = "NormalCar1_FrontLeftWheel";
    public const string RightWheelName = "NormalCar1_FrontRightWheel";

    public GameObject? Player;
    public GameObject? NormalCar1_FrontLeftWheel;
    public GameObject? NormalCar1_FrontRightWheel;
    private float clickTime = float.NegativeInfinity;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        // The wheels stand active in the scene so that they can be found here; the car goes on blocks until they are fitted.
        NormalCar1_FrontLeftWheel = Find(LeftWheelName);
        NormalCar1_FrontRightWheel = Find(RightWheelName);
        NormalCar1_FrontLeftWheel?.SetActive(false);
        NormalCar1_FrontRightWheel?.SetActive(false);
        VariblesGlobal.carKoleso = 0;
        VariblesGlobal.carBenzin = 0;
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
        if (VariblesGlobal.SelectObject == wheel1.Slot) Fit(NormalCar1_FrontLeftWheel);
        if (VariblesGlobal.SelectObject == wheel2.Slot) Fit(NormalCar1_FrontRightWheel);
        if (VariblesGlobal.SelectObject == jerrycan.Slot)
        {
            VariblesGlobal.carBenzin += 1;
            VariblesGlobal.SelectObject = "";
            SoundComplete();
        }

        if (VariblesGlobal.carKoleso < 2) HintPopup.Show(VariblesGlobalText.Text5);
        else if (VariblesGlobal.carBenzin == 0) HintPopup.Show(VariblesGlobalText.Text6);
        else if (VariblesGlobal.SelectObject == keycar.Slot) DriveOff();
        else HintPopup.Show(VariblesGlobalText.Text7);
    }

    public void SoundComplete() => Escape.SoundComplete();

    private void Fit(GameObject? wheel)
    {
        // The hand sees the wheel shown and does not put the item back into the world.
        wheel?.SetActive(true);
        VariblesGlobal.carKoleso += 1;
        VariblesGlobal.SelectObject = "";
        SoundComplete();
    }

    private static void DriveOff()
    {
        // Both values go into one write, before the load.
        Escape.RaiseLevel(1);
        VariblesGlobal.Achievement1 = 1;
        SaveLoadG.SaveData();
        Escape.Leave(Escape.CarEnding);
    }
}
