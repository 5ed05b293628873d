namespace Tarrowdeep.Engine.Core;

/// <summary>
/// Marks a component type whose Update and LateUpdate keep running while the game is paused: the pause menu, the
/// option pages, labels. Every other component stands still during a pause; such a component reads
/// <see cref="Time.UnscaledDeltaTime"/> for its own timing, as <see cref="Time.DeltaTime"/> is 0 then.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunsWhilePausedAttribute : Attribute
{
}
