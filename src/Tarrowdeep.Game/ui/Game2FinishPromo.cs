using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.endings;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// Chapter two's finish screen: the first panel at 18 s, from when the ending's sounds ("Finish1", "Finish2")
/// fade by 1.0 a second, and the second panel at 28 s, when the fading stops.
/// </summary>
public sealed class Game2FinishPromo : Component
{
    public GameObject? Panel1;
    public GameObject? Panel2;
    private float Timer1 = 18.0f;
    private float Timer2 = 28.0f;
    private int State;
    private AudioSource? _finish1;
    private AudioSource? _finish2;

    /// <summary>0 waiting, 1 first panel shown (sounds fading), 2 second panel shown.</summary>
    public int Stage => State;

    protected override void Start()
    {
        UiLabel.Set(Find(FinishPanels.RateLabelName), VariblesGlobalText.Text30);
        UiLabel.Set(Find(FinishPanels.MainMenuLabelName), VariblesGlobalText.Text31);
        UiLabel.Set(Find(FinishPanels.TitleName), VariblesGlobalText.Text29);
        State = 0;
        Panel1?.SetActive(false);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Timer1 -= dt;
        if (Timer1 < 0f && State == 0)
        {
            State = 1;
            Panel1?.SetActive(true);
        }

        if (State == 1)
        {
            // Either sound may appear later in the fade, so look again while one is missing.
            _finish1 ??= Find(Final2Scene.RiverSoundName)?.GetComponent<AudioSource>();
            _finish2 ??= Find(Final2Scene.TuneSoundName)?.GetComponent<AudioSource>();
            Fade(_finish1, dt);
            Fade(_finish2, dt);
        }

        Timer2 -= dt;
        if (Timer2 < 0f && State == 1)
        {
            State = 2;
            Panel2?.SetActive(true);
        }
    }

    public void ButtonMainMenu()
    {
        PanelLoad.Show();
        Scenes.Load(SceneNames.Main);
    }

    public void RateGame() => StoreLink.OpenMarket();

    private static void Fade(AudioSource? source, float dt)
    {
        if (source == null || source.GameObject.IsDestroyed) return;
        source.Volume = MathF.Max(0f, source.Volume - dt);
    }
}
