using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.player;

namespace Tarrowdeep.Game.state;

/// <summary>
/// The key of every action, one key to an action and an action to a key; the on-screen buttons of a level answer
/// their action's key and a fixed gamepad button. Esc is never bound: it frees the mouse and pauses.
/// </summary>
[Engine.Core.ProcessState]
public static class KeyBindings
{
    public static readonly int ActionCount = Enum.GetValues<GameAction>().Length;

    private static readonly Key[] s_defaults = { Key.W, Key.S, Key.A, Key.D, Key.E, Key.C, Key.Q, Key.F, Key.R, Key.Space, Key.Tab };

    /// <summary>The JSON names of the actions, in their order.</summary>
    private static readonly string[] s_names = { "forward", "backward", "left", "right", "use", "crouch", "drop", "fire", "drink", "leaveHiding", "settings" };

    /// <summary>The on-screen buttons each action presses, with the pad button that presses them too.</summary>
    private static readonly (GameAction Action, string Button, Key Pad)[] s_buttons =
    {
        (GameAction.Drop, LevelHud.DropButtonName, Key.PadLeftShoulder),
        (GameAction.Fire, LevelHud.FireButtonName, Key.PadRightTrigger),
        (GameAction.Crouch, LevelHud.CrouchButtonName, Key.PadEast),
        (GameAction.Crouch, LevelHud.StandButtonName, Key.PadEast),
        (GameAction.Drink, PlayerResources.DrinkButtonName, Key.PadNorth),
        (GameAction.LeaveHiding, PlayerResources.ShowMeButtonName, Key.PadWest),
        (GameAction.Settings, LevelHud.SettingsButtonName, Key.PadSelect),
    };

    private static Key[] s_keys = (Key[])s_defaults.Clone();

    public static Key KeyOf(GameAction action) => s_keys[(int)action];

    public static Key DefaultOf(GameAction action) => s_defaults[(int)action];

    public static string NameOf(GameAction action) => s_names[(int)action];

    public static bool TryParseAction(string name, out GameAction action)
    {
        var index = Array.IndexOf(s_names, name);
        action = (GameAction)Math.Max(index, 0);
        return index >= 0;
    }

    /// <summary>A key that may be bound: any keyboard key but Esc (and none of the pad's).</summary>
    public static bool IsBindable(Key key) => key is > Key.None and <= Key.F12 && key != Key.Escape;

    /// <summary>Binds the key; the action that had it takes this action's old key, so no two share one.</summary>
    public static bool Rebind(GameAction action, Key key)
    {
        if (!IsBindable(key)) return false;
        var old = s_keys[(int)action];
        for (var i = 0; i < s_keys.Length; i++)
        {
            if (s_keys[i] == key) s_keys[i] = old;
        }

        s_keys[(int)action] = key;
        ApplyToButtons();
        return true;
    }

    public static void ResetAll()
    {
        RestoreDefaults();
        ApplyToButtons();
    }

    internal static void RestoreDefaults() => s_keys = (Key[])s_defaults.Clone();

    /// <summary>Takes a whole set as loaded; a set that binds one key twice or an unbindable key is refused.</summary>
    internal static bool TrySet(Key[] keys)
    {
        if (keys.Length != ActionCount) return false;
        for (var i = 0; i < keys.Length; i++)
        {
            if (!IsBindable(keys[i])) return false;
            for (var j = 0; j < i; j++) if (keys[j] == keys[i]) return false;
        }

        s_keys = (Key[])keys.Clone();
        ApplyToButtons();
        return true;
    }

    internal static Key[] Snapshot() => (Key[])s_keys.Clone();

    /// <summary>Installs <see cref="ButtonTable"/> in the UI, so a new binding works at once.</summary>
    public static void ApplyToButtons()
    {
        var host = Engine.Hosting.GameHost.Current;
        if (host != null) host.ButtonKeys = ButtonTable();
    }

    /// <summary>The keys and pad buttons that press the level's buttons by name.</summary>
    public static ButtonKey[] ButtonTable()
    {
        var table = new ButtonKey[s_buttons.Length * 2];
        for (var i = 0; i < s_buttons.Length; i++)
        {
            table[i] = new ButtonKey(KeyOf(s_buttons[i].Action), s_buttons[i].Button);
            table[s_buttons.Length + i] = new ButtonKey(s_buttons[i].Pad, s_buttons[i].Button);
        }

        return table;
    }

    /// <summary>The pad button of an action, for prompts; None when it has none.</summary>
    public static Key PadOf(GameAction action) => action switch
    {
        GameAction.Use => Key.PadSouth,
        _ => FindPad(action),
    };

    private static Key FindPad(GameAction action)
    {
        for (var i = 0; i < s_buttons.Length; i++) if (s_buttons[i].Action == action) return s_buttons[i].Pad;
        return Key.None;
    }

    private static void ResetProcessState() => s_keys = (Key[])s_defaults.Clone();
}
