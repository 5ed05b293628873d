using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The small label under an on-screen button that names what presses it: the bound key, or the pad's button once a
/// pad was used last; nothing on a touch screen, where the finger is the prompt.
/// </summary>
public sealed class ButtonPrompt : Component
{
    public GameAction Action;

    private UiText? _text;
    private InputDevice _shownDevice = (InputDevice)(-1);
    private int _shownVersion = -1;

    protected override void Start() => _text = GameObject.GetComponent<UiText>();

    protected override void Update()
    {
        var device = Input.LastDevice;
        if (_text == null || (device == _shownDevice && OptionsPage.Version == _shownVersion)) return;
        _shownDevice = device;
        _shownVersion = OptionsPage.Version;
        _text.Text = device switch
        {
            InputDevice.Gamepad => KeyNames.Of(KeyBindings.PadOf(Action)),
            InputDevice.Touch => "",
            _ => KeyNames.Of(KeyBindings.KeyOf(Action)),
        };
    }
}
