using System.Numerics;

namespace Tarrowdeep.Engine.Navigation;

/// <summary>
/// Solid boxes rasterised and merged once, for bakes that put a few more boxes on them (a door's leaf where it
/// stands now): <see cref="NavMeshBuilder.Bake(NavBakeGround, IReadOnlyList{BakeBox})"/> gives the very mesh a bake
/// of all the boxes would, and works again only the columns the few boxes touch.
/// </summary>
public sealed class NavBakeGround
{
    private readonly BakeBox[] _boxes;

    public NavBakeGround(IReadOnlyList<BakeBox> boxes, NavMeshSettings settings)
    {
        _boxes = boxes.ToArray();
        Settings = settings;
        if (_boxes.Length == 0) return;
        NavMeshBuilder.Bounds(_boxes, out var min, out var max);
        Min = min;
        Max = max;
        NavMeshBuilder.GridSize(min, max, settings.CellSize, out var width, out var depth);
        Width = width;
        Depth = depth;
        First = new int[width * depth];
        Counts = new int[width * depth];
        Grid = NavMeshBuilder.RasteriseBand(_boxes, settings, min, width, 0, depth);
        Grid.BuildFloors(settings.AgentHeight, First, Counts);
        // The ground's own links: a bake on it takes them over wherever its boxes change neither end.
        var nodes = new NodeSet(First, Counts, Grid.FloorCount);
        Grid.CopyFloors(nodes, 0);
        NavMeshBuilder.LinkNodes(nodes, width, depth, 0, depth, settings);
        Links = nodes.Links;
    }

    public NavMeshSettings Settings { get; }

    /// <summary>The boxes, in their order.</summary>
    public IReadOnlyList<BakeBox> Boxes => _boxes;

    internal Vector3 Min { get; }

    internal Vector3 Max { get; }

    internal int Width { get; }

    internal int Depth { get; }

    /// <summary>Null when there are no boxes.</summary>
    internal SpanGrid? Grid { get; }

    /// <summary>Each column's first floor in <see cref="Grid"/>'s floors, and how many it has.</summary>
    internal int[] First { get; } = Array.Empty<int>();

    internal int[] Counts { get; } = Array.Empty<int>();

    /// <summary>The ground's nodes' links, before erosion, as <see cref="NodeSet.Links"/>.</summary>
    internal int[] Links { get; } = Array.Empty<int>();

    /// <summary>True if <paramref name="boxes"/> are this ground's boxes, in the same order, and the settings are its own.</summary>
    public bool IsMadeOf(IReadOnlyList<BakeBox> boxes, NavMeshSettings settings)
    {
        if (boxes.Count != _boxes.Length || !Equals(settings, Settings)) return false;
        for (var i = 0; i < _boxes.Length; i++)
        {
            if (!boxes[i].Equals(_boxes[i])) return false;
        }

        return true;
    }
}
