using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.state;

/// <summary>
/// The level start of "game" and "game2": resets the per-game state, draws the door code, scatters the five
/// key items over their markers and shows the mode badge; in the village it plays the dog's barks.
/// </summary>
public sealed class GameLoad : Component
{
    private const int CodeMin = 1001;
    private const int CodeMaxExclusive = 9999;
    private const float FirstBark = 15.0f;
    private const float SecondBark = 38.0f;
    private const float BarkCycle = 50.0f;

    // The tags of the markers the level builders lay out for the randomly placed items.
    public const string GreenKeyTag = "GreenKey";
    public const string RedKeyTag = "RedKey";
    public const string ScrewdriverTag = "SpawnScrewdriver";
    public const string WireCuttersTag = "Kusachki";
    public const string WheelTag = "SpawnWheel";

    /// <summary>The 3D text on a wall that shows the door code the level start draws.</summary>
    public const string CodeTextName = "textcode";

    /// <summary>Marker tag and the item moved onto one of its markers, in the order they are placed.</summary>
    private static readonly (string MarkerTag, string Item)[] s_placements =
    {
        (GreenKeyTag, ItemObjects.KeyGreenName),
        (RedKeyTag, ItemObjects.KeyRedName),
        (ScrewdriverTag, ItemObjects.ScrewdriverName),
        (WireCuttersTag, ItemObjects.WireCuttersName),
        (WheelTag, ItemObjects.Wheel1Name),
    };

    private readonly List<GameObject> respawns = new();
    private int SelectSpawn;
    private string sceneName = "";
    private int StateSoundDog;
    private float TimeAll;

    /// <summary>
    /// One integer with min &lt;= n &lt; max from a fresh generator. Its seed comes from the engine's generator,
    /// which the desktop seeds from the clock and tests fix, so a seeded run repeats.
    /// </summary>
    public static int RandomNumber(int min, int max)
    {
        var generator = new Random(GameRandom.Range(int.MinValue, int.MaxValue));
        return max <= min ? min : generator.Next(min, max);
    }

    protected override void Start()
    {
        VariblesGlobal.PlayerHide = 0;
        VariblesGlobal.SelectObject = "";
        VariblesGlobal.SelectObjectOld = "";
        VariblesGlobal.Death = 0;
        VariblesGlobal.Ammo = 0;
        VariblesGlobal.BankaEnergy = 0;
        VariblesGlobal.EnergySpeed = 0;
        VariblesGlobal.PauseGame = false;
        VariblesGlobal.carKoleso = 0;
        VariblesGlobal.carBenzin = 0;
        VariblesGlobal.carKluch = 0;
        VariblesGlobal.game2_Gvozdi = 0;
        VariblesGlobal.Wrench = 0;
        VariblesGlobal.Wrench2 = 0;
        VariblesGlobal.Wrench3 = 0;
        VariblesGlobal.Wrench4 = 0;
        VariblesGlobal.game2_OpenDoor = 0;
        VariblesGlobal.game2_PosGrandPA = 0;

        StateSoundDog = 0;
        TimeAll = 0;
        sceneName = Scene.Name;
        VariblesGlobal.ShowADinter = true;

        if (sceneName == SceneNames.Game2)
        {
            var meat = Find(ItemObjects.MeatName);
            if (meat != null) VariblesGlobal.game2_meatCoor = meat.Transform.Position;
        }
        else
        {
            Destroy(Find(LevelPlayer.PanelBlockName));
        }

        // Off and on again: the level's camera restarts with the scene's settings.
        var cameraFps = Find(PlayerRig.LevelCameraName)?.GetComponent<Camera>();
        if (cameraFps != null)
        {
            cameraFps.Enabled = false;
            cameraFps.Enabled = true;
        }

        VariblesGlobal.CODEnumberGenerate = RandomNumber(CodeMin, CodeMaxExclusive).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var codeText = Find(CodeTextName)?.GetComponent<TextMesh3D>();
        if (codeText != null) codeText.Text = VariblesGlobal.CODEnumberGenerate;

        foreach (var (markerTag, item) in s_placements) PlaceItem(markerTag, item);

        ShowModeBadge();
    }

    protected override void Update()
    {
        TimeAll += Time.DeltaTime;
        if (TimeAll > FirstBark && StateSoundDog == 0 && sceneName == SceneNames.Game2)
        {
            StateSoundDog = 1;
            Bark();
        }

        if (TimeAll > SecondBark && StateSoundDog == 1 && sceneName == SceneNames.Game2)
        {
            StateSoundDog = 2;
            Bark();
        }

        if (TimeAll > BarkCycle)
        {
            StateSoundDog = 0;
            TimeAll = 0;
        }
    }

    private void PlaceItem(string markerTag, string itemName)
    {
        respawns.Clear();
        Scene.FindAllWithTag(markerTag, respawns);
        // No marker in this level: the item stays where the level put it.
        if (respawns.Count == 0) return;
        SelectSpawn = GameRandom.Range(0, respawns.Count);
        var item = Find(itemName);
        if (item != null) item.Transform.Position = respawns[SelectSpawn].Transform.Position;
        for (var i = 0; i < respawns.Count; i++) respawns[i].Destroy();
    }

    /// <summary>The badge in the HUD's corner that names the mode (Ghost, Hard, Easy); Classic has none.</summary>
    public static readonly string[] ModeBadgeNames = { "icoGhost", "icoDevil", "IcoChick" };

    private void ShowModeBadge()
    {
        var (resource, name) = VariblesGlobal.GameMode switch
        {
            0 => ("UI/icoGhost", ModeBadgeNames[0]),
            2 => ("UI/icoDevil", ModeBadgeNames[1]),
            3 => ("UI/IcoChick", ModeBadgeNames[2]),
            _ => (null, null),
        };

        if (resource != null) CanvasPanel.Spawn(resource, name!);

        if (VariblesGlobal.GameMode == 2) VariblesGlobal.SpeedKick = 750.0f;
        else if (VariblesGlobal.GameMode == 3) VariblesGlobal.SpeedKick = 250.0f;
    }

    private void Bark()
    {
        var dog = Find(DogGrandpa.ObjectName);
        if (dog != null) Resources.Spawn(SoundBank.DogBarkPath, dog.Transform.Position, Quaternion.Identity);
    }
}
