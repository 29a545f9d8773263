using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>What people leave lying about.</summary>
[Recipes]
public static class Clutter
{
    public static Prop Crate => field ??= Prop.Obstacle(CrateModel());

    public static Prop AmmoBox => field ??= Prop.Obstacle(AmmoBoxModel());

    public static Prop CrateStack => field ??= Prop.Obstacle(new Model()
        .Add(CrateModel(), (-.7, 0, -.5), yaw: 4).Add(CrateModel(), (.7, 0, -.4), yaw: -8)
        .Add(CrateModel(), (0, 1.25, -.5), yaw: 22, scale: .9)
        .Add(AmmoBoxModel(), (-.2, 0, 1), yaw: 10));

    /// <summary>Harmless, and so not red.</summary>
    public static Prop WaterDrums => field ??= Prop.Obstacle(new Model()
        .Add(DrumModel(Blue), (-.55, 0, -.3)).Add(DrumModel(Blue * .85), (.5, 0, -.4)).Add(DrumModel(Steel * .8), (0, 0, .6)));

    public static Prop Tyres => field ??= Prop.Scenery(new Model()
        .Add(Tyre(), (0, 0, 0)).Add(Tyre(), (.1, .36, .05)).Add(Tyre(), (-.05, .72, 0)).Add(Tyre(), (1.25, .1, .5), roll: -14));

    public static Prop Logs => field ??= Prop.Obstacle(LogsModel());

    public static Prop HayBales => field ??= Prop.Obstacle(new Model().Add(Bale(), (-1, 0, 0), yaw: 8).Add(Bale(), (1.1, 0, .5), yaw: -24));

    public static Prop Generator => field ??= Prop.Obstacle(new Model()
        .Box(Iron, default, (1.6, .2, 2.6))
        .Box(Yellow.Heated(.55), (0, .2, 0), (1.4, 1.2, 2.3), bevel: .12)
        .Patch(Iron.Heated(.66), (0, 1.42, .4), .9, .9)
        .Rod(Iron.Heated(.7), .09, (.4, 1.4, -.8), (.4, 2.1, -.8)));

    public static Prop Campfire => field ??= Prop.Scenery(FirePit());

    public static Prop MarketStall => field ??= Prop.Obstacle(Stall());

    public static Prop Well => field ??= Prop.Obstacle(WellModel());

    public static Prop ContainerBlue => field ??= Prop.Obstacle(ContainerModel(Blue));

    public static Prop ContainerYellow => field ??= Prop.Obstacle(ContainerModel(Yellow * .92));

    public static Prop ContainerStack => field ??= Prop.Obstacle(new Model()
        .Add(ContainerModel(new Paint(0x4F8066, .36)), (-1.6, 0, 0))
        .Add(ContainerModel(White * .85), (1.6, 0, .3))
        .Add(ContainerModel(Blue * .85), (-1.3, 3, .2), yaw: 3));

    public static Prop Buoy => field ??= Prop.Decoration(new Model()
        .Lathe(Yellow, default, 8, (.6, -.2), (.8, .25), (.3, .5), (.14, 1.7)).Lathe(Lamp.Heated(.5), default, 6, (.24, 1.7), (.2, 2.05)));

    internal static Model CrateModel()
    {
        var m = new Model().Box(Plank, default, (1.2, 1.22, 1.2));
        return m.Mirror(() => m.Box(Plank.Heated(.26) * .68, (.46, 0, 0), (.16, 1.25, 1.27)))
            .Around(2, _ => m.Rod(Plank * .68, .08, (-.45, .12, .6), (.45, 1.1, .6)));
    }

    internal static Model AmmoBoxModel()
    {
        var m = new Model().Box(Olive.Heated(.33) * 1.1, default, (1.8, .72, 1.15)).Patch(Sacking, (0, .74, 0), .5, .3);
        return m.Mirror(() => m.Box(Drab.Heated(.26), (.65, 0, 0), (.16, .76, 1.2)));
    }

    internal static Model DrumModel(Paint paint) => new Model()
        .Lathe(paint, default, 8, (.48, 0), (.48, 1.3))
        .Lathe(paint * .65, default, 8, (.51, .6), (.51, .72))
        .Lathe(paint * .7, default, 8, (.38, 1.3), (.37, 1.32));

    internal static Model LogsModel()
    {
        var m = new Model();
        return m.Row(3, 0, 2, layer => m.Row(4 - (int)layer, layer * .38 - 1.14, 1.14 - layer * .38, x =>
        {
            double y = .36 + layer * .62, end = m.Between(2.1, 2.5);
            m.Cylinder(m.Weathered(Timber * 1.1, .15), (x, y, -end), (x, y, end), .4, sides: 6)
                .Cylinder(Adobe, (x, y, -end - .03), (x, y, end + .03), .29, sides: 4);
        }));
    }

    private static Model Bale() => new Model()
        .Cylinder(Yellow.Mix(Sacking, .5), (0, .8, -.7), (0, .8, .7), .88)
        .Cylinder(Sacking * .8, (0, .8, -.72), (0, .8, .72), .45, sides: 6);

    private static Model Tyre() =>
        new Model().Lathe(Rubber.Heated(.36) * 1.4, default, 8, (.6, 0), (.66, .18), (.56, .36), (.32, .36), (.3, .05));

    private static Model FirePit()
    {
        var m = new Model().Lathe(Soot, default, 7, (.8, 0), (.7, .08)).Lump(new Paint(0xFF9A30, .7), (0, .15, 0), (.4, .3, .4));
        return m.Around(7, _ => m.Lump(m.Weathered(Stone), (0, .1, .9), (.3, .25, .26), sides: 4))
            .Around(3, _ => m.Rod(Soot, .09, (.5, .05, .3), (-.1, .6, 0)).Cylinder(Timber, (-.8, .25, 2.2), (.8, .25, 2.2), .28, sides: 6));
    }

    private static Model Stall()
    {
        var m = new Model().Add(Fittings.Awning(new Paint(0x6A8E58, .25), 3.6, 2.6), (0, 0, -1.3)).Box(Plank, (0, 0, .9), (3.2, 1, 1.3));
        return m.Mirror(() => m.Rod(Timber, .09, (1.8, 0, -1.3), (1.8, 3.4, -1.3)))
            .Row(4, -1.15, 1.15, x => m.Lump(Yellow.Mix(Leaf, m.Between(-.3, 1)), (x, 1.1, 1.15), (.38, .25, .38), sides: 4));
    }

    private static Model WellModel()
    {
        var m = new Model()
            .Lathe(Adobe * .9, default, 10, (1.35, 0), (1.3, 1), (.95, 1), (.95, .5))
            .Lathe(Glass.Heated(.1), default, 10, (.96, .5), (.96, .6))
            .Cylinder(Plank, (-1.2, 2.1, 0), (1.2, 2.1, 0), .16, sides: 6);
        return m.Mirror(() => m.Rod(Timber, .13, (1.12, 1, 0), (1.12, 2.4, 0)));
    }

    private static Model ContainerModel(Paint paint)
    {
        var m = new Model().Box(paint * .82, default, (2.85, 2.92, 7.3));
        return m.Row(9, -3.45, 3.45, z => m.Box(m.Weathered(paint, .04), (0, 0, z), (3, 3, .45)))
            .Around(2, _ => m.Row(4, -.95, .95, x => m.Panel(Steel, (x, .15, 3.7), .08, 2.7)));
    }
}
