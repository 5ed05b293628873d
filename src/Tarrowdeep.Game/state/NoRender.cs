using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Game.state;

/// <summary>Hides its object when it starts; its colliders and triggers stay.</summary>
public sealed class NoRender : Component
{
    protected override void Start()
    {
        var renderer = GameObject.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Enabled = false;
    }
}
