using System.Reflection;
using Jitter2.Dynamics;

namespace Tarrowdeep.Engine.Physics;

/// <summary>
/// Jitter2 gives every body an empty set of its contacts, which allocates on the body's first contact: each wall a
/// crate touches for the first time would cost a little garbage in the middle of play. Sizing the set when the
/// body is made moves that to the scene's start. Jitter2 keeps the set to itself, so it is reached by name; if a
/// later version renames it, this does nothing and only the first touches allocate.
/// </summary>
internal static class JitterPools
{
    private const int ContactSetCapacity = 4;

    private static readonly FieldInfo? s_contactSet =
        typeof(RigidBody).GetField("InternalContacts", BindingFlags.Instance | BindingFlags.NonPublic);

    /// <summary>False once a Jitter2 upgrade has renamed the set, and the first touches allocate again.</summary>
    public static bool CanPrepare => s_contactSet?.FieldType == typeof(HashSet<Arbiter>);

    public static void PrepareContactSet(RigidBody body)
    {
        if (s_contactSet?.GetValue(body) is HashSet<Arbiter> contacts) contacts.EnsureCapacity(ContactSetCapacity);
    }
}
