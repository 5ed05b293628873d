using System.Numerics;

namespace Tarrowdeep.Engine.Core;

/// <summary>Finds the object whose solid collider is first under a screen point, seen from the drawing camera.</summary>
public interface IWorldPicker
{
    GameObject? Pick(Vector2 screenPoint);
}
