using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The key bindings page "UI/PanelKeys": every action with its key. Pressing an action's key button waits for the
/// next key, which becomes the action's (the action that had it takes the old key); Esc gives up the wait. Reset
/// brings back every default.
/// </summary>
[RunsWhilePaused]
public sealed class KeyBindingsPage : Component
{
    private static readonly GameText[] s_actionTexts =
    {
        OptionTexts.Forward, OptionTexts.Backward, OptionTexts.Left, OptionTexts.Right, OptionTexts.Use, OptionTexts.Crouch,
        OptionTexts.Drop, OptionTexts.Fire, OptionTexts.Drink, OptionTexts.LeaveHiding, OptionTexts.SettingsKey,
    };

    private readonly GameObject?[] _keyLabels = new GameObject?[KeyBindings.ActionCount];
    private GameObject? _prompt;
    private int _waitingFor = -1;
    private int _shownVersion = -1;

    /// <summary>A key is awaited: Esc belongs to this page, not to the pause.</summary>
    public static bool IsWaiting { get; private set; }

    public static string LabelName(GameAction action) => "KeyOf" + KeyBindings.NameOf(action);

    public static string ButtonName(GameAction action) => "BtnKey" + KeyBindings.NameOf(action);

    public static GameText TextOf(GameAction action) => s_actionTexts[(int)action];

    /// <summary>Starts waiting for the key of an action.</summary>
    public void Listen(GameAction action)
    {
        _waitingFor = (int)action;
        IsWaiting = true;
        UiLabel.Set(_prompt, OptionTexts.PressKey.Text);
        UiLabel.Set(_keyLabels[(int)action], "…");
    }

    public void ResetAll()
    {
        StopWaiting();
        OptionsPage.Change(KeyBindings.ResetAll);
    }

    public void Close()
    {
        StopWaiting();
        Destroy(GameObject);
    }

    protected override void Start()
    {
        for (var i = 0; i < _keyLabels.Length; i++) _keyLabels[i] = Transform.Find("Box/" + ButtonName((GameAction)i) + "/" + LabelName((GameAction)i))?.GameObject;
        _prompt = Transform.Find("Box/TextKeysPrompt")?.GameObject;
        Refresh();
    }

    protected override void Update()
    {
        if (_waitingFor >= 0)
        {
            if (Input.GetKeyDown(Key.Escape))
            {
                StopWaiting();
                return;
            }

            for (var k = Key.A; k <= Key.F12; k++)
            {
                if (!Input.GetKeyDown(k) || !KeyBindings.IsBindable(k)) continue;
                var action = (GameAction)_waitingFor;
                StopWaiting();
                OptionsPage.Change(() => KeyBindings.Rebind(action, k));
                return;
            }
        }

        if (_shownVersion != OptionsPage.Version) Refresh();
    }

    protected override void OnDestroy() => IsWaiting = false;

    private void StopWaiting()
    {
        _waitingFor = -1;
        IsWaiting = false;
        UiLabel.Set(_prompt, "");
        _shownVersion = -1;
    }

    private void Refresh()
    {
        _shownVersion = OptionsPage.Version;
        for (var i = 0; i < _keyLabels.Length; i++) UiLabel.Set(_keyLabels[i], KeyNames.Of(KeyBindings.KeyOf((GameAction)i)));
    }
}
