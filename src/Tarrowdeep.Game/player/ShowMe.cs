using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.player;

/// <summary>The leave button of a hiding place: the player comes out and the cabinet's view goes.</summary>
public sealed class ShowMe : Component
{
    public Camera? Cam;

    public void ShowMePls()
    {
        VariblesGlobal.PlayerHide = 0;
        if (Cam != null) Cam.Enabled = false;
        Destroy(GameObject);
    }
}
