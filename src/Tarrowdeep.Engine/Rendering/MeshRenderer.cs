using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Rendering;

/// <summary>Draws its object's mesh; switching it off hides the object while its colliders stay.</summary>
public sealed class MeshRenderer : Component
{
}
