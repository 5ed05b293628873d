using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.player;

/// <summary>
/// PENDING: the abilities' hints until the shared show-hint step and the text table land on main; then the
/// callers use those and this class goes. One pop-up "UI/infobox" at a time under "Canvas".
/// </summary>
internal static class PlayerHints
{
    public static string Text1 => "No more bullets.";

    public static string Text4 => "You can not hide when you are within the olds' eyesight.";

    public static void Show(string text)
    {
        var scene = Scenes.Active;
        if (scene == null || scene.Find("infobox") != null) return;
        VariblesGlobal.infoboxText = text;
        var canvas = scene.Find("Canvas");
        var popup = canvas != null ? Resources.Spawn("UI/infobox", canvas.Transform, worldPositionStays: false) : Resources.Spawn("UI/infobox");
        if (popup != null) popup.Name = "infobox";
    }
}
