using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game;

/// <summary>The door code written on a wall reads the right way round from the room it is written in.</summary>
public class CodeTextTests
{
    // Each row: a scene with the code on a wall.
    [Theory]
    [InlineData("game")]
    [InlineData("game2")]
    [InlineData("puzzles")]
    public void The_code_on_the_wall_faces_the_room_and_not_the_wall(string scene)
    {
        using var t = new TestHost(withGameContent: true);
        t.Host.LoadSceneNow(scene);
        t.Frames(2);
        var text = t.Scene.Find("textcode")!;
        Assert.NotNull(text.GetComponent<TextMesh3D>());
        // A text reads from its -z side: a reader a metre in front of it sees it with nothing between, and the
        // wall it is painted on stands just behind it.
        var forward = text.Transform.Forward;
        var reader = text.Transform.Position - forward;
        var seen = Tarrowdeep.Engine.Physics.Physics.World!.Raycast(reader, forward, out var hit, 3f, QueryTriggerInteraction.Ignore);
        Assert.True(seen, "no wall behind the code");
        Assert.InRange(hit.Distance, 0.99f, 1.3f);
    }
}
