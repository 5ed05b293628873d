using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using EngineInput = Tarrowdeep.Engine.Input.Input;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The controls in a few words, in the chosen language, on the first entry to a level in this run. It fades once
/// the player has walked or looked around for a moment, and does not come back. It waits, unseen, while the
/// controls are held or a chapter's title card is up, so the two never cover each other.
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
    private string? _words;
    private int _optionsVersion;
    private bool _waiting;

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
        if (_text != null) _textColor = _text.Color;
        Refresh();
    }

    /// <summary>Writes the words again when the language or a key changed since (a key rebound over the pause menu).</summary>
    private void Refresh()
    {
        var words = HintTexts.Controls.Text;
        if (_text == null || (ReferenceEquals(words, _words) && _optionsVersion == OptionsPage.Version)) return;
        _words = words;
        _optionsVersion = OptionsPage.Version;
        _text.Text = Fill(words);
    }

    protected override void Update()
    {
        Refresh();
        if (_fading >= 0f)
        {
            _fading += Time.UnscaledDeltaTime;
            var left = Math.Clamp(1f - _fading / FadeTime, 0f, 1f);
            if (_back != null) _back.Color = _backColor.WithAlpha(_backColor.A * left);
            if (_text != null) _text.Color = _textColor.WithAlpha(_textColor.A * left);
            if (left <= 0f) GameObject.SetActive(false);
            return;
        }

        // The village's fly-over holds every control ("PanelBlock"), and a title card sits where the hint does.
        var titleUp = Find(LevelPlayer.PanelBlockName) != null || Find(CanvasBlack.TitleName) != null || Find(ChapterTitleCard.Chapter2Name) != null;
        if (titleUp != _waiting)
        {
            _waiting = titleUp;
            if (_back != null) _back.Color = titleUp ? _backColor.WithAlpha(0f) : _backColor;
            if (_text != null) _text.Color = titleUp ? _textColor.WithAlpha(0f) : _textColor;
        }

        if (titleUp) return;
        if (EngineInput.Joystick != System.Numerics.Vector2.Zero || EngineInput.LookDelta != System.Numerics.Vector2.Zero) _played += Time.DeltaTime;
        if (_played >= PlayToDismiss) _fading = 0f;
    }

    /// <summary>Writes each "{action}" in a text as the key that action is bound to now.</summary>
    public static string Fill(string text)
    {
        for (var i = 0; i < KeyBindings.ActionCount; i++)
        {
            var action = (GameAction)i;
            text = text.Replace("{" + KeyBindings.NameOf(action) + "}", KeyNames.Of(KeyBindings.KeyOf(action)), StringComparison.Ordinal);
        }

        return text;
    }

    private static void ResetProcessState() => s_shown = false;
}
