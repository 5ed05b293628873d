using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Menus;

/// <summary>Clicks on-screen buttons by name the way a player does: a press and a release at the button's centre.</summary>
public static class MenuClicker
{
    public static void Click(TestHost t, string buttonName)
    {
        var button = t.Scene.Find(buttonName);
        Assert.True(button != null, $"no active \"{buttonName}\" in scene \"{t.Scene.Name}\"");
        var rect = button!.GetComponent<RectTransform>();
        Assert.NotNull(rect);
        // A frame lays the UI out, so the button's rectangle is where it is drawn now.
        t.Frames(1);
        var centre = rect!.ScreenRect.Centre;
        t.Host.InputState.QueuePointerDown(0, centre);
        t.Frames(1);
        t.Host.InputState.QueuePointerUp(0, centre);
        t.Frames(1);
        // One more frame starts whatever the click brought: a panel, or the scene it loaded.
        t.Frames(1);
    }

    /// <summary>Runs an action inside the next frame's updates, where button handlers run, so scene loads wait for the frame's end.</summary>
    public static void DuringFrame(TestHost t, Action action, float frameTime = Tarrowdeep.Engine.Hosting.HeadlessHost.DefaultFrameTime)
    {
        t.Scene.CreateObject("DuringFrame").AddComponent<OneShot>().Action = action;
        t.Frames(1, frameTime);
    }

    /// <summary>A key pressed for a frame and let go, then the frames after it for what it set off.</summary>
    public static void Press(TestHost t, Key key, int framesAfter = 1)
    {
        t.Host.InputState.QueueKeyDown(key);
        t.Frames(1);
        t.Host.InputState.QueueKeyUp(key);
        t.Frames(framesAfter);
    }

    public static string TextOf(TestHost t, string name) => t.Scene.FindIncludingInactive(name)?.GetComponent<UiText>()?.Text ?? "<missing>";

    private sealed class OneShot : Tarrowdeep.Engine.Core.Component
    {
        public Action? Action { get; set; }

        protected override void Update()
        {
            var action = Action;
            Action = null;
            action?.Invoke();
        }
    }
}
