/*
 * Runs the finish of the first ending in two steps. Start hides both panels, and Update idles
 * until State2 is 1. Cross sets that flag, whether a collision with the named object or a tagged
 * collider entering the trigger calls it. Update then fades the engine while Timer2 runs down, and
 * State1 marks the second panel as shown.
 */
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.endings;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The finish line of the first ending: when the departing car crosses it, the finish panel comes up and the
/// engine fades; five seconds later the caption goes and the second panel follows.
/// </summary>
public sealed class trigger : Component
{
    public const string PlayerName = "Player";
    public const string EngineName = "BMWX54";

    public GameObject? Panel;
    public GameObject? Panel2;
    public GameObject? ImageText;
    public float Timer2 = 5.0f;
    public int State1;
    public int State2;
    public AudioSource? Engine;

    protected override void Start()
    {
        Engine = Find(EngineName)?.GetComponent<AudioSource>();
        NoRender.Hide(GameObject);
        UiLabel.Set(Find(FinishPanels.TitleName), VariblesGlobalText.Text29);
        UiLabel.Set(Find(FinishPanels.RateLabelName), VariblesGlobalText.Text30);
        UiLabel.Set(Find(FinishPanels.MainMenuLabelName), VariblesGlobalText.Text31);
        Panel = Find(FinalScene.TitlePanelName);
        Panel2 = Find(FinalScene.SecondPanelName);
        ImageText = Find(FinishPanels.PictureName);
        Panel?.SetActive(false);
        Panel2?.SetActive(false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Name == PlayerName) Cross();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == PlayerRig.PlayerTag) Cross();
    }

    protected override void Update()
    {
        if (State2 != 1) return;
        var dt = Time.DeltaTime;
        // Volume falls by 1 per second and stops at 0, so a volume of 1 is silent after one
        // second. It comes before the State1 check so that the panel change cannot cut a fade
        // short.
        if (Engine != null && Engine.Volume > 0f) Engine.Volume = MathF.Max(0f, Engine.Volume - dt);
        if (State1 != 0) return;
        Timer2 -= dt;
        if (Timer2 > 0f) return;
        State1 = 1;
        Destroy(ImageText);
        Panel2?.SetActive(true);
    }

    private void Cross()
    {
        Panel?.SetActive(true);
        // Crossing again does not restart Timer2.
        State2 = 1;
    }
}
