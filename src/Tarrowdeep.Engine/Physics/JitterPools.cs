using System.Reflection;
using Jitter2;
using Jitter2.Dynamics;

namespace Tarrowdeep.Engine.Physics;

/// <summary>
/// Jitter2 grows its containers and pools as play reaches new highs: each body's set of contacts on its first
/// touch, the world's lists of contacts, islands and arbiters when more bodies touch at once than ever before. Each
/// growth costs a little garbage in the middle of play. Sizing them when the world and its bodies are made moves
/// that to the scene's start. Jitter2 keeps these to itself, so they are reached by name; a later version that
/// renames one leaves it unsized, and only its first growths allocate again (a test names what it needs).
/// </summary>
internal static class JitterPools
{
    private const int ContactSetCapacity = 8;

    /// <summary>Room in the world's lists and tables: more simultaneous contacts than a level of this game makes.</summary>
    private const int WorldCapacity = 512;

    /// <summary>Ready arbiters (one per touching pair) and islands (groups of touching bodies).</summary>
    private const int PooledArbiters = 256;
    private const int PooledIslands = 64;
    private const int IslandBodyCapacity = 16;

    /// <summary>Below this many spare islands the pool is topped up before the next step.</summary>
    public const int IslandLowWater = PooledIslands / 4;

    private const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly FieldInfo? s_contactSet = typeof(RigidBody).GetField("InternalContacts", Private);
    private static readonly FieldInfo? s_island = typeof(RigidBody).GetField("InternalIsland", Private);
    private static readonly FieldInfo? s_islandBodies = s_island?.FieldType.GetField("InternalBodies", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
    private static readonly FieldInfo? s_arbiterPool = typeof(World).GetField("arbiterPool", Private);
    private static readonly FieldInfo? s_islandPool = typeof(World).GetField("islandPool", Private);
    private static readonly FieldInfo? s_arbiters = typeof(World).GetField("arbiters", Private);

    /// <summary>False once a Jitter2 upgrade has renamed the body's contact set, and the first touches allocate again.</summary>
    public static bool CanPrepare => s_contactSet?.FieldType == typeof(HashSet<Arbiter>);

    /// <summary>False once a Jitter2 upgrade has renamed the world's pools, and new highs of contacts allocate again.</summary>
    public static bool CanPrepareWorld =>
        s_arbiterPool?.FieldType == typeof(Stack<Arbiter>) && s_arbiters != null && s_islandBodies?.FieldType.IsGenericType == true &&
        s_islandPool?.FieldType.IsGenericType == true && s_islandPool.FieldType.GetGenericTypeDefinition() == typeof(Stack<>);

    /// <summary>Sizes a new body's set of contacts, and the body set of the island it starts in, which touching bodies join.</summary>
    public static void PrepareBody(RigidBody body)
    {
        if (s_contactSet?.GetValue(body) is HashSet<Arbiter> contacts) contacts.EnsureCapacity(ContactSetCapacity);
        if (s_island?.GetValue(body) is { } island && s_islandBodies?.GetValue(island) is HashSet<RigidBody> members) members.EnsureCapacity(IslandBodyCapacity);
    }

    /// <summary>Sizes every list, table and pool of a new world.</summary>
    public static void PrepareWorld(World world)
    {
        GrowAll(world, WorldCapacity);

        if (s_arbiters?.GetValue(world) is { } sharded && sharded.GetType().GetField("dictionaries", Private)?.GetValue(sharded) is Array shards)
        {
            foreach (var shard in shards) if (shard != null) Grow(shard, WorldCapacity / shards.Length + 1);
        }

        if (s_arbiterPool?.GetValue(world) is Stack<Arbiter> arbiters)
        {
            for (var i = 0; i < PooledArbiters; i++) arbiters.Push(new Arbiter());
        }

        TopUpIslands(world);
        WarmPenetrationSolver();
    }

    /// <summary>
    /// The solver for a deep overlap keeps its working storage per thread, made on its first use: for a controller
    /// that is the first time it is pushed into something (a catch), a 35 KB stall. Solve one overlap up front, of
    /// a capsule in a box as the controller's are (two spheres are solved without it).
    /// </summary>
    private static void WarmPenetrationSolver()
    {
        // Typed as the controller's call is, so that it is the same instantiation of the generic solver.
        Jitter2.Collision.Shapes.RigidBodyShape capsule = new Jitter2.Collision.Shapes.CapsuleShape(0.3f, 1.2f);
        Jitter2.Collision.Shapes.RigidBodyShape box = new Jitter2.Collision.Shapes.BoxShape(1f);
        Jitter2.LinearMath.JQuaternion identity = Jitter2.LinearMath.JQuaternion.Identity;
        Jitter2.LinearMath.JVector origin = Jitter2.LinearMath.JVector.Zero;
        var offset = new Jitter2.LinearMath.JVector(0.2f, 0f, 0f);
        Jitter2.Collision.NarrowPhase.MprEpa(capsule, box, identity, identity, origin, offset, out _, out _, out _, out _, 0f);
    }

    /// <summary>The world's pool of spare islands, to watch its count without reflection each step.</summary>
    public static System.Collections.ICollection? IslandPoolOf(World world) => s_islandPool?.GetValue(world) as System.Collections.ICollection;

    /// <summary>
    /// Fills the pool of spare islands up again. Every new body takes one, and bodies that part take more, so the
    /// pool is topped up once the scene's colliders are in and whenever spawned bodies have drained it.
    /// </summary>
    public static void TopUpIslands(World world)
    {
        var islands = s_islandPool?.GetValue(world);
        var push = islands?.GetType().GetMethod("Push");
        if (islands is not System.Collections.ICollection pool || push == null || s_island == null) return;
        var argument = new object?[1];
        while (pool.Count < PooledIslands)
        {
            var island = Activator.CreateInstance(s_island.FieldType, nonPublic: true);
            if (s_islandBodies?.GetValue(island) is HashSet<RigidBody> members) members.EnsureCapacity(IslandBodyCapacity);
            argument[0] = island;
            push.Invoke(islands, argument);
        }
    }

    /// <summary>Grows every list, table and set held by the object's own fields, and its per-thread queues.</summary>
    private static void GrowAll(object owner, int capacity)
    {
        foreach (var field in owner.GetType().GetFields(Private))
        {
            var value = field.GetValue(owner);
            if (value == null) continue;
            var type = value.GetType();
            if (IsCollection(type)) Grow(value, capacity);
            else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ThreadLocal<>) && type.GetProperty("Value")?.GetValue(value) is { } local && IsCollection(local.GetType()))
            {
                Grow(local, capacity);
            }
        }
    }

    private static bool IsCollection(Type type) =>
        type.IsGenericType && type.Namespace == "System.Collections.Generic" && type.GetMethod("EnsureCapacity", new[] { typeof(int) }) != null;

    private static void Grow(object collection, int capacity) =>
        collection.GetType().GetMethod("EnsureCapacity", new[] { typeof(int) })?.Invoke(collection, new object[] { capacity });
}
