namespace Tarrowdeep.Engine.Core;

/// <summary>
/// Marks a class whose static fields are process-wide game state. Such state lives until the process ends;
/// <see cref="ProcessState.ResetAll"/> puts it back to its initial values, so every test starts from a fresh process.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ProcessStateAttribute : Attribute
{
}
