/*
 * Checks the options from the stored file through to their effect in the game. GameOptions reads
 * and writes JSON through a config store kept in memory, KeyBindings holds the keys, and
 * OptionsPage and KeyBindingsPage change both from the menus. The options are static and go back
 * to their defaults with a new host, so a test builds its host first and then calls
 * GameOptions.Load to take in the store's bytes. Tests of the pages click buttons by name, then
 * compare the labels, the live settings and, where saving matters, the file.
 */
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Engine.Platform.Fakes;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Tests.Game.Player;
using Tarrowdeep.Tests.Support;
using Xunit;
using static Tarrowdeep.Tests.Game.Menus.MenuClicker;

namespace Tarrowdeep.Tests.Game.Options;

public class OptionsTests
{
    /// <summary>
    /// The caller owns the store, so it can put bytes in beforehand, read the file afterwards and
    /// hand the same store to a second host. Tests that load no level switch the game content off.
    /// </summary>
    private static TestHost Host(MemoryConfigFileStore store, bool withGameContent = true) =>
        new(withGameContent: withGameContent, services: new GameServices()
            .Set<IConfigFileStore>(store)
            .Set<ISaveFileStore>(new MemorySaveFileStore())
            .Set<ISystemServices>(new RecordingSystemServices { ApplicationId = StoreLink.ApplicationId }));

    private static void Press(TestHost t, Key key)
    {
        t.Host.InputState.QueueKeyDown(key);
        t.Frames(1);
        t.Host.InputState.QueueKeyUp(key);
        t.Frames(1);
    }

    [Fact]
    public void Every_option_is_written_read_back_and_applied_and_members_the_game_does_not_know_are_kept()
    {
        var store = new MemoryConfigFileStore();
        // Neither "futureOption" nor the binding "jump" is known to the game; both must come
        // through a save that rewrites the members around them.
        store.Files[GameOptions.FileName] = Encoding.UTF8.GetBytes("""{ "futureOption": [1, 2], "bindings": { "jump": "J" } }""");
        using (var t = Host(store, withGameContent: false))
        {
            GameOptions.Load();
            // 90 differs from the default of 75, so a value lost on its way through the file would
            // show up as the default.
            GameOptions.FieldOfView = 90f;
            GameOptions.InvertLook = true;
            GameOptions.MouseSensitivity = 2.5f;
            GameOptions.MasterVolume = 0.5f;
            GameOptions.EffectsVolume = 0.3f;
            GameOptions.VoicesVolume = 0.2f;
            GameOptions.Brightness = 1.4f;
            GameOptions.BrightnessChecked = true;
            GameOptions.HeadBob = false;
            GameOptions.CameraShake = false;
            GameOptions.Captions = true;
            GameOptions.CaptionSize = CaptionSize.Large;
            GameOptions.ShowFps = true;
            GameOptions.RenderScale = 0.7f;
            KeyBindings.Rebind(GameAction.Drop, Key.G);
            Assert.True(GameOptions.Save());
        }

        // A second host on the same store stands for the next start of the game.
        using var again = Host(store, withGameContent: false);
        // Shows that the options went back to their defaults, so the values checked after Load
        // come from the file and aren't left over from the first host.
        Assert.Equal(GameOptions.DefaultFieldOfView, GameOptions.FieldOfView);
        GameOptions.Load();
        Assert.Equal((90f, true, 2.5f, 0.5f, 0.3f, 0.2f, 1.4f, true), (GameOptions.FieldOfView, GameOptions.InvertLook, GameOptions.MouseSensitivity,
            GameOptions.MasterVolume, GameOptions.EffectsVolume, GameOptions.VoicesVolume, GameOptions.Brightness, GameOptions.BrightnessChecked));
        Assert.Equal((false, false, true, CaptionSize.Large, true), (GameOptions.HeadBob, GameOptions.CameraShake, GameOptions.Captions, GameOptions.CaptionSize, GameOptions.ShowFps));
        // Not set by the test: it follows from head bob and camera shake both being off.
        Assert.True(GameOptions.ReducedMotion);
        Assert.Equal(Key.G, KeyBindings.KeyOf(GameAction.Drop));
        // A group's gain is the master volume times its own: 0.5 times 0.3 is 0.15 for effects,
        // and 0.5 times 0.2 is 0.1 for voices.
        Assert.Equal(0.5f * 0.3f, AudioMixer.GainOf(AudioGroup.Effects), 4);
        Assert.Equal(0.5f * 0.2f, AudioMixer.GainOf(AudioGroup.Voices), 4);
        Assert.Equal(1.4f, DisplaySettings.Brightness);
        Assert.Equal((0.7f, 0.7f), (GameOptions.RenderScale, DisplaySettings.RenderScale));
        // A loaded binding must also reach the host's button table, or G would be stored for the
        // drop without pressing its icon.
        Assert.Contains(new Tarrowdeep.Engine.UI.ButtonKey(Key.G, "IcoDropDown"), again.Host.ButtonKeys);

        var json = JsonNode.Parse(store.Text(GameOptions.FileName)!)!.AsObject();
        Assert.Equal("[1,2]", json["futureOption"]!.ToJsonString());
        Assert.Equal("J", (string?)json["bindings"]!["jump"]);
    }

    /// <summary>
    /// The values are bad in different ways: out of range (59), of the wrong type ("90" in quotes,
    /// 1 for a boolean), null, too large for a float (1e400) or an unknown name. Among the keys,
    /// Escape and pad buttons can't be bound, "7" is a number where a key's name belongs, though
    /// .NET's enum parsing would take it, and W already belongs to Forward.
    /// </summary>
    [Theory]
    [InlineData("fieldOfView", "59")]
    [InlineData("fieldOfView", "111")]
    [InlineData("fieldOfView", "\"90\"")]
    [InlineData("fieldOfView", "null")]
    [InlineData("mouseSensitivity", "0")]
    [InlineData("mouseSensitivity", "1e400")]
    [InlineData("masterVolume", "-0.1")]
    [InlineData("voicesVolume", "2")]
    [InlineData("brightness", "9")]
    [InlineData("renderScale", "0.4")]
    [InlineData("renderScale", "1.5")]
    [InlineData("invertLook", "1")]
    [InlineData("headBob", "\"false\"")]
    [InlineData("captionSize", "\"huge\"")]
    [InlineData("captionSize", "2")]
    [InlineData("bindings", "[]")]
    [InlineData("bindings", "{ \"drop\": \"Escape\" }")]
    [InlineData("bindings", "{ \"drop\": \"PadSouth\" }")]
    [InlineData("bindings", "{ \"drop\": \"7\" }")]
    [InlineData("bindings", "{ \"drop\": \"W\" }")]
    public void A_bad_value_keeps_its_default_the_good_ones_still_load_and_one_line_says_so(string member, string value)
    {
        var store = new MemoryConfigFileStore();
        // With two dollar signs only doubled braces are filled in, so the single ones stay JSON.
        // Two good members follow the bad one, so loading must carry on past it to pass.
        store.Files[GameOptions.FileName] = Encoding.UTF8.GetBytes($$"""{ "{{member}}": {{value}}, "captions": true, "effectsVolume": 0.4 }""");
        using var t = Host(store, withGameContent: false);
        var lines = new List<string>();
        Log.Sink = lines.Add;
        GameOptions.Load();
        // Released before the asserts, so a failing one doesn't leave the static sink tied to this
        // test's list.
        Log.Sink = null;
        // The defaults are checked in every case, not only for the member under test, so a bad
        // value that disturbs another option is noticed as well.
        Assert.Equal(GameOptions.DefaultFieldOfView, GameOptions.FieldOfView);
        Assert.Equal(1f, GameOptions.MouseSensitivity);
        Assert.Equal((1f, 1f, 1f, 1f), (GameOptions.MasterVolume, GameOptions.VoicesVolume, GameOptions.Brightness, GameOptions.RenderScale));
        Assert.Equal((false, true, CaptionSize.Medium), (GameOptions.InvertLook, GameOptions.HeadBob, GameOptions.CaptionSize));
        Assert.Equal(Key.Q, KeyBindings.KeyOf(GameAction.Drop));
        // Matters for the case that puts Drop on W: a clash in the file is refused and both
        // actions keep their keys, whereas a clash on the keys page swaps them.
        Assert.Equal(Key.W, KeyBindings.KeyOf(GameAction.Forward));
        Assert.True(GameOptions.Captions);
        Assert.Equal(0.4f, GameOptions.EffectsVolume);
        Assert.Single(lines);
        Assert.Contains(member, lines[0]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"fieldOfView\": 90")]
    [InlineData("\"text\"")]
    public void A_file_that_is_no_json_object_gives_the_defaults_and_is_replaced_at_the_next_change(string text)
    {
        var store = new MemoryConfigFileStore();
        store.Files[GameOptions.FileName] = Encoding.UTF8.GetBytes(text);
        using var t = Host(store, withGameContent: false);
        GameOptions.Load();
        Assert.Equal(GameOptions.DefaultFieldOfView, GameOptions.FieldOfView);
        // One step up from the default 75 gives 80. The page writes the file at once, so the
        // unreadable text is replaced by a valid object without a call to Save here.
        OptionsPage.FieldOfView(1);
        Assert.Equal(80f, (float)JsonNode.Parse(store.Text(GameOptions.FileName)!)!["fieldOfView"]!);
    }

    [Fact]
    public void Mangled_options_files_never_throw_and_always_give_values_in_range()
    {
        // Made before this test's own host, because the getter runs a host of its own and disposes
        // it.
        var good = Encoding.UTF8.GetString(new MemoryConfigFileStoreSeed().Bytes);
        // The fixed seed gives the same 3000 files in each run, so a failing round can be
        // repeated.
        var random = new Random(1616);
        var store = new MemoryConfigFileStore();
        using var t = Host(store, withGameContent: false);
        for (var round = 0; round < 3000; round++)
        {
            var chars = good.ToCharArray().ToList();
            // One to five edits a round, so that many files are only slightly damaged and get past
            // the first characters of the parser.
            for (var m = random.Next(1, 6); m > 0; m--)
            {
                var at = random.Next(chars.Count);
                switch (random.Next(4))
                {
                    case 0: chars.RemoveAt(at); break;
                    // Inserts a character that means something in JSON, which is likelier to reach
                    // odd parser states than a random one. The 32 is the length of the string and
                    // must change with it.
                    case 1: chars.Insert(at, "{}[]\",:-.0123456789eEtrufalsn \\u"[random.Next(32)]); break;
                    case 2: chars[at] = (char)random.Next(1, 0x3000); break;
                    default: chars.RemoveRange(at, Math.Min(chars.Count - at, random.Next(1, 20))); break;
                }
            }

            // About one round in ten drops the edited text for 0 to 199 random bytes, which need
            // not even be valid UTF-8.
            var bytes = random.Next(10) == 0 ? Enumerable.Range(0, random.Next(200)).Select(_ => (byte)random.Next(256)).ToArray() : Encoding.UTF8.GetBytes(new string(chars.ToArray()));
            GameOptions.Parse(bytes);
            Assert.InRange(GameOptions.FieldOfView, GameOptions.MinFieldOfView, GameOptions.MaxFieldOfView);
            Assert.InRange(GameOptions.MouseSensitivity, GameOptions.MinMouseSensitivity, GameOptions.MaxMouseSensitivity);
            Assert.InRange(GameOptions.MasterVolume, 0f, 1f);
            Assert.InRange(GameOptions.Brightness, DisplaySettings.MinBrightness, DisplaySettings.MaxBrightness);
            Assert.True(Enum.IsDefined(GameOptions.CaptionSize));
            var keys = Enumerable.Range(0, KeyBindings.ActionCount).Select(i => KeyBindings.KeyOf((GameAction)i)).ToArray();
            // However the bindings were damaged, no two actions may share a key; a clash in the
            // file must not get through.
            Assert.Equal(keys.Length, keys.Distinct().Count());
            Assert.All(keys, k => Assert.True(KeyBindings.IsBindable(k)));
            // The result isn't checked: whatever Parse left behind must be writable without an
            // exception.
            GameOptions.Serialize();
        }
    }

    /// <summary>A full options file, the fuzz test's starting point.</summary>
    private sealed class MemoryConfigFileStoreSeed
    {
        public byte[] Bytes
        {
            get
            {
                // The host puts the options at their defaults before the three changes, so the
                // bytes don't depend on which test ran earlier.
                using var t = new TestHost();
                GameOptions.FieldOfView = 100f;
                GameOptions.Captions = true;
                KeyBindings.Rebind(GameAction.Use, Key.G);
                return GameOptions.Serialize();
            }
        }
    }

    [Fact]
    public void The_options_page_over_the_pause_menu_takes_effect_at_once_and_writes_every_change()
    {
        var store = new MemoryConfigFileStore();
        // Marks the brightness check as done; otherwise it would pause the first game and stand in
        // the way of the pause menu this test opens.
        store.Files[GameOptions.FileName] = Encoding.UTF8.GetBytes("""{ "brightnessChecked": true }""");
        using var t = Host(store);
        GameOptions.Load();
        t.Load(SceneNames.Game);
        t.Frames(2);
        var camera = t.Scene.Find("FirstPersonCharacter")!.GetComponent<Camera>()!;
        Assert.Equal(75f, camera.FieldOfView);

        Press(t, Key.Escape);
        Click(t, "BtnOptions");
        Assert.Equal("75°", TextOf(t, "ValueFieldOfView"));
        Click(t, "BtnPlusFieldOfView");
        Click(t, "BtnPlusFieldOfView");
        Click(t, "BtnMinusMasterVolume");
        Click(t, "BtnToggleCaptions");
        Click(t, "BtnToggleCaptionSize");
        Click(t, "BtnToggleFrameRate");
        Click(t, "BtnToggleInvertLook");
        Click(t, "BtnMinusRenderScale");
        Assert.Equal(("85°", "90%", "On", "Large", "On"), (TextOf(t, "ValueFieldOfView"), TextOf(t, "ValueMasterVolume"), TextOf(t, "ValueCaptions"), TextOf(t, "ValueCaptionSize"), TextOf(t, "ValueFrameRate")));
        Assert.Equal(("90%", 0.9f), (TextOf(t, "ValueRenderScale"), DisplaySettings.RenderScale));
        // The camera was fetched before the clicks, so the change must reach the one already in
        // use, without a new load: 75 plus two steps of 5.
        Assert.Equal(85f, camera.FieldOfView);
        Assert.Equal(0.9f, AudioMixer.Master);
        Assert.NotNull(t.Scene.Find(FpsLabel.ObjectName)?.GetComponent<FPS>());
        // Read while the page is still open and with no call to Save, so the clicks themselves
        // must have written the file.
        var file = JsonNode.Parse(store.Text(GameOptions.FileName)!)!;
        Assert.Equal((85f, 0.9f, true, "large", true, true), ((float)file["fieldOfView"]!, (float)file["masterVolume"]!, (bool)file["captions"]!, (string?)file["captionSize"], (bool)file["showFps"]!, (bool)file["invertLook"]!));

        // Esc closes the options page, then the pause.
        Press(t, Key.Escape);
        // One press closes one layer: the options page goes and the pause menu under it stays.
        Assert.Null(t.Scene.Find(OptionsPage.PanelName));
        Assert.NotNull(t.Scene.Find(GamePause.PanelName));
    }

    [Fact]
    public void A_key_rebound_on_the_keys_page_is_the_one_that_drops_the_held_item()
    {
        using var t = new TestHost(withGameContent: true, buttonKeys: KeyBindings.ButtonTable());
        PlayerStage.Load(t);
        VariblesGlobal.SelectObject = "Knife";
        t.Frames(3);
        GamePause.Pause();
        OptionsPage.Show();
        t.Frames(1);
        Click(t, "BtnKeys");
        Click(t, KeyBindingsPage.ButtonName(GameAction.Drop));
        Assert.True(KeyBindingsPage.IsWaiting);
        Press(t, Key.G);
        Assert.False(KeyBindingsPage.IsWaiting);
        Assert.Equal("G", TextOf(t, KeyBindingsPage.LabelName(GameAction.Drop)));
        // Bound to G, the drop's old Q has gone to nobody; a key taken from another action swaps.
        Click(t, KeyBindingsPage.ButtonName(GameAction.Fire));
        Press(t, Key.G);
        // Fire asked for G, which Drop held, so Drop receives Fire's old F. Swapping keeps each
        // key with one action and leaves neither action without a key.
        Assert.Equal((Key.G, Key.F), (KeyBindings.KeyOf(GameAction.Fire), KeyBindings.KeyOf(GameAction.Drop)));
        // Taking G back undoes the swap, which leaves Drop on G for the rest of the test.
        Click(t, KeyBindingsPage.ButtonName(GameAction.Drop));
        Press(t, Key.G);
        // Esc while waiting gives up the wait and leaves the page open.
        Click(t, KeyBindingsPage.ButtonName(GameAction.Crouch));
        Press(t, Key.Escape);
        Assert.NotNull(t.Scene.Find(OptionsPage.KeysPanelName));
        Assert.Equal(Key.C, KeyBindings.KeyOf(GameAction.Crouch));

        // The paused HUD under the pages takes no keys.
        Assert.Equal("Knife", VariblesGlobal.SelectObject);
        // Three presses for three layers: the keys page, the options page and the pause menu. Time
        // runs again only after the last.
        Press(t, Key.Escape);
        Press(t, Key.Escape);
        Press(t, Key.Escape);
        Assert.False(Time.Paused);
        // The old key is tried first and must do nothing; only then does G drop the knife.
        Press(t, Key.Q);
        Assert.Equal("Knife", VariblesGlobal.SelectObject);
        Press(t, Key.G);
        t.Frames(2);
        Assert.Equal("", VariblesGlobal.SelectObject);

        // The pages were closed above, so they are opened again to reach the reset button.
        GamePause.Pause();
        OptionsPage.Show();
        t.Frames(1);
        Click(t, "BtnKeys");
        Click(t, "BtnKeysReset");
        Assert.Equal(Key.Q, KeyBindings.KeyOf(GameAction.Drop));
    }

    [Fact]
    public void The_brightness_check_holds_the_first_game_once_and_its_mark_follows_the_brightness()
    {
        var store = new MemoryConfigFileStore();
        using var t = Host(store);
        // The store is empty, so BrightnessChecked keeps its default and the first game is held
        // for the check.
        GameOptions.Load();
        t.Load(SceneNames.Game);
        t.Frames(2);
        Assert.True(Time.Paused);
        Assert.NotNull(t.Scene.Find(OptionsPage.CalibrationPanelName));
        // The game is paused by the check itself, so the pause menu must not be up as well.
        Assert.Null(t.Scene.Find(GamePause.PanelName));
        var mark = t.Scene.Find("Mark")!.GetComponent<Tarrowdeep.Engine.UI.UiImage>()!;
        var before = mark.Color.R;
        Click(t, "BtnBrightnessPlus");
        Click(t, "BtnBrightnessPlus");
        // Two presses from the default of 1 give 1.1, a step of 0.05 each.
        Assert.Equal(1.1f, DisplaySettings.Brightness, 4);
        Assert.True(mark.Color.R > before);
        Click(t, "BtnBrightnessDone");
        Assert.False(Time.Paused);
        Assert.True(GameOptions.BrightnessChecked);

        // A second game in the same run: the mark set by the done button must let it start
        // unpaused.
        t.Load(SceneNames.Game);
        t.Frames(2);
        Assert.False(Time.Paused);
        Assert.Null(t.Scene.Find(OptionsPage.CalibrationPanelName));
    }

    [Fact]
    public void With_the_head_bob_off_the_camera_stays_at_the_eyes_while_walking()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        // Taken at rest, before the player walks, as the height that the rest of the test measures
        // from.
        var eyes = stage.Camera.LocalPosition;
        GameOptions.HeadBob = false;
        t.Host.InputState.SetJoystick(new Vector2(0, 1));
        // Keeps the lowest height seen in any frame, since a single reading could miss the dip of
        // the bob.
        var lowest = eyes.Y;
        for (var i = 0; i < 90; i++)
        {
            t.Frames(1);
            lowest = MathF.Min(lowest, stage.Camera.LocalPosition.Y);
        }

        Assert.Equal(eyes.Y, lowest, 4);
        // Switched on in mid-walk with the stick still held forward, so the option must act
        // without a new load. The minimum carries over from the first loop, which left it at eye
        // height, so a dip of more than 0.005 can only come from these frames.
        GameOptions.HeadBob = true;
        for (var i = 0; i < 90; i++)
        {
            t.Frames(1);
            lowest = MathF.Min(lowest, stage.Camera.LocalPosition.Y);
        }

        Assert.True(lowest < eyes.Y - 0.005f);
    }
}
