/*
 * Checks how static renderers are merged into region meshes and whether triangles face outwards.
 * The merging tests fill a scene, call Statics.Update on the scene's RenderWorld, and read the
 * resulting regions; a later change shows only after another Update. Region versions reveal which
 * regions were rebuilt. The last test examines the built-in primitive meshes without any scene.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Rendering;

public class StaticBatcherTests
{
    [Fact]
    public void Static_boxes_merge_by_region_and_a_hidden_or_moved_one_rebuilds_only_its_region()
    {
        using var t = new TestHost();
        var renderers = new List<MeshRenderer>();
        t.Load(scene =>
        {
            // Two rooms far apart, three boxes each, and one box that moves.
            for (var room = 0; room < 2; room++)
            {
                for (var i = 0; i < 3; i++)
                {
                    var box = scene.CreateObject("wall").AddComponent<MeshRenderer>();
                    box.Static = true;
                    // The boxes sit at x 0, 1, 2 and 100, 101, 102, so each room falls into a
                    // region of its own.
                    box.Transform.Position = new Vector3(room * 100 + i, 1, 1);
                    box.Material = new Material(new Color(1, 0, 0));
                    renderers.Add(box);
                }
            }

            // The door is not marked static, so it must be the one renderer left out of the merge.
            scene.CreateObject("door").AddComponent<MeshRenderer>();
        });
        var world = t.Scene.GetSystem<RenderWorld>();
        world.Statics.Update();

        Assert.Single(world.DynamicRenderers);
        Assert.Equal(2, world.Statics.Regions.Count);
        var first = world.Statics.Regions[0];
        var second = world.Statics.Regions[1];
        var mesh = Assert.Single(first.Meshes);
        Assert.Equal(3 * Mesh.Box.VertexCount, mesh.VertexCount);
        Assert.Equal(3 * Mesh.Box.Indices.Length, mesh.Indices.Length);
        // The material's red of 1 is stored in the merged vertices as the byte 255.
        Assert.Equal(255, mesh.Colors[0]);
        Assert.Equal(-0.5f, mesh.BoundsMin.X, 4);
        // Positions are merged in world space: the outer boxes are centred at x 0 and 2 and reach
        // half a unit further, giving -0.5 to 2.5.
        Assert.Equal(2.5f, mesh.BoundsMax.X, 4);
        var versions = (first.Version, second.Version);

        renderers[0].Enabled = false;
        world.Statics.Update();
        // The region object fetched earlier is read again, so a rebuild must update it in place.
        // The second region keeps its version.
        Assert.Equal(2 * Mesh.Box.VertexCount, first.Meshes[0].VertexCount);
        Assert.Equal(versions.Item2, second.Version);

        // Index 4 is the middle box of the second room. Raised from y 1 to 3, its top is at 3.5,
        // and the region's version must go up by exactly one.
        renderers[4].Transform.Position += new Vector3(0, 2, 0);
        world.Statics.Update();
        Assert.Equal(versions.Item2 + 1, second.Version);
        Assert.Equal(3.5f, second.Meshes[0].BoundsMax.Y, 4);
    }

    [Fact]
    public void A_region_too_big_for_16_bit_indices_splits_and_mirrored_boxes_keep_outward_faces()
    {
        using var t = new TestHost();
        t.Load(scene =>
        {
            for (var i = 0; i < 3000; i++)
            {
                var box = scene.CreateObject("brick").AddComponent<MeshRenderer>();
                box.Static = true;
                // The remainder keeps x within 0 to 0.6 and the integer division keeps y within 0
                // to 0.4, so the bricks all share one region. With 24 vertices each they make
                // 72,000, more than the 65,536 a 16-bit index can address.
                box.Transform.Position = new Vector3(i % 7 * 0.1f, i / 700 * 0.1f, 0);
            }

            var mirrored = scene.CreateObject("mirrored").AddComponent<MeshRenderer>();
            mirrored.Static = true;
            mirrored.Transform.Position = new Vector3(50, 0, 0);
            // A negative scale on one axis reverses the winding of each triangle, so the merge has
            // to turn the index order back.
            mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
        });
        var world = t.Scene.GetSystem<RenderWorld>();
        world.Statics.Update();

        var big = world.Statics.Regions[0];
        Assert.Equal(2, big.Meshes.Count);
        Assert.All(big.Meshes, m => Assert.True(m.VertexCount <= MergedMesh.MaxVertices));
        Assert.Equal(3000 * 24, big.Meshes.Sum(m => m.VertexCount));

        var mirror = world.Statics.Regions[1].Meshes[0];
        for (var tri = 0; tri < mirror.Indices.Length; tri += 3)
        {
            Vector3 P(int k) => new(mirror.Positions[k * 3], mirror.Positions[k * 3 + 1], mirror.Positions[k * 3 + 2]);
            Vector3 N(int k) => new(mirror.Normals[k * 3], mirror.Normals[k * 3 + 1], mirror.Normals[k * 3 + 2]);
            var a = mirror.Indices[tri];
            var cross = Vector3.Cross(P(mirror.Indices[tri + 1]) - P(a), P(mirror.Indices[tri + 2]) - P(a));
            // Counter-clockwise from outside in a left-handed frame: the cross product points inwards.
            Assert.True(Vector3.Dot(-cross, N(a)) > 0f);
            // This checks the normal itself: it must point away from the box's centre at x = 50.
            // Otherwise normal and winding could both be flipped and still agree.
            Assert.True(Vector3.Dot(N(a), P(a) - new Vector3(50, 0, 0)) > 0f);
        }
    }

    [Theory]
    [InlineData("Box")]
    [InlineData("Sphere")]
    [InlineData("Cylinder")]
    [InlineData("Capsule")]
    [InlineData("Plane")]
    public void Primitives_face_outwards_and_fit_their_documented_size(string name)
    {
        var mesh = name switch
        {
            "Box" => Mesh.Box,
            "Sphere" => Mesh.Sphere,
            "Cylinder" => Mesh.Cylinder,
            "Capsule" => Mesh.Capsule,
            _ => Mesh.Plane,
        };
        // The capsule is 2 high, the plane is flat, and the others are 1 high. The width is 1 for
        // them all.
        var height = name == "Capsule" ? 2f : name == "Plane" ? 0f : 1f;
        Assert.Equal(height, mesh.BoundsMax.Y - mesh.BoundsMin.Y, 3);
        Assert.Equal(1f, mesh.BoundsMax.X - mesh.BoundsMin.X, 3);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var cross = Vector3.Cross(mesh.Positions[mesh.Indices[i + 1]] - a, mesh.Positions[mesh.Indices[i + 2]] - a);
            // A triangle with practically no area has no usable direction, so its facing cannot be
            // tested.
            if (cross.LengthSquared() < 1e-10f) continue;
            Assert.True(Vector3.Dot(-cross, mesh.Normals[mesh.Indices[i]]) > 0f, $"{name} triangle {i / 3} faces inwards");
        }
    }
}
