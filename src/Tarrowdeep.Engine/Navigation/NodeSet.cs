namespace Tarrowdeep.Engine.Navigation;

/// <summary>The walkable nodes of a bake: per grid column, the floors an agent can stand on, lowest first.</summary>
internal sealed class NodeSet
{
    public NodeSet(int columns, int count)
        : this(new int[columns], new int[columns], count)
    {
    }

    /// <summary>Nodes over the columns given: <paramref name="columnFirst"/> and <paramref name="columnCount"/> become the set's own.</summary>
    public NodeSet(int[] columnFirst, int[] columnCount, int count)
    {
        ColumnFirst = columnFirst;
        ColumnCount = columnCount;
        Y = new float[count];
        Ceiling = new float[count];
        Links = new int[count * 4];
        Removed = new bool[count];
        Column = new int[count];
    }

    public int Count => Y.Length;

    public int[] ColumnFirst { get; }

    public int[] ColumnCount { get; }

    public float[] Y { get; }

    public float[] Ceiling { get; }

    public int[] Column { get; }

    /// <summary>The linked neighbour in +x, +z, −x, −z, or −1.</summary>
    public int[] Links { get; }

    public bool[] Removed { get; }
}
