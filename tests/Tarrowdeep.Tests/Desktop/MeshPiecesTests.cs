/*
 * Checks how MeshPieces cuts a merged mesh into pieces and decides which of them an eye can see
 * and which lights reach them. WallAndBall builds the mesh from two static renderers, and
 * FrontFace finds the one wall face that the eye and light cases are measured against. That face
 * lies in the plane z = 0.1, so a case's z alone tells which side of it a point is on. The ball
 * stands for parts that are not boxes, which stay whole and are judged by their bounds.
 */
using System.Numerics;
using Tarrowdeep.Desktop.Rendering;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Desktop;

public class MeshPiecesTests
{
    /// <summary>A 4 m wide, 2 m high, 0.2 m thick wall at the origin (its faces at x = ±2, y = 0 and 2, z = ±0.1), then a sphere at x = 5, in the same merged mesh.</summary>
    private static (MergedMesh Mesh, MeshPieces Pieces) WallAndBall(bool mirrored = false)
    {
        using var t = new TestHost();
        t.Load(scene =>
        {
            var wall = scene.CreateObject("wall").AddComponent<MeshRenderer>();
            wall.Static = true;
            wall.Transform.Position = new Vector3(0, 1, 0);
            // A negative X scale turns the triangles' winding round but leaves the wall filling
            // the same space, so the same eye positions must give the same answers.
            wall.Transform.LocalScale = new Vector3(mirrored ? -4 : 4, 2, 0.2f);
            var ball = scene.CreateObject("ball").AddComponent<MeshRenderer>();
            ball.Static = true;
            ball.Mesh = Mesh.Sphere;
            ball.Transform.Position = new Vector3(5, 1, 0);
        });
        var world = t.Scene.GetSystem<RenderWorld>();
        world.Statics.Update();
        // Both renderers must land in one region and one mesh; Assert.Single fails here if they
        // were split, before any piece is counted.
        var mesh = Assert.Single(Assert.Single(world.Statics.Regions).Meshes);
        return (mesh, new MeshPieces(mesh));
    }

    /// <summary>The wall's face whose normal is +Z (the side at z = 0.1).</summary>
    private static int FrontFace(MergedMesh mesh, MeshPieces pieces)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            // Part 0 is the wall, so the ball's normals are never looked at.
            if (pieces.PartOf(i) != 0) continue;
            var corner = mesh.Indices[pieces.IndexStarts[i]];
            // Normals are stored as three floats per vertex, so + 2 reads Z. One corner is enough,
            // since a flat face has the same normal at all its corners.
            if (mesh.Normals[corner * 3 + 2] > 0.99f) return i;
        }

        throw new InvalidOperationException("no front face");
    }

    [Fact]
    public void A_box_is_six_faces_in_index_order_and_any_other_part_one_piece()
    {
        var (mesh, pieces) = WallAndBall();

        Assert.Equal(7, pieces.Count);
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 1 }, Enumerable.Range(0, 7).Select(pieces.PartOf));
        // Each box face is two triangles, 6 indices. The list has one entry more than there are
        // pieces, so piece i runs from entry i up to entry i + 1, and the last entry closes the
        // ball.
        Assert.Equal(new[] { 0, 6, 12, 18, 24, 30, 36, mesh.Indices.Length }, pieces.IndexStarts);
    }

    /// <summary>
    /// Behind means z below 0.1: an eye at z = 0.099 is 1 mm behind and the face is kept, one at z
    /// = -0.5 is 0.6 m behind and it is dropped.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Eyes => new()
    {
        { "in front of the face", 0f, 1f, 3f, false },
        { "behind the wall", 0f, 1f, -3f, true },
        { "far to the side, still behind its plane", 30f, 1f, -0.5f, true },
        { "in its plane", 5f, 1f, 0.1f, false },
        { "a hair behind its plane: kept, for rounding's sake", 5f, 1f, 0.099f, false },
    };

    [Theory]
    [MemberData(nameof(Eyes))]
    public void A_face_is_left_out_only_when_the_eye_is_plainly_behind_it(string where, float x, float y, float z, bool away)
    {
        foreach (var mirrored in new[] { false, true })
        {
            var (mesh, pieces) = WallAndBall(mirrored);
            Assert.True(away == pieces.FacesAwayFrom(FrontFace(mesh, pieces), new Vector3(x, y, z)), $"{where}, mirrored {mirrored}");
        }
    }

    /// <summary>
    /// From z = 2 the face is 1.9 m away, so a range of 3 reaches it and 1.8 does not. Beside the
    /// wall, 1 mm behind the plane still counts as lit, 5 cm does not.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool> Lights => new()
    {
        { "in front, in range", 0f, 1f, 2f, 3f, true },
        { "in front, its range short of the face", 0f, 1f, 2f, 1.8f, false },
        { "behind the wall, in range", 0f, 1f, -1f, 5f, false },
        { "beside the wall, level with the face", 3f, 1f, 0.1f, 5f, true },
        { "beside the wall, a hair behind the face: kept", 3f, 1f, 0.099f, 5f, true },
        { "beside the wall, plainly behind the face", 3f, 1f, 0.05f, 5f, false },
    };

    [Theory]
    [MemberData(nameof(Lights))]
    public void A_face_takes_a_light_only_in_its_range_and_in_front_of_it(string where, float x, float y, float z, float range, bool lit)
    {
        var (mesh, pieces) = WallAndBall();
        // The first light is far out of range, so the tested one has index 1 and its bit in the
        // mask is 2; this also shows that bits follow the lights' order.
        var lights = new[] { new Vector4(50, 50, 50, 1), new Vector4(x, y, z, range) };

        Assert.True((lit ? 2 : 0) == pieces.LightMask(FrontFace(mesh, pieces), lights), where);
    }

    [Fact]
    public void A_part_that_is_no_box_takes_every_light_in_range_of_its_bounds_and_never_faces_away()
    {
        var (_, pieces) = WallAndBall();
        var ball = pieces.Count - 1;
        var lights = new[] { new Vector4(5, 1, -1, 1f), new Vector4(5, 1, 3, 1f), new Vector4(5, 1, 0, 0.1f) };

        // Lights 0 and 2 set bits 0 and 2. The middle one is 3 m from the ball's centre with a
        // range of 1, while the last reaches despite its tiny range because it sits inside the
        // bounds.
        Assert.Equal(0b101, pieces.LightMask(ball, lights));
        Assert.False(pieces.FacesAwayFrom(ball, new Vector3(5, 1, -5)));
    }
}
