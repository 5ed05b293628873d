namespace Tarrowdeep.Game.scenes.house;

/// <summary>The looks of the house's surfaces; each maps to one shared material.</summary>
public enum Surface
{
    Wallpaper,
    WallpaperGreen,
    WallpaperRose,
    Plaster,
    Ceiling,
    FloorPlanks,
    DarkPlanks,
    KitchenTiles,
    Stone,
    Concrete,
    Brick,
    RoofBoards,
    Skirting,
    Wood,
    DarkWood,
    PaintedWood,
    Fabric,
    RedFabric,
    Metal,
    RustyMetal,
    Porcelain,
    NightWindow,
    LampShade,
    Ash,
    Paper,
    Rubber,
    CarPaint,
}
