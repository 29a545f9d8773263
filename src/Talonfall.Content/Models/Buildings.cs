using static Talonfall.Content.Models.Fittings;
using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>
/// Houses that can be brought down: small (7 by 7 m) and medium (11 by 8) with their roofs at 4 m, large (13 by 9) at 7.7 m.
/// </summary>
[Recipes]
public static class Buildings
{
    private static readonly Paint Green = new(0x4E7058, .3);

    public static Prop DesertBuildingSmall => field ??= new DesertArchitecture(new Paint(0xF0DFC0, .33), Blue).Build(7, 7, 1, (m, roof) => m
        .Add(Cooler(), (-2, roof, -2.1)).Add(Rug(), (.4, roof, 1.4)).Add(Clutter.CrateModel(), (2.1, roof, -2.1), yaw: 10, scale: .8));

    public static Prop DesertBuildingMedium =>
        field ??= new DesertArchitecture(new Paint(0xD9A272, .33), Green).Build(11, 8, 1, (m, roof) => m
        .Add(WaterTank(), (-4, roof, -2.5)).Add(Cooler(), (4, roof, 2.5)).Add(Dish(), (4, roof, -2.6), yaw: 150)
        .Add(Awning(Blue, 4.2), (-2.7, 0, 4))
        .Add(Stairs(Adobe, roof, 6), (5.5, 0, 0), yaw: 90));

    public static Prop DesertBuildingLarge => field ??= new DesertArchitecture(new Paint(0xEBD0A6, .33), Blue).Build(13, 9, 2, (m, roof) => m
        .Box(Plaster * .96, (-4.3, roof, -2.3), (3.2, 1.7, 3.2))
        .Lathe(new Paint(0x6FA3AC, .3), (-4.3, roof + 1.7, -2.3), 10, (1.45, 0), (1.35, .6), (.9, 1.2), (.12, 1.5), (0, 2.2))
        .Add(WaterTank(), (5, roof, -3)).Add(Aerial(), (5.4, roof, 3.2)).Add(Rug(), (-3.8, roof, 2.4)).Add(SolarPanel(), (1.8, roof, -3))
        .Add(Awning(Yellow, 4.6), (3.8, 0, 4.5))
        .Add(Balcony(Plaster, Timber, 5), (-3.4, 4.2, 4.5)).Add(Balcony(Plaster, Timber, 7), (0, 4.2, -4.5), yaw: 180));

    public static Prop HighlandBuildingSmall =>
        field ??= new HighlandArchitecture(new Paint(0xB47E4C, .38), Green).Build(7, 7, 1, (m, roof) => m
        .Add(Chimney(), (-2, roof, -2)).Add(Clutter.LogsModel(), (4.4, 0, 0), scale: .7));

    public static Prop HighlandBuildingMedium =>
        field ??= new HighlandArchitecture(new Paint(0x6A909C, .38), Plaster).Build(11, 8, 1, (m, roof) => m
        .Add(Chimney(), (4, roof, -2.5)).Add(Skylight(), (-3.6, roof, -1.8)).Add(Aerial(), (-4.2, roof, 2.8))
        .Add(Ladder(roof + .6), (6.1, 0, 1), yaw: 90));

    public static Prop HighlandBuildingLarge =>
        field ??= new HighlandArchitecture(new Paint(0xA8704A, .38), Yellow).Build(13, 9, 2, (m, roof) => m
        .Add(Chimney(), (-5, roof, -3)).Add(Chimney(), (5, roof, -3))
        .Add(Skylight(), (0, roof, -2.6), yaw: 90).Add(Dish(1.1), (4.8, roof, 2.8), yaw: 30)
        .Add(Balcony(Snow, Timber, 10), (0, 4.2, 4.5)).Add(Balcony(Snow, Timber, 6), (0, 4.2, -4.5), yaw: 180));

    public static Prop CoastBuildingSmall => field ??= new CoastArchitecture(new Paint(0x9CC4D8, .34), White).Build(7, 7, 1, (m, roof) => m
        .Add(SolarPanel(), (-1.4, roof, -2.1)).Add(Planter(), (2.3, roof, 2.3)).Add(Planter(), (2, 0, 4.2)));

    public static Prop CoastBuildingMedium => field ??= new CoastArchitecture(new Paint(0xF0CC78, .34), Green).Build(11, 8, 1, (m, roof) => m
        .Add(WaterTank(), (4, roof, -2.5)).Add(Skylight(), (-3.8, roof, -2)).Add(Planter(), (-4.3, roof, 2.8)).Add(Cooler(), (4, roof, 2.6))
        .Add(Awning(Green, 4.2), (-2.7, 0, 4)));

    public static Prop CoastBuildingLarge => field ??= new CoastArchitecture(new Paint(0xF2EEE4, .34), Blue).Build(13, 9, 2, (m, roof) => m
        .Box(White, (4.4, roof, -2.4), (2.8, 2.2, 2.8)).Panel(Blue, (4.4, roof, -.97), 1, 1.8)
        .Box(Brick * 1.15, (4.4, roof + 2.2, -2.4), (3.5, 1, 3.5), taper: (.05, .05))
        .Add(SolarPanel(), (-4.4, roof, -3)).Add(SolarPanel(), (-1.6, roof, -3))
        .Add(Planter(), (-5.3, roof, 3.3)).Add(Planter(), (5.3, roof, 3.3))
        .Add(Awning(Blue, 4.6), (-3.8, 0, 4.5))
        .Add(Balcony(White, Blue, 5), (3.4, 4.2, 4.5)).Add(Balcony(White, Blue, 8), (0, 4.2, -4.5), yaw: 180));
}
