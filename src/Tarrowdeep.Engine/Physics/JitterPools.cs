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
/// How much room is made follows from the bodies that can move (<see cref="MakeRoom"/>): only a body that moves
/// makes contacts, so a floor meets at most every moving body at once, an island holds at most all of them, and
/// the touching pairs are a few for each.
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

    /// <summary>
    /// Touching pairs a moving body brings at most, counted generously: a piece in a heap of pieces touches the
    /// floor and a handful of its neighbours, and each pair is shared by two.
    /// </summary>
    private const int PairsPerMovingBody = 6;

    private const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;

    private const BindingFlags PrivateStatic = BindingFlags.Static | BindingFlags.NonPublic;

    private static readonly FieldInfo? s_contactSet = typeof(RigidBody).GetField("InternalContacts", Private);
    private static readonly FieldInfo? s_connections = typeof(RigidBody).GetField("InternalConnections", Private);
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

    /// <summary>
    /// The island helper's search queues and visited lists, kept per thread, which a split of an island fills with
    /// its bodies.
    /// </summary>
    private static readonly FieldInfo?[] s_islandSearch = ThreadStaticFields("Jitter2.Collision.IslandHelper", "leftSearchQueue", "rightSearchQueue", "visitedBodiesLeft", "visitedBodiesRight");

    /// <summary>The tree's stack of nodes to visit in a query, kept per thread, deeper as bodies are added.</summary>
    private static readonly FieldInfo?[] s_treeStack = ThreadStaticFields("Jitter2.Collision.DynamicTree", "_stack");

    /// <summary>False once a Jitter2 upgrade has renamed what a heap of touching bodies grows, and such a heap allocates again.</summary>
    public static bool CanMakeRoom =>
        s_connections?.FieldType == typeof(List<RigidBody>) && Array.TrueForAll(s_islandSearch, f => f != null) && s_treeStack[0] != null &&
        s_dropSpareOnTop != null;

    /// <summary>
    /// Sizes a body's set of contacts for <paramref name="movingBodies"/> that may meet it at once (a floor under a
    /// heap). A body that moves or may (<paramref name="canMove"/>) also gets its list of the moving bodies it touches
    /// and the body set of its island, which touching bodies join, sized for all of them; a wall's are never used.
    /// </summary>
    public static void PrepareBody(RigidBody body, int movingBodies, bool canMove)
    {
        if (s_contactSet?.GetValue(body) is HashSet<Arbiter> contacts) contacts.EnsureCapacity(ContactSetCapacity + movingBodies);
        if (canMove && s_connections?.GetValue(body) is List<RigidBody> connections && connections.Capacity < movingBodies) connections.Capacity = movingBodies;
        if (s_island?.GetValue(body) is { } island && s_islandBodies?.GetValue(island) is HashSet<RigidBody> members) members.EnsureCapacity(canMove ? Math.Max(IslandBodyCapacity, movingBodies) : IslandBodyCapacity);
    }

    /// <summary>A body that moves, or whose object has a rigid body switched off for now (an item in the hand).</summary>
    public static bool CanMove(RigidBody body) => body.MotionType != MotionType.Static || body.Tag is PhysicsCollider collider && CanMove(collider);

    public static bool CanMove(PhysicsCollider collider) => collider.GameObject.GetComponent<Rigidbody>() != null;

    /// <summary>
    /// Takes a body out of the world. Its island goes back to the spares, which parting heaps fill: a wall's small
    /// one is taken off them again and dropped, as the spares are sized already and plenty.
    /// </summary>
    public static void Remove(World world, RigidBody body, int movingBodies)
    {
        var island = s_island?.GetValue(body);
        var small = island != null && s_islandBodies?.GetValue(island) is HashSet<RigidBody> members && members.EnsureCapacity(0) < movingBodies;
        world.Remove(body);
        if (small && s_islandPool?.GetValue(world) is { } pool) s_dropSpareOnTop?.Invoke(pool, island!);
    }

    /// <summary>Pops the pool's top island if it is the one given; made once, so that a removal allocates nothing.</summary>
    private static readonly Func<object, object, bool>? s_dropSpareOnTop = DropSpareOnTop();

    private static Func<object, object, bool>? DropSpareOnTop()
    {
        var stackType = s_islandPool?.FieldType;
        if (stackType == null || !stackType.IsGenericType || stackType.GetGenericTypeDefinition() != typeof(Stack<>)) return null;
        var pool = System.Linq.Expressions.Expression.Parameter(typeof(object), "pool");
        var island = System.Linq.Expressions.Expression.Parameter(typeof(object), "island");
        var typed = System.Linq.Expressions.Expression.Convert(pool, stackType);
        var count = System.Linq.Expressions.Expression.Property(typed, "Count");
        var top = System.Linq.Expressions.Expression.Call(typed, stackType.GetMethod("Peek")!);
        var isTop = System.Linq.Expressions.Expression.AndAlso(
            System.Linq.Expressions.Expression.GreaterThan(count, System.Linq.Expressions.Expression.Constant(0)),
            System.Linq.Expressions.Expression.ReferenceEqual(System.Linq.Expressions.Expression.Convert(top, typeof(object)), island));
        var body = System.Linq.Expressions.Expression.Condition(isTop,
            System.Linq.Expressions.Expression.Block(System.Linq.Expressions.Expression.Call(typed, stackType.GetMethod("Pop")!), System.Linq.Expressions.Expression.Constant(true)),
            System.Linq.Expressions.Expression.Constant(false));
        return System.Linq.Expressions.Expression.Lambda<Func<object, object, bool>>(body, pool, island).Compile();
    }

    /// <summary>
    /// Makes room for <paramref name="movingBodies"/> bodies that move at once, all touching: every body's contacts
    /// and connections, every island's bodies, the spare islands and arbiters, the world's lists of pairs and the
    /// island search. Run when the scene's bodies are in, and again when spawned bodies pass what was made.
    /// </summary>
    public static void MakeRoom(World world, int movingBodies, int colliders)
    {
        var bodies = world.RigidBodies;
        for (var i = 0; i < bodies.Count; i++) PrepareBody(bodies[i], movingBodies, CanMove(bodies[i]));

        var pairs = Math.Max(WorldCapacity, movingBodies * PairsPerMovingBody);
        GrowAll(world, pairs);
        if (s_arbiters?.GetValue(world) is { } sharded && sharded.GetType().GetField("dictionaries", Private)?.GetValue(sharded) is Array shards)
        {
            // Pairs are spread over the shards by their hash; room for twice a fair share keeps a busy shard from growing.
            foreach (var shard in shards) if (shard != null) Grow(shard, 2 * pairs / shards.Length + 1);
        }

        if (s_arbiterPool?.GetValue(world) is Stack<Arbiter> arbiters)
        {
            while (arbiters.Count < pairs) arbiters.Push(new Arbiter());
        }

        // The spares already made hold bodies too once a heap parts: they are sized for the new room as well.
        if (s_islandPool?.GetValue(world) is System.Collections.ICollection spares)
        {
            foreach (var spare in spares)
            {
                if (s_islandBodies?.GetValue(spare) is HashSet<RigidBody> members) members.EnsureCapacity(Math.Max(IslandBodyCapacity, movingBodies));
            }
        }

        TopUpIslands(world, PooledIslands + movingBodies, movingBodies);
        // The tree's list of the proxies that moved in a step, and its other working lists: every collider may move.
        GrowAll(world.DynamicTree, colliders);
        GrowOnThisThread(s_islandSearch, movingBodies);
        // A query's stack holds the nodes beside its path down the tree: about the tree's depth.
        GrowOnThisThread(s_treeStack, Math.Max(WorldCapacity, colliders / 4));
    }

    /// <summary>Per-thread containers, for the thread that steps the world; made here if Jitter2 has not made them yet.</summary>
    private static void GrowOnThisThread(FieldInfo?[] fields, int capacity)
    {
        foreach (var field in fields)
        {
            if (field == null) continue;
            var value = field.GetValue(null);
            if (value == null) field.SetValue(null, Activator.CreateInstance(field.FieldType, capacity));
            else Grow(value, capacity);
        }
    }

    private static FieldInfo?[] ThreadStaticFields(string typeName, params string[] names)
    {
        var type = typeof(World).Assembly.GetType(typeName);
        var fields = new FieldInfo?[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var field = type?.GetField(names[i], PrivateStatic);
            fields[i] = field != null && field.GetCustomAttribute<ThreadStaticAttribute>() != null && IsCollection(field.FieldType) ? field : null;
        }

        return fields;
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
    public static void TopUpIslands(World world, int movingBodies = 0) => TopUpIslands(world, PooledIslands + movingBodies, movingBodies);

    private static void TopUpIslands(World world, int spares, int bodiesEach)
    {
        var islands = s_islandPool?.GetValue(world);
        var push = islands?.GetType().GetMethod("Push");
        if (islands is not System.Collections.ICollection pool || push == null || s_island == null) return;
        var argument = new object?[1];
        while (pool.Count < spares)
        {
            var island = Activator.CreateInstance(s_island.FieldType, nonPublic: true);
            if (s_islandBodies?.GetValue(island) is HashSet<RigidBody> members) members.EnsureCapacity(Math.Max(IslandBodyCapacity, bodiesEach));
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

    /// <summary>The runtime's lists, sets, tables and queues, and Jitter2's own bags of pairs.</summary>
    private static bool IsCollection(Type type) =>
        type.IsGenericType && type.Namespace is "System.Collections.Generic" or "Jitter2.DataStructures" &&
        type.GetMethod("EnsureCapacity", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { typeof(int) }) != null;

    private static void Grow(object collection, int capacity) =>
        collection.GetType().GetMethod("EnsureCapacity", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { typeof(int) })?.Invoke(collection, new object[] { capacity });
}
