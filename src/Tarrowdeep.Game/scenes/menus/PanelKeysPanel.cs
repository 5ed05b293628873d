/*
 * Builds the key bindings page: a dimmed cover, an opaque box and one row per game action. The
 * KeyBindingsPage component is added first because the row, reset and back buttons all bind to it.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>The key bindings page "UI/PanelKeys": two columns of actions, each with its key on a button; a prompt, reset and back.</summary>
public sealed class PanelKeysPanel : IResourceBuilder
{
    private static readonly Vector2 s_top = new(0.5f, 0f);

    public void Register(ContentRegistry content) => content.RegisterResource(OptionsPage.KeysResourcePath, Build);

    private static void Build(GameObject root)
    {
        MenuPanels.CoverRoot(root, MenuPanels.Dim);
        var page = root.AddComponent<KeyBindingsPage>();
        // No close action is passed, so the box gets no corner button and the back button below
        // calls page.Close.
        var box = MenuPanels.Box(root, new Vector2(1640, 960));
        MenuPanels.Opaque(box);
        MenuKit.Text(box, "TextKeys", OptionTexts.KeyBindings.Text, 64f, MenuKit.TextColor).GameObject.Place(s_top, new Vector2(0, 90), new Vector2(1200, 100));
        for (var i = 0; i < KeyBindings.ActionCount; i++)
        {
            // The cast needs the actions numbered from 0 without gaps. This local is new in each
            // pass, so each button's lambda keeps its own action; capturing i would leave them all
            // with its final value.
            var action = (GameAction)i;
            // Six rows to a column: i = 7 lands at x 30, y 270. A thirteenth action would fall on
            // top of the seventh.
            var at = new Vector2(i < 6 ? -790 : 30, 175 + (i % 6) * 95);
            MenuKit.Text(box, "LabelKey" + KeyBindings.NameOf(action), KeyBindingsPage.TextOf(action).Text, 38f, MenuKit.TextColor, TextAnchor.MiddleLeft)
                .GameObject.Place(s_top, at, new Vector2(440, 90), Vector2.Zero);
            // The button starts 10 units after the 440-wide label and ends 760 from the row's
            // start, so the left column stops at -30, clear of the right one at 30.
            MenuKit.Button(box, KeyBindingsPage.ButtonName(action), () => page.Listen(action), MenuKit.QuietButton, KeyBindingsPage.LabelName(action), "", 40f)
                .GameObject.Place(s_top, at + new Vector2(450, 0), new Vector2(310, 80), Vector2.Zero);
        }

        MenuKit.Text(box, "TextKeysPrompt", "", 40f, MenuKit.DimText).GameObject.Place(s_top, new Vector2(0, 740), new Vector2(1400, 60));
        var bottom = new Vector2(0.5f, 1f);
        MenuKit.Button(box, "BtnKeysReset", page.ResetAll, MenuKit.QuietButton, "BtnKeysResetText", OptionTexts.Reset.Text, 44f)
            .GameObject.Place(bottom, new Vector2(-280, -50), new Vector2(480, 100), bottom);
        MenuKit.Button(box, "BtnKeysBack", page.Close, MenuKit.ButtonColor, "BtnKeysBackText", OptionTexts.Back.Text, 44f)
            .GameObject.Place(bottom, new Vector2(280, -50), new Vector2(480, 100), bottom);
    }
}
