using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.state;

/// <summary>
/// The one record of state that the game's components share, read and written directly by name.
/// Initialised when the process first touches it and kept across scene loads; the level start
/// (<see cref="GameLoad"/>) resets the per-game subset. An instance placed in a scene does nothing.
/// The names, spellings and 0/1 integer flags are the game's own vocabulary, which its scenes and texts rely on.
/// </summary>
[ProcessState]
public sealed class VariblesGlobal : Component
{
    // Settings and game mode.
    public static bool MouseLookControll = true;
    public static float Sensitivity = 0.4f;
    public static float SpeedKick = 350.0f;

    /// <summary>0 Ghost, 1 Classic, 2 Hard, 3 Easy.</summary>
    public static int GameMode = 1;
    public static int Level = 0;
    public static int MainMenuLoadCols = 0;
    public static string SelectLanguage = "";

    // Hand slot and drop request: 0 none, 1 drop, 2 put the previous item back.
    public static int ActionDropDown = 0;

    // Stun gun and energy drink.
    public static int Ammo = 0;
#pragma warning disable IDE0051, CS0414 // kept for the record's layout; nothing reads it
    private static float bankaEnergyTime = 0;
#pragma warning restore IDE0051, CS0414
    public static int BankaEnergy = 0;
    public static float EnergySpeed = 0;
    public static float BankaEnergyTime = 0;

    // Chapter one's code lock.
    public static string CODEnumber = "";
    public static string CODEnumberGenerate = "";
    public static string CODEnumberGenerateOpen = "CLOSE";

    public static string SelectObject = "";
    public static string SelectObjectOld = "";

    // Screws removed from the two lids and the two screwed doors.
    public static int Wrench = 0;
    public static int Wrench2 = 0;
    public static int Wrench3 = 0;
    public static int Wrench4 = 0;
    public static int Camera01 = 0;
    public static string infoboxText = "Test";

    // Overlays, hiding and the enemies' awareness (0/1 flags).
    public static int tCanvasBlood = 0;
    public static int tCanvasUpDown = 0;
    public static int PlayerHide = 0;
    public static int PaSee = 0;
    public static int MaSee = 0;
    public static int DogSee = 0;
    public static int PartPistol = 0;
    public static int Death = 0;
    public static bool PositionUP = false;

    // The car of chapter one.
    public static int carKoleso = 0;
    public static int carBenzin = 0;
    public static int carKluch = 0;
    public static int game2_Gvozdi = 0;
    public static bool PauseGame = false;

    // Advertising identifiers and flags; no component acts on most of them.
    public static string ADapp = "td-ads-pub-4719305528163904~5829104736";
    public static string ADbanner = "td-ads-pub-4719305528163904/1038274659";
    public static string ADinter = "td-ads-pub-4719305528163904/7264019385";
    public static string ADrewad = "td-ads-pub-4719305528163904/3901827465";
    public static int AdmobNPA = 0;
    public static bool ShowADinter = false;
    public static bool ShowADinterClosed = false;
    public static bool ShowADrewad = false;
    public static bool ShowADrewadClosed = false;
    public static bool PresentWaitADrewad = false;
    public static string LoadScene = "";
    public static bool LoadSceneBool = false;
    public static int ADcounter = 0;
    public static int ADrewadShowed = 0;

    // Chapter two.
    public static int game2_OpenDoor = 0;
    public static int game2_PosGrandPA = 0;
    public static int game2_Final = 0;
    public static Vector3 game2_meatCoor = Vector3.Zero;

    // Bad endings.
    public static int BadEndDog1 = 0;
    public static int BadEndNumber = 0;

    // Saved achievements: the car, the bridge, the boat, the radio.
    public static int Achievement1 = 0;
    public static int Achievement2 = 0;
    public static int Achievement3 = 0;
    public static int Achievement4 = 0;
}
