using System.Numerics;
using Tarrowdeep.Desktop.Rendering;
using Tarrowdeep.Engine.Rendering;
using Xunit;

namespace Tarrowdeep.Tests.Desktop;

public class OcclusionCullerTests
{
    private static readonly Vector2 s_screen = new(1920, 1080);

    /// <summary>The eye at the origin looking along +Z, as the drawing camera's matrices put it.</summary>
    private static OcclusionCuller Culler(params (Vector3 Centre, Vector3 Size)[] boxes)
    {
        const float near = 0.05f, far = 100f;
        var f = 1f / MathF.Tan(30f * MathF.PI / 180f);
        var projection = new Matrix4x4(
            f / (s_screen.X / s_screen.Y), 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
        var culler = new OcclusionCuller();
        culler.Begin(projection, Vector3.Zero, near, s_screen);
        var corners = new float[Mesh.Box.VertexCount * 3];
        foreach (var (centre, size) in boxes)
        {
            var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);
            for (var v = 0; v < Mesh.Box.VertexCount; v++)
            {
                var p = Vector3.Transform(Mesh.Box.Positions[v], world);
                (corners[v * 3], corners[v * 3 + 1], corners[v * 3 + 2]) = (p.X, p.Y, p.Z);
            }

            culler.AddBox(corners, 0);
        }

        culler.Finish();
        return culler;
    }

    private static bool Hidden(OcclusionCuller culler, Vector3 centre, float size) =>
        culler.IsHidden(centre - new Vector3(size * 0.5f), centre + new Vector3(size * 0.5f));

    public static TheoryData<string, float, float, float, bool> BehindOneWall => new()
    {
        // A 4 m wall 5 m ahead, and a half-metre box somewhere.
        { "straight behind it", 0f, 0f, 8f, true },
        { "far behind it, small on the screen", 0.5f, 0.3f, 20f, true },
        { "in front of it", 0f, 0f, 3f, false },
        { "sunk halfway into it", 0f, 0f, 5f, false },
        { "behind it but peeking past its edge", 3f, 0f, 8f, false },
        { "behind it and just above it", 0f, 2.2f, 6f, false },
        { "round the eye", 0f, 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(BehindOneWall))]
    public void A_box_is_hidden_only_when_wholly_behind_the_wall(string where, float x, float y, float z, bool hidden)
    {
        var culler = Culler((new Vector3(0, 0, 5), new Vector3(4, 4, 0.2f)));
        Assert.True(hidden == Hidden(culler, new Vector3(x, y, z), 0.5f), where);
    }

    [Fact]
    public void The_wall_itself_gaps_between_walls_and_thin_boards_hide_nothing()
    {
        var wall = (new Vector3(0, 0, 5), new Vector3(4, 4, 0.2f));
        Assert.False(Culler(wall).IsHidden(new Vector3(-2, -2, 4.9f), new Vector3(2, 2, 5.1f)));

        // Two walls with a 0.3 m gap between them: a box in the gap's line of sight shows through it.
        var twoWalls = Culler((new Vector3(-1.15f, 0, 5), new Vector3(2, 4, 0.2f)), (new Vector3(1.15f, 0, 5), new Vector3(2, 4, 0.2f)));
        Assert.False(Hidden(twoWalls, new Vector3(0, 0, 10), 0.2f));
        Assert.True(Hidden(twoWalls, new Vector3(-1.5f, 0, 10), 0.2f));

        // Boards across a window leave gaps a coarse picture could miss: they hide nothing, however many.
        var boards = Culler(
            (new Vector3(0, -0.3f, 5), new Vector3(2, 0.15f, 0.05f)),
            (new Vector3(0, -0.15f, 5), new Vector3(2, 0.15f, 0.05f)),
            (new Vector3(0, 0, 5), new Vector3(2, 0.15f, 0.05f)));
        Assert.False(Hidden(boards, new Vector3(0, -0.15f, 8), 0.3f));
    }

    [Fact]
    public void A_wall_that_reaches_behind_the_eye_still_hides_what_is_beyond_it()
    {
        // A long wall on the left, from behind the eye to far ahead, seen at a grazing angle; a room beyond it.
        var culler = Culler((new Vector3(-1, 0, 5), new Vector3(0.2f, 4, 14)));
        Assert.True(Hidden(culler, new Vector3(-4, 0, 6), 1f));
        Assert.False(Hidden(culler, new Vector3(1, 0, 6), 1f));
    }
}
