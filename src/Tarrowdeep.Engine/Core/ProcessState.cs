using System.Reflection;

namespace Tarrowdeep.Engine.Core;

/// <summary>
/// Puts the static state of every <see cref="ProcessStateAttribute"/> class back to its initial values, as a
/// fresh process would have it. The first call records the values (the runtime runs a type initializer only once),
/// so it must come before anything changes them: test hosts call it when they start.
/// A class whose statics hold mutable objects declares <c>static void ResetProcessState()</c> instead.
/// </summary>
public static class ProcessState
{
    private static readonly Dictionary<Type, (FieldInfo Field, object? Value)[]> s_initialValues = new();

    public static void ResetAll(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.GetCustomAttribute<ProcessStateAttribute>() == null) continue;
            var custom = type.GetMethod("ResetProcessState", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (custom != null)
            {
                custom.Invoke(null, null);
                continue;
            }

            if (!s_initialValues.TryGetValue(type, out var fields))
            {
                fields = Record(type);
                s_initialValues[type] = fields;
            }

            foreach (var (field, value) in fields) field.SetValue(null, value);
        }
    }

    private static (FieldInfo, object?)[] Record(Type type)
    {
        var result = new List<(FieldInfo, object?)>();
        foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.IsLiteral || field.IsInitOnly) continue;
            if (!field.FieldType.IsValueType && field.FieldType != typeof(string))
            {
                throw new InvalidOperationException(
                    $"{type.Name}.{field.Name} holds a mutable object; give {type.Name} a static ResetProcessState() method.");
            }

            result.Add((field, field.GetValue(null)));
        }

        return result.ToArray();
    }
}
