/*
 * Loads scenes with the game content in a test host and looks through the components of their
 * objects: each menu listed must carry its advert component, and the two levels must carry none.
 */
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.ads;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Tests.Game.Menus;
using Xunit;

namespace Tarrowdeep.Tests.Game.Ads;

/// <summary>Adverts appear where a player waits anyway, never over play in a level.</summary>
public class AdPlacementTests
{
    [Theory]
    [InlineData(SceneNames.Main, typeof(IcoPresent))]
    [InlineData(SceneNames.Main, typeof(Admanager2))]
    [InlineData(SceneNames.Pregame, typeof(Admanager))]
    [InlineData(SceneNames.InfoCharacter, typeof(ads))]
    public void Each_menu_carries_its_advert_component(string scene, Type component)
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(scene);
        // The exact type is compared, so a related advert component on the menu does not satisfy
        // the row.
        Assert.Contains(t.Scene.AllObjects, o => o.Components.Any(c => c.GetType() == component));
    }

    [Theory]
    [InlineData(SceneNames.Game)]
    [InlineData(SceneNames.Game2)]
    public void No_level_carries_an_advert(string scene)
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(scene);
        // Unlike the exact comparison for the menus, this pattern also matches types derived from
        // the family.
        Assert.DoesNotContain(t.Scene.AllObjects, o => o.Components.Any(c => c is AdManagerFamily or IcoPresent));
    }
}
