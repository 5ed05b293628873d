using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Game.ui;

/// <summary>A line at the foot of a menu answering a button that opens something outside the game, for a few seconds.</summary>
public sealed class MenuNotice : Component
{
    public const string ObjectName = "MenuNotice";
    public const float ShowTime = 3.5f;

    private UiText? _text;
    private float _left;

    /// <summary>What the notice says now; empty when it shows nothing.</summary>
    public string Said => _text?.Text ?? "";

    /// <summary>Shows the line on the notice of the active scene, if it has one.</summary>
    public static void Show(GameText line) => Scenes.Active?.Find(ObjectName)?.GetComponent<MenuNotice>()?.Say(line.Text);

    public void Say(string line)
    {
        _text ??= GameObject.GetComponent<UiText>();
        if (_text != null) _text.Text = line;
        _left = ShowTime;
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f && _text != null) _text.Text = "";
    }
}
