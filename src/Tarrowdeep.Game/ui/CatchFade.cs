using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The catch for a player who turned head bob and camera shake off: instead of the view tipping over and falling,
/// the screen darkens over <see cref="FadeTime"/> and stays dark until the player wakes. It lies on every level's
/// canvas, drawing nothing until a catch begins it.
/// </summary>
public sealed class CatchFade : Component
{
    public const string ObjectName = "CatchFade";
    public const float FadeTime = 0.6f;

    private UiImage? _image;
    private float _age;
    private bool _fading;

    public float Alpha => _image is { Enabled: true } ? _image.Color.A : 0f;

    /// <summary>Adds the (clear) fade to a level's canvas, over the HUD and under the captions that come after it.</summary>
    public static void AddTo(GameObject canvas)
    {
        var fade = canvas.Scene.CreateObject(ObjectName, canvas.Transform);
        fade.Layer = Layers.Ui;
        fade.AddComponent<RectTransform>().Stretch();
        var image = fade.AddComponent<UiImage>();
        image.Color = new Color(0f, 0f, 0f, 0f);
        image.RaycastTarget = false;
        image.Enabled = false;
        fade.AddComponent<CatchFade>();
    }

    /// <summary>Starts the fade in the active level, if it has one.</summary>
    public static void Begin() => Scenes.Active?.Find(ObjectName)?.GetComponent<CatchFade>()?.Set(true);

    /// <summary>Clears the screen again when the player wakes.</summary>
    public static void End() => Scenes.Active?.Find(ObjectName)?.GetComponent<CatchFade>()?.Set(false);

    protected override void Start() => _image = GameObject.GetComponent<UiImage>();

    private void Set(bool fading)
    {
        _fading = fading;
        _age = 0f;
        _image ??= GameObject.GetComponent<UiImage>();
        Apply();
    }

    protected override void Update()
    {
        if (!_fading || _age >= FadeTime) return;
        _age += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (_image == null) return;
        _image.Enabled = _fading;
        _image.Color = new Color(0f, 0f, 0f, _fading ? Math.Clamp(_age / FadeTime, 0f, 1f) : 0f);
    }
}
