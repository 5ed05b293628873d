using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using EngineInput = Tarrowdeep.Engine.Input.Input;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// An on-screen control only a finger needs (the joystick): hidden, and letting taps through, until the screen
/// is first touched. It keeps working underneath, so the keys that feed it still walk.
/// </summary>
public sealed class TouchOnlyControl : Component
{
    private readonly List<UiImage> _images = new();
    private bool _shown = true;

    protected override void Start()
    {
        CollectImages(GameObject);
        Show(EngineInput.State.TouchSeen);
    }

    protected override void Update()
    {
        if (!_shown && EngineInput.State.TouchSeen) Show(true);
    }

    private void Show(bool shown)
    {
        _shown = shown;
        for (var i = 0; i < _images.Count; i++) _images[i].Enabled = shown;
    }

    private void CollectImages(GameObject gameObject)
    {
        var image = gameObject.GetComponent<UiImage>();
        if (image != null) _images.Add(image);
        for (var i = 0; i < gameObject.Transform.ChildCount; i++) CollectImages(gameObject.Transform.GetChild(i).GameObject);
    }
}
