using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.state;

/// <summary>Marks an object that a stun-gun charge may hit; it does nothing by itself.</summary>
public sealed class ShootBool : Component
{
}
