using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.player;

/// <summary>The drop button: empties the hand slot and asks the hand to put the item down.</summary>
public sealed class IcoDropDown : Component
{

    /// <summary>The button's press handler, bound to the button by the level's HUD.</summary>
    public void ClickIco()
    {
        VariblesGlobal.SelectObject = "";
        VariblesGlobal.ActionDropDown = 1;
        Spawn(SoundBank.PutPath);
    }
}
