using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Game.state;

/// <summary>Hides its object when it starts; its colliders and triggers stay.</summary>
public sealed class NoRender : Component
{
    protected override void Start() => Hide(GameObject);

    /// <summary>Switches off the object's renderer (an invisible volume's box); its colliders stay.</summary>
    public static void Hide(GameObject gameObject)
    {
        var renderer = gameObject.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Enabled = false;
    }
}
