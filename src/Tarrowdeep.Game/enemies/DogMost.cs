using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.enemies;

/// <summary>A marker on the dog's side of the bridge; it has no behaviour of its own.</summary>
public sealed class DogMost : Component
{
}
