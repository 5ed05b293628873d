using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using EngineInput = Tarrowdeep.Engine.Input.Input;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The controls in a few words, in the chosen language, on the first entry to a level in this run. It fades once
/// the player has walked or looked around for a moment, and does not come back.
/// </summary>
[ProcessState]
public sealed class ControlsHint : Component
{
    public const string ObjectName = "ControlsHint";
    public const string TextName = "ControlsHintText";

    /// <summary>Seconds of walking or looking around that dismiss the hint.</summary>
    public const float PlayToDismiss = 2.5f;

    public const float FadeTime = 0.6f;

    private static bool s_shown;

    private UiImage? _back;
    private UiText? _text;
    private Color _backColor;
    private Color _textColor;
    private float _played;
    private float _fading = -1f;

    /// <summary>Whether a level has shown the hint in this run.</summary>
    public static bool Shown => s_shown;

    protected override void Start()
    {
        if (s_shown)
        {
            GameObject.SetActive(false);
            return;
        }

        s_shown = true;
        _back = GameObject.GetComponent<UiImage>();
        _text = Transform.Find(TextName)?.GameObject.GetComponent<UiText>();
        if (_back != null) _backColor = _back.Color;
        if (_text != null)
        {
            _text.Text = HintTexts.Controls.Text;
            _textColor = _text.Color;
        }
    }

    protected override void Update()
    {
        if (_fading >= 0f)
        {
            _fading += Time.UnscaledDeltaTime;
            var left = Math.Clamp(1f - _fading / FadeTime, 0f, 1f);
            if (_back != null) _back.Color = _backColor.WithAlpha(_backColor.A * left);
            if (_text != null) _text.Color = _textColor.WithAlpha(_textColor.A * left);
            if (left <= 0f) GameObject.SetActive(false);
            return;
        }

        if (EngineInput.Joystick != System.Numerics.Vector2.Zero || EngineInput.LookDelta != System.Numerics.Vector2.Zero) _played += Time.DeltaTime;
        if (_played >= PlayToDismiss) _fading = 0f;
    }

    private static void ResetProcessState() => s_shown = false;
}
