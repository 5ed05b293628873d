namespace Tarrowdeep.Engine.Navigation;

/// <summary>A rectangle of walkable cells: convex in plan, so a straight walk inside it stays on the mesh.</summary>
public readonly record struct NavArea(int X, int Z, int Width, int Depth, int FirstCell, int FirstPortal, int PortalCount, float MinY, float MaxY);
