/*
 * A load request waits in a list until Advance has counted its delay down, then the unit is marked
 * ready if it is known and the outcome is posted. A show request uses up that readiness, builds
 * the card in the active scene and pauses the game. From then on Advance drives the countdown, and
 * Close, or Advance finding the card gone, leads to Finish, which restores the pause state and
 * posts the closing events. Without regular calls to Advance no load completes and the close
 * button stays hidden.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.ads;

namespace Tarrowdeep.Desktop.Platform;

/// <summary>
/// The desktop build's advertising service. It needs no network: a load answers after a short delay, and
/// succeeds only for an ad unit of the account (any other unit, such as the rewarded placeholder, fails and
/// backs off). A shown advert is a full-screen card of the game's own over the current scene, plainly an
/// advert, whose close button (or Esc) closes it after a few seconds; the game is paused beneath it.
/// </summary>
public sealed class LocalAdvertService : QueuedAdvertising
{
    public const float LoadDelay = 0.8f;
    /// <summary>
    /// Keep this a whole number: the first countdown text and SecondsShown cast it to int, while
    /// Advance rounds up, so 2.5 would start at 2 and then jump to 3.
    /// </summary>
    public const float CloseDelay = 3f;
    public const string PanelName = "LocalAdvert";

    // Above every canvas of the game.
    private const int PanelSortOrder = 10_000;

    private readonly HashSet<string> _knownUnits;
    /// <summary>
    /// A unit stays here from a finished load until a show takes it out, so two loads finished
    /// before a show still allow only one.
    /// </summary>
    private readonly HashSet<string> _readyInterstitials = new(StringComparer.Ordinal);
    private readonly HashSet<string> _readyRewarded = new(StringComparer.Ordinal);
    private readonly List<PendingLoad> _loads = new();
    private Shown? _shown;

    public LocalAdvertService(IEnumerable<string> knownUnits)
    {
        _knownUnits = new HashSet<string>(knownUnits, StringComparer.Ordinal);
    }

    public bool IsShowing => _shown != null;

    /// <summary>The close button is on screen.</summary>
    public bool CanClose => _shown is { Elapsed: >= CloseDelay };

    public override void SetSdkKey(SecretText key)
    {
        // The local service needs no account; the key is taken and never kept, logged or shown.
    }

    public override void SetUserId(string userId)
    {
    }

    public override void Initialize() => Post(AdvertEvent.Initialized);

    public override void LoadInterstitial(string adUnit) => _loads.Add(new PendingLoad(adUnit, false, LoadDelay));

    public override bool IsInterstitialReady(string adUnit) => _readyInterstitials.Contains(adUnit);

    public override void ShowInterstitial(string adUnit) => Show(adUnit, rewarded: false);

    public override void LoadRewarded(string adUnit) => _loads.Add(new PendingLoad(adUnit, true, LoadDelay));

    public override bool IsRewardedReady(string adUnit) => _readyRewarded.Contains(adUnit);

    public override void ShowRewarded(string adUnit) => Show(adUnit, rewarded: true);

    /// <summary>The player's close button; before it appears, nothing happens.</summary>
    public void Close()
    {
        // The delay is tested here as well as by hiding the button, since Esc reaches this method
        // while the button is still hidden.
        if (_shown is not { } shown || shown.Elapsed < CloseDelay) return;
        Finish(shown);
    }

    protected override void Advance(float unscaledDeltaTime)
    {
        // Runs backwards so that RemoveAt does not make the loop skip an entry; loads that finish
        // in the same call therefore post newest first.
        for (var i = _loads.Count - 1; i >= 0; i--)
        {
            var load = _loads[i];
            // With steps of 0.3, a wait of 0.8 goes to 0.5, to 0.2 and then below zero, so the
            // load finishes on the third call.
            load.Wait -= unscaledDeltaTime;
            if (load.Wait > 0f) continue;
            _loads.RemoveAt(i);
            var known = _knownUnits.Contains(load.Unit);
            if (known) (load.Rewarded ? _readyRewarded : _readyInterstitials).Add(load.Unit);
            Post(load.Rewarded
                ? known ? AdvertEvent.RewardedLoaded : AdvertEvent.RewardedLoadFailed
                : known ? AdvertEvent.InterstitialLoaded : AdvertEvent.InterstitialLoadFailed, load.Unit);
        }

        if (_shown is not { } shown) return;
        // A scene change took the card away with its scene: the advert counts as closed.
        if (shown.Panel.IsDestroyed || shown.Panel.IsDestroyPending)
        {
            Finish(shown);
            return;
        }

        shown.Elapsed += unscaledDeltaTime;
        // Esc (a pad's back button) closes the card as its button does, once the button is up.
        if (Input.GetKeyDown(Key.Escape))
        {
            Close();
            // After a real close the panel has been destroyed and must not be updated below; after
            // an Esc that came too early the countdown simply goes on.
            if (_shown == null) return;
        }

        // Rounded up, so 0 comes only once the full delay has passed: Elapsed 0.5 gives 3, 1.0
        // gives 2, 2.9 gives 1 and 3.0 gives 0. Max holds later values at 0, where 4.2 would give
        // -1.
        var left = Math.Max(0, (int)MathF.Ceiling(CloseDelay - shown.Elapsed));
        if (left == shown.SecondsShown) return;
        shown.SecondsShown = left;
        shown.Countdown.Text = left > 0 ? CountdownText(left) : "";
        shown.CloseButton.SetActive(left == 0);
    }

    private static string CountdownText(int seconds) => AdvertTexts.CloseIn.Text + seconds;

    private void Show(string adUnit, bool rewarded)
    {
        var ready = rewarded ? _readyRewarded : _readyInterstitials;
        var scene = Scenes.Active;
        // Remove stands last so that a refusal because a card is up or no scene is active leaves
        // the unit ready; only a show that goes ahead uses it up.
        if (_shown != null || scene == null || !ready.Remove(adUnit))
        {
            Post(rewarded ? AdvertEvent.RewardedDisplayFailed : AdvertEvent.InterstitialDisplayFailed, adUnit);
            return;
        }

        // The card is built before the pause is set, because BuildPanel records the current
        // Time.Paused for Finish to restore; the other way round the game would stay paused.
        _shown = BuildPanel(scene, adUnit, rewarded);
        Time.Paused = true;
        Post(rewarded ? AdvertEvent.RewardedDisplayed : AdvertEvent.InterstitialDisplayed, adUnit);
    }

    private void Finish(Shown shown)
    {
        // Cleared first, so IsShowing is already false, and another Close does nothing, by the
        // time the events are posted.
        _shown = null;
        Time.Paused = shown.PausedBefore;
        shown.Panel.Destroy();
        if (shown.Rewarded)
        {
            // The reward is posted ahead of the hidden event, so a listener that takes them in
            // order has it before hearing that the advert is gone.
            Post(AdvertEvent.RewardReceived, shown.Unit);
            Post(AdvertEvent.RewardedHidden, shown.Unit);
        }
        else
        {
            Post(AdvertEvent.InterstitialHidden, shown.Unit);
        }
    }

    private Shown BuildPanel(Scene scene, string adUnit, bool rewarded)
    {
        var panel = scene.CreateObject(PanelName);
        panel.Layer = Layers.Ui;
        panel.AddComponent<RectTransform>().Stretch();
        panel.AddComponent<Canvas>().SortOrder = PanelSortOrder;
        // The backdrop catches every tap, so nothing beneath the advert can be pressed.
        Element(panel, "AdvertBackdrop").AddComponent<UiImage>().Color = new Color(0.02f, 0.02f, 0.03f, 0.97f);

        var card = Element(panel, "AdvertCard");
        card.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100, 640));
        card.AddComponent<UiImage>().Color = new Color(0.86f, 0.8f, 0.64f);
        Label(card, "AdvertTag", AdvertTexts.Advertisement.Text, 34f, new Color(0.35f, 0.28f, 0.2f), new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(1000, 50));
        Label(card, "AdvertTitle", AdvertTexts.Title.Text, 86f, new Color(0.42f, 0.08f, 0.07f), new Vector2(0.5f, 0f), new Vector2(0, 170), new Vector2(1000, 110));
        Label(card, "AdvertLine", rewarded ? AdvertTexts.Line.Text + "\n" + AdvertTexts.RewardedLine.Text : AdvertTexts.Line.Text, 40f, new Color(0.15f, 0.12f, 0.1f), new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(980, 160));
        var countdown = Label(card, "AdvertCountdown", "", 32f, new Color(0.35f, 0.28f, 0.2f), new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(1000, 50));

        var close = Element(card, "AdvertClose");
        close.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-140, 60), new Vector2(240, 80));
        close.AddComponent<UiImage>().Color = new Color(0.2f, 0.16f, 0.14f);
        close.AddComponent<UiButton>().OnClick = Close;
        Label(close, "AdvertCloseText", AdvertTexts.Close.Text, 34f, new Color(0.95f, 0.9f, 0.82f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(230, 70));
        // Hidden until Advance counts down to 0. The text set next matches the initial
        // SecondsShown, so Advance leaves both alone during the first second.
        close.SetActive(false);
        countdown.Text = CountdownText((int)CloseDelay);
        return new Shown(adUnit, rewarded, panel, countdown, close, Time.Paused);
    }

    private static GameObject Element(GameObject parent, string name)
    {
        var element = parent.Scene.CreateObject(name, parent.Transform);
        element.Layer = Layers.Ui;
        element.AddComponent<RectTransform>().Stretch();
        return element;
    }

    private static UiText Label(GameObject parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 offset, Vector2 box)
    {
        var element = Element(parent, name);
        element.GetComponent<RectTransform>()!.Place(anchor, offset, box);
        var label = element.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        // Keeps labels out of hit testing, so the text on the close button does not take the tap
        // meant for the button.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Has to be a reference type: Advance lowers Wait through a local variable, and the change
    /// must reach the entry in the list.
    /// </summary>
    private sealed class PendingLoad(string unit, bool rewarded, float wait)
    {
        public string Unit { get; } = unit;

        public bool Rewarded { get; } = rewarded;

        public float Wait { get; set; } = wait;
    }

    private sealed class Shown(string unit, bool rewarded, GameObject panel, UiText countdown, GameObject closeButton, bool pausedBefore)
    {
        public string Unit { get; } = unit;

        public bool Rewarded { get; } = rewarded;

        public GameObject Panel { get; } = panel;

        public UiText Countdown { get; } = countdown;

        public GameObject CloseButton { get; } = closeButton;

        public bool PausedBefore { get; } = pausedBefore;

        public float Elapsed { get; set; }

        public int SecondsShown { get; set; } = (int)CloseDelay;
    }
}
