using System.Numerics;
using Tarrowdeep.Engine.Navigation;
using Xunit;

namespace Tarrowdeep.Tests.Navigation;

/// <summary>
/// The bake and the path search are tuned for speed; their results must not drift. Random worlds of floors, walls,
/// stairs, ramps, a second storey and furniture, baked at the game's cell sizes, give the same mesh to the last bit
/// as the plain bake did when these fingerprints were taken (nodes, heights, links, erosion, areas, cells and
/// portals), in one band or many, and the same paths across them.
/// </summary>
public class NavMeshBakeFingerprintTests
{
    [Theory]
    [InlineData(1, 0.1f, 48, 10164210477545623653UL)]
    [InlineData(2, 0.1f, 48, 4151018894110135277UL)]
    [InlineData(3, 0.1f, 16, 9600865298239448720UL)]
    [InlineData(4, 0.25f, 48, 7646919884629475520UL)]
    [InlineData(5, 0.25f, 48, 12838095049027600033UL)]
    [InlineData(6, 0.4f, 64, 11501317884246666125UL)]
    [InlineData(7, 0.1f, 48, 18265733821541051709UL)]
    [InlineData(8, 0.17f, 48, 9483340422639835089UL)]
    public void A_random_world_bakes_to_the_same_mesh_as_before(int seed, float cellSize, int maxAreaCells, ulong expected)
    {
        var settings = new NavMeshSettings { CellSize = cellSize, MaxAreaCells = maxAreaCells };
        var world = RandomWorld(seed);
        var mesh = NavMeshBuilder.Bake(world, settings);

        Assert.True(mesh.AreaCount > 10, $"the world of seed {seed} is too plain to check much");
        Assert.Equal(expected, Fingerprint(mesh));
        // Cut into bands of a few rows, each baked on its own thread, the same world gives the same mesh.
        Assert.Equal(expected, Fingerprint(NavMeshBuilder.Bake(world, settings, columnsPerBand: 300)));
    }

    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(2, 0.1f)]
    [InlineData(5, 0.25f)]
    [InlineData(8, 0.17f)]
    public void Boxes_put_on_a_baked_ground_give_the_mesh_of_a_bake_of_them_all(int seed, float cellSize)
    {
        var settings = new NavMeshSettings { CellSize = cellSize };
        var world = RandomWorld(seed);
        var ground = new NavBakeGround(world, settings);
        var random = new Random(seed * 31);
        for (var trial = 0; trial < 6; trial++)
        {
            // Door leaves at any angle, some on the stairs or through a wall, one sometimes beyond the world's edge.
            var extra = new List<BakeBox>();
            for (var i = 0; i < trial; i++)
            {
                var centre = new Vector3((float)random.NextDouble() * 18f, (float)random.NextDouble() * 2f, (float)random.NextDouble() * 14f);
                var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.PI);
                extra.Add(new BakeBox(centre, new Vector3(0.45f, 1f, 0.12f), random.Next(2) == 0 ? Quaternion.Identity : yaw));
            }

            if (trial == 5) extra.Add(BakeBox.FromMinMax(new Vector3(-3f, 0f, 2f), new Vector3(-2f, 2f, 3f)));
            var all = world.Concat(extra).ToList();

            Assert.Equal(Fingerprint(NavMeshBuilder.Bake(all, settings)), Fingerprint(NavMeshBuilder.Bake(ground, extra)));
        }

        Assert.True(ground.IsMadeOf(world, settings));
        Assert.False(ground.IsMadeOf(world.Skip(1).ToList(), settings));
        Assert.False(ground.IsMadeOf(world, settings with { AgentRadius = 0.4f }));
    }

    /// <summary>Paths between random points of a random world, with a door-sized obstacle or without, do not drift either.</summary>
    [Theory]
    [InlineData(1, false, 9991930475873920514UL)]
    [InlineData(1, true, 16118425626814032908UL)]
    [InlineData(5, false, 2571444762361023827UL)]
    public void Paths_across_a_random_world_are_the_same_as_before(int seed, bool blocked, ulong expected)
    {
        var settings = new NavMeshSettings { CellSize = seed == 5 ? 0.25f : 0.1f };
        var mesh = NavMeshBuilder.Bake(RandomWorld(seed), settings);
        if (blocked) mesh.Blocks.Cover(new BakeBox(new Vector3(6.75f, 1f, 9f), new Vector3(0.8f, 1f, 0.1f), Quaternion.Identity));
        var random = new Random(seed * 7);
        var path = new NavPath();
        var hash = 14695981039346656037UL;
        for (var i = 0; i < 60; i++)
        {
            var from = new Vector3((float)random.NextDouble() * 18f, (float)random.NextDouble() * 3.5f, (float)random.NextDouble() * 14f);
            var to = new Vector3((float)random.NextDouble() * 18f, (float)random.NextDouble() * 3.5f, (float)random.NextDouble() * 14f);
            var found = mesh.FindPath(from, to, path);
            hash = (hash ^ (found ? 1UL : 0UL)) * 1099511628211UL;
            for (var c = 0; c < path.Count; c++)
            {
                hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(path[c].X)) * 1099511628211UL;
                hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(path[c].Y)) * 1099511628211UL;
                hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(path[c].Z)) * 1099511628211UL;
            }
        }

        Assert.Equal(expected, hash);
    }

    /// <summary>A few rooms' worth of solid boxes, some yawed or tilted, some overlapping, some too small to stand on.</summary>
    private static List<BakeBox> RandomWorld(int seed)
    {
        var random = new Random(seed);
        float Range(float a, float b) => a + (float)random.NextDouble() * (b - a);
        var boxes = new List<BakeBox>
        {
            BakeBox.FromMinMax(new Vector3(0, -0.3f, 0), new Vector3(Range(14, 20), 0, Range(10, 16))),
        };
        // An upper storey with a stair well, reached by steps of a climb's height.
        boxes.Add(BakeBox.FromMinMax(new Vector3(0, 2.8f, 0), new Vector3(6, 3f, 8)));
        boxes.Add(BakeBox.FromMinMax(new Vector3(7.5f, 2.8f, 0), new Vector3(12, 3f, 8)));
        for (var step = 0; step < 10; step++)
        {
            boxes.Add(BakeBox.FromMinMax(new Vector3(6, 0, 1 + step * 0.3f), new Vector3(7.5f, (step + 1) * 0.3f, 1.3f + step * 0.3f)));
        }

        for (var i = 0; i < 14; i++)
        {
            var centre = new Vector3(Range(0, 18), Range(0, 1.5f), Range(0, 14));
            var half = new Vector3(Range(0.05f, 2.5f), Range(0.05f, 1.5f), Range(0.05f, 2.5f));
            var yaw = random.Next(3) == 0 ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, Range(0, MathF.PI)) : Quaternion.Identity;
            boxes.Add(new BakeBox(centre, half, yaw));
        }

        // Ramps: one walkable, one too steep; and tables whose tops are islands.
        boxes.Add(new BakeBox(new Vector3(Range(10, 16), 0.4f, Range(9, 13)), new Vector3(2, 0.1f, 1), Quaternion.CreateFromAxisAngle(Vector3.UnitX, Range(0.1f, 0.5f))));
        boxes.Add(new BakeBox(new Vector3(Range(2, 5), 0.5f, Range(10, 13)), new Vector3(1, 0.1f, 2), Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 1.1f)));
        for (var i = 0; i < 4; i++)
        {
            var x = Range(1, 17);
            var z = Range(1, 13);
            boxes.Add(BakeBox.FromMinMax(new Vector3(x, 0.7f, z), new Vector3(x + Range(0.4f, 1.2f), 0.8f, z + Range(0.4f, 1.2f))));
        }

        return boxes;
    }

    /// <summary>FNV-1a over everything a bake makes, so that any difference shows.</summary>
    private static ulong Fingerprint(NavMesh mesh)
    {
        var hash = 14695981039346656037UL;
        void Add(int value)
        {
            hash = (hash ^ (uint)value) * 1099511628211UL;
        }

        void AddFloat(float value) => Add(BitConverter.SingleToInt32Bits(value));
        void AddVector(Vector3 v)
        {
            AddFloat(v.X);
            AddFloat(v.Y);
            AddFloat(v.Z);
        }

        Add(mesh.Width);
        Add(mesh.Depth);
        AddVector(mesh.Origin);
        var nodes = mesh.Nodes;
        Add(nodes.Count);
        for (var c = 0; c < mesh.Width * mesh.Depth; c++)
        {
            Add(nodes.ColumnFirst[c]);
            Add(nodes.ColumnCount[c]);
        }

        for (var n = 0; n < nodes.Count; n++)
        {
            Add(nodes.Column[n]);
            AddFloat(nodes.Y[n]);
            AddFloat(nodes.Ceiling[n]);
            Add(nodes.Removed[n] ? 1 : 0);
            Add(mesh.AreaOf(n));
            for (var dir = 0; dir < 4; dir++) Add(nodes.Links[n * 4 + dir]);
        }

        foreach (var area in mesh.Areas)
        {
            Add(area.X);
            Add(area.Z);
            Add(area.Width);
            Add(area.Depth);
            Add(area.FirstCell);
            Add(area.FirstPortal);
            Add(area.PortalCount);
            AddFloat(area.MinY);
            AddFloat(area.MaxY);
        }

        foreach (var cell in mesh.Cells) Add(cell);
        foreach (var portal in mesh.Portals)
        {
            Add(portal.To);
            AddVector(portal.Left);
            AddVector(portal.Right);
        }

        return hash;
    }
}
