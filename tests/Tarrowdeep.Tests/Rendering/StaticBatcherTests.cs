/*
 * Checks how static renderers are merged into region meshes, and that the built-in shapes they are
 * made from are wound and sized correctly. The batching tests load a scene, call Statics.Update
 * and read the regions; a change to a renderer shows in them only after another Update. Merged
 * meshes store positions and normals as flat arrays with three floats per vertex, so small local
 * functions turn them back into vectors. Winding is tested with cross products whose sign follows
 * the left-handed frame.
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
                    // The rooms start 100 apart on X, which is what puts them in different
                    // regions. Within a room the unit boxes sit at offsets 0, 1 and 2, so the
                    // first merged mesh runs from -0.5 to 2.5.
                    box.Transform.Position = new Vector3(room * 100 + i, 1, 1);
                    box.Material = new Material(new Color(1, 0, 0));
                    renderers.Add(box);
                }
            }

            // Not marked static, so it must stay out of the regions and be the single dynamic
            // renderer.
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
        // The material's colour is baked into the vertices as bytes: a red of 1 becomes 255.
        Assert.Equal(255, mesh.Colors[0]);
        Assert.Equal(-0.5f, mesh.BoundsMin.X, 4);
        Assert.Equal(2.5f, mesh.BoundsMax.X, 4);
        // Remembered before any change, so that a rebuild of one region can be told from a rebuild
        // of both.
        var versions = (first.Version, second.Version);

        renderers[0].Enabled = false;
        world.Statics.Update();
        // The region object fetched earlier is read again, so an update has to refresh it in place
        // and not replace it.
        Assert.Equal(2 * Mesh.Box.VertexCount, first.Meshes[0].VertexCount);
        Assert.Equal(versions.Item2, second.Version);

        // Index 4 is the middle box of the second room. Raised by 2, its centre is at 3 and its
        // top at 3.5. The version must go up by exactly one: a single rebuild for a single move.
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
            // 3000 boxes of 24 vertices make 72000, more than the 65536 that a 16-bit index can
            // address. The bricks overlap in a patch under two units wide, so they share one
            // region and force the split.
            for (var i = 0; i < 3000; i++)
            {
                var box = scene.CreateObject("brick").AddComponent<MeshRenderer>();
                box.Static = true;
                box.Transform.Position = new Vector3(i % 7 * 0.1f, i / 700 * 0.1f, 0);
            }

            var mirrored = scene.CreateObject("mirrored").AddComponent<MeshRenderer>();
            mirrored.Static = true;
            mirrored.Transform.Position = new Vector3(50, 0, 0);
            // A negative scale on one axis reverses the winding of each triangle. Unless the merge
            // turns it back, the box is drawn inside out.
            mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
        });
        var world = t.Scene.GetSystem<RenderWorld>();
        world.Statics.Update();

        var big = world.Statics.Regions[0];
        Assert.Equal(2, big.Meshes.Count);
        Assert.All(big.Meshes, m => Assert.True(m.VertexCount <= MergedMesh.MaxVertices));
        // The sum over both meshes shows that no brick was dropped or doubled at the split.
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
            // The check above only compares winding with normal, and would pass if both were
            // flipped. This one ties the normal to the direction away from the box's centre at X =
            // 50.
            Assert.True(Vector3.Dot(N(a), P(a) - new Vector3(50, 0, 0)) > 0f);
        }
    }

    [Fact]
    public void Each_merged_renderer_is_a_part_with_its_own_triangles_bounds_and_box_faces_in_order()
    {
        using var t = new TestHost();
        t.Load(scene =>
        {
            // The sphere sits between two boxes so that the last part starts at offsets which
            // depend on another shape's size.
            var shapes = new[] { Mesh.Box, Mesh.Sphere, Mesh.Box };
            for (var i = 0; i < shapes.Length; i++)
            {
                var part = scene.CreateObject("part").AddComponent<MeshRenderer>();
                part.Static = true;
                part.Mesh = shapes[i];
                // Different patterns must still end up in one mesh, with the pattern kept for each
                // part.
                part.Material = new Material(Color.White, i == 1 ? TexturePattern.Planks : TexturePattern.Stripes);
                part.Transform.Position = new Vector3(i * 2, 1, 1);
                part.Transform.LocalScale = new Vector3(1, 2, 0.5f);
                part.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f * i);
            }
        });
        var world = t.Scene.GetSystem<RenderWorld>();
        world.Statics.Update();
        var mesh = Assert.Single(Assert.Single(world.Statics.Regions).Meshes);

        Assert.Equal(3, mesh.PartCount);
        Assert.Equal(new[] { true, false, true }, mesh.PartIsBox);
        Assert.Equal(new[] { TexturePattern.Stripes, TexturePattern.Planks, TexturePattern.Stripes }, Enumerable.Range(0, 3).Select(mesh.PartPattern));
        // The start arrays hold one entry more than there are parts, the last being the total, so
        // part p always ends where p + 1 starts. A box adds 36 indices and 24 vertices.
        Assert.Equal(new[] { 0, 36, 36 + Mesh.Sphere.Indices.Length, 72 + Mesh.Sphere.Indices.Length }, mesh.PartIndexStarts);
        Assert.Equal(new[] { 0, 24, 24 + Mesh.Sphere.VertexCount, 48 + Mesh.Sphere.VertexCount }, mesh.PartVertexStarts);
        Vector3 P(int k) => new(mesh.Positions[k * 3], mesh.Positions[k * 3 + 1], mesh.Positions[k * 3 + 2]);
        for (var p = 0; p < mesh.PartCount; p++)
        {
            // A part's triangles use its own vertices only, and its bounds hold them tightly.
            for (var i = mesh.PartIndexStarts[p]; i < mesh.PartIndexStarts[p + 1]; i++)
                Assert.InRange(mesh.Indices[i], mesh.PartVertexStarts[p], mesh.PartVertexStarts[p + 1] - 1);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var v = mesh.PartVertexStarts[p]; v < mesh.PartVertexStarts[p + 1]; v++)
            {
                min = Vector3.Min(min, P(v));
                max = Vector3.Max(max, P(v));
            }

            Assert.Equal(min, mesh.PartBoundsMin[p]);
            Assert.Equal(max, mesh.PartBoundsMax[p]);
        }

        // The occlusion culler reads a box's faces as four corners in order round a flat convex quad.
        for (var face = 0; face < 6; face++)
        {
            // Uses the last part, a box that is scaled, turned by 0.6 radians and placed after the
            // sphere, so the corner order must survive both the transform and the offset. Each
            // face owns four vertices in a row.
            var first = mesh.PartVertexStarts[2] + face * 4;
            var normal = Vector3.Cross(P(first + 1) - P(first), P(first + 2) - P(first + 1));
            for (var k = 0; k < 4; k++)
            {
                // Cross product of two edges that follow each other, wrapping round at the fourth
                // corner. If it points the same way as the face normal at all four corners, the
                // outline never turns back.
                var turn = Vector3.Cross(P(first + (k + 1) % 4) - P(first + k), P(first + (k + 2) % 4) - P(first + (k + 1) % 4));
                Assert.True(Vector3.Dot(turn, normal) > 0f, $"face {face} turns back at corner {k}");
                Assert.Equal(0f, Vector3.Dot(Vector3.Normalize(normal), P(first + k) - P(first)), 4);
            }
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
        // The capsule is 2 tall, the plane is flat, and the other shapes are 1 tall. All are 1
        // wide.
        var height = name == "Capsule" ? 2f : name == "Plane" ? 0f : 1f;
        Assert.Equal(height, mesh.BoundsMax.Y - mesh.BoundsMin.Y, 3);
        Assert.Equal(1f, mesh.BoundsMax.X - mesh.BoundsMin.X, 3);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var cross = Vector3.Cross(mesh.Positions[mesh.Indices[i + 1]] - a, mesh.Positions[mesh.Indices[i + 2]] - a);
            // A triangle with almost no area has no usable facing, so its cross product would say
            // nothing about the winding.
            if (cross.LengthSquared() < 1e-10f) continue;
            Assert.True(Vector3.Dot(-cross, mesh.Normals[mesh.Indices[i]]) > 0f, $"{name} triangle {i / 3} faces inwards");
        }
    }
}
