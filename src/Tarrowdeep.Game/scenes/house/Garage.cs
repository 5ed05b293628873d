using System.Numerics;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.house.HouseLayout;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>The garage beside the kitchen: the old car without its front wheels, shelves, the shut roller door.</summary>
public static class Garage
{
    private const float Y = GroundY;
    private const float H = 3.2f;
    private const float Outer = HouseBuilder.ExteriorWall;

    /// <summary>The car stands nose to the north in the middle of the garage.</summary>
    public static readonly Vector3 CarPosition = new(19.6f, Y, 9.2f);

    public static void Build(HouseBuilder b)
    {
        b.Solid("floor", new Vector3(Width, Y - Slab, GarageSouth), new Vector3(GarageEast, Y, Depth), Surface.Concrete);
        b.Solid("roof", new Vector3(Width, Y + H, GarageSouth - 0.15f), new Vector3(GarageEast + 0.15f, Y + H + 0.2f, Depth + 0.15f), Surface.Concrete);
        b.WallAlongX(Width, GarageEast, GarageSouth, Y, H, Outer, Surface.Brick, Surface.Brick);
        b.WallAlongX(Width, GarageEast, Depth, Y, H, Outer, Surface.Brick, Surface.Brick, Opening.Window(19f));
        b.WallAlongZ(GarageSouth, Depth, GarageEast, Y, H, Outer, Surface.Brick, Surface.Brick, new Opening(6f, 12f, 0f, 2.5f));
        // The roller door, shut and rusted.
        b.Solid("rollerDoor", new Vector3(GarageEast - 0.05f, Y, 6f), new Vector3(GarageEast + 0.05f, Y + 2.5f, 12f), Surface.RustyMetal);
        for (var i = 0; i < 8; i++)
        {
            b.Decor("rollerRib", new Vector3(GarageEast - 0.08f, Y + 0.2f + i * 0.3f, 6f), new Vector3(GarageEast - 0.05f, Y + 0.24f + i * 0.3f, 12f), Surface.Metal);
        }

        Car(b);
        Furniture.Shelf(b, "garageShelf", new Vector3(17.4f, Y, 4.4f), 2.4f, 180f, 2.0f, 4);
        Furniture.Table(b, "garageBench", new Vector3(22.3f, Y, 13.0f), 0.8f, 1.6f, 0f, 0.9f, Surface.DarkWood);
        Furniture.Barrel(b, "oilDrum", new Vector3(22.3f, Y, 4.7f));
        b.Decor("oilStain", new Vector3(18.8f, Y, 8.0f), new Vector3(20.3f, Y + 0.004f, 10.0f), Surface.Ash);
    }

    /// <summary>A boxy old saloon on blocks at the front; the front wheels go on at the hubs.</summary>
    private static void Car(HouseBuilder b)
    {
        var car = b.Group("NormalCar1", CarPosition, new Vector3(1.8f, 1.45f, 4.3f));
        b.Part(car.Transform, new Vector3(0, 0.65f, 0), new Vector3(1.8f, 0.6f, 4.3f), Surface.CarPaint);
        b.Part(car.Transform, new Vector3(0, 1.2f, -0.2f), new Vector3(1.6f, 0.5f, 2.2f), Surface.CarPaint);
        b.Part(car.Transform, new Vector3(0, 1.2f, 0.92f), new Vector3(1.5f, 0.42f, 0.05f), Surface.NightWindow);
        b.Part(car.Transform, new Vector3(0, 1.2f, -1.32f), new Vector3(1.5f, 0.42f, 0.05f), Surface.NightWindow);
        b.Part(car.Transform, new Vector3(-0.81f, 1.2f, -0.2f), new Vector3(0.02f, 0.4f, 2.0f), Surface.NightWindow);
        b.Part(car.Transform, new Vector3(0.81f, 1.2f, -0.2f), new Vector3(0.02f, 0.4f, 2.0f), Surface.NightWindow);
        b.Part(car.Transform, new Vector3(0, 0.6f, 2.16f), new Vector3(1.6f, 0.2f, 0.04f), Surface.Metal);
        for (var side = -1; side <= 1; side += 2)
        {
            b.Part(car.Transform, new Vector3(side * 0.55f, 0.65f, 2.16f), new Vector3(0.25f, 0.14f, 0.03f), Surface.Porcelain);
            // Rear wheels in place, front hubs resting on blocks.
            b.Part(car.Transform, new Vector3(side * 0.82f, 0.33f, -1.35f), new Vector3(0.66f, 0.22f, 0.66f), Surface.Rubber, Shape.Cylinder).Transform.LocalEulerAngles = new Vector3(0, 0, 90f);
            b.Part(car.Transform, new Vector3(side * 0.7f, 0.15f, 1.35f), new Vector3(0.3f, 0.3f, 0.4f), Surface.DarkPlanks);
        }

        // The front wheels start active so that the car's component finds them; it hides them until they are fitted.
        for (var side = -1; side <= 1; side += 2)
        {
            var wheel = b.Part(car.Transform, new Vector3(side * 0.82f, 0.33f, 1.35f), new Vector3(0.66f, 0.22f, 0.66f), Surface.Rubber, Shape.Cylinder,
                side < 0 ? ActionCar.LeftWheelName : ActionCar.RightWheelName);
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90f);
        }

        car.AddComponent<ActionCar>();
    }
}
