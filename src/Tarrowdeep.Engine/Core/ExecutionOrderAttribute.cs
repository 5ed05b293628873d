namespace Tarrowdeep.Engine.Core;

/// <summary>
/// Where a component type's FixedUpdate, Update and LateUpdate run among the others of its scene: lower first,
/// 0 by default, creation order among equals. For input that feeds other components within the same frame.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute : Attribute
{
    public ExecutionOrderAttribute(int order)
    {
        Order = order;
    }

    public int Order { get; }
}
