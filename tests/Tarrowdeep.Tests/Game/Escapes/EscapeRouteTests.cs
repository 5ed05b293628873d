using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Game.Menus;
using Tarrowdeep.TestScenes;
using Xunit;

namespace Tarrowdeep.Tests.Game.Escapes;

/// <summary>
/// The bot plays each way out from the chapter's first frame, through the joystick, the look and taps only: a
/// misplaced item, a door that no longer opens or a renamed scene breaks its chain and fails here.
/// </summary>
public class EscapeRouteTests
{
    [Theory]
    [InlineData("car", 1, "Acheck1")]
    [InlineData("car", 2, "Acheck1")]
    [InlineData("boat", 1, "Acheck3")]
    [InlineData("boat", 2, "Acheck3")]
    [InlineData("bridge", 1, "Acheck2")]
    [InlineData("bridge", 2, "Acheck2")]
    public void The_bot_escapes_in_ghost_mode_and_the_main_menu_then_ticks_the_escape(string route, int seed, string tick)
    {
        var services = new MenuServices();
        using var t = new Support.TestHost(seed, withGameContent: true, services: services.Services);
        var lines = new List<string>();
        var result = EscapeGame.Play(t.Host, route, EscapeGame.ModeOf("Ghost"), lines.Add, () => t.Frames());
        Assert.True(result.Won, $"the bot lost the {route} route: {result.Failure}\n" + string.Join("\n", lines.TakeLast(15)));
        Assert.Equal(0, result.Deaths);

        // The ending plays to its finish screen; its main-menu button leads to the menu, where the escape is ticked.
        t.Seconds(25f);
        MenuClicker.Click(t, "BtnMainMenu");
        Assert.Equal("main", t.Scene.Name);
        MenuClicker.Click(t, "BtnAchievements");
        // Only the escape won is ticked.
        foreach (var row in new[] { "Acheck1", "Acheck2", "Acheck3" }) Assert.Equal(row == tick, t.Scene.Find(row) != null);
    }
}
