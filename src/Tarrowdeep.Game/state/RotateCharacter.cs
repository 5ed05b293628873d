using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.state;

/// <summary>Marks a character model that a viewer turns; it does nothing by itself.</summary>
public sealed class RotateCharacter : Component
{
}
