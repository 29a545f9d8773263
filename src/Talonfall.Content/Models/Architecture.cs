using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>A region's way of building a flat-roofed house: this class raises it, a subclass dresses it. The door faces z.</summary>
internal abstract class Architecture(Paint wall, Paint trim)
{
    protected const double Storey = 3.7;
    private const double WallThickness = .5, Bay = 2.3;

    protected Model Model { get; } = new(seed: 5);

    protected Paint Wall => wall;

    protected Paint Trim => trim;

    /// <param name="extras">Is told the height of the roof, and leaves its middle to the soldiers.</param>
    public Prop Build(double width, double depth, int storeys, Action<Model, double> extras)
    {
        var height = storeys * Storey + .3;
        Model.Around(4, side =>
        {
            var (length, reach) = side % 2 == 0 ? (width, depth / 2) : (depth, width / 2);
            Model.Box(wall, (-WallThickness / 2, 0, reach - WallThickness / 2), (length - WallThickness, height, WallThickness));
            using (Model.At((0, 0, reach)))
            {
                DressWall(length, height);
                AddOpenings(length, storeys, hasDoor: side is 0 or 2);
            }
        });
        AddRoof(width - WallThickness, depth - WallThickness, height);
        extras(Model, height);
        return Prop.Building(Model, Prop.Block(width, height, depth), wall.Mix(Concrete, .6));
    }

    protected abstract Paint Roofing { get; }

    protected virtual Paint LitWindow => Opening.Heated(.56);

    /// <summary>Adds the plinth, the edge of the roof and the like to a wall whose face is at z = 0.</summary>
    protected abstract void DressWall(double length, double height);

    private void AddRoof(double width, double depth, double height)
    {
        Model.Box(Roofing, (0, height - .35, 0), (width - WallThickness, .35, depth - WallThickness));
        Model.Row(3, .015, .045, lift => Model.Patch(
            Model.Weathered(Roofing, .06).Heated(Model.Between(.2, .29)),
            (Model.Between(-.25, .25) * width, height + lift, Model.Between(-.25, .25) * depth),
            Model.Between(1.2, 2.4), Model.Between(1, 2)));
    }

    private void AddOpenings(double length, int storeys, bool hasDoor)
    {
        var bays = (int)(length / Bay);
        for (var bay = 0; bay < bays * storeys; bay++)
        {
            using (Model.At((((bay % bays + .5) / bays - .5) * (length - .4), bay / bays * Storey, 0)))
            {
                if (hasDoor && bay == bays / 2)
                    AddDoor();
                else
                    AddWindow();
            }
        }
    }

    private void AddDoor() => Model
        .Box(Plaster, default, (1.9, 2.95, .3))
        .ExtrudeFront(trim.Heated(.5), 0, .38, (-.68, 0), (.68, 0), (.68, 2.2), (.35, 2.65), (-.35, 2.65), (-.68, 2.2))
        .Box(Concrete, (0, 0, .55), (2.2, .2, .9));

    private void AddWindow()
    {
        var occupied = Model.Between(0, 1) < .5;
        Model.Panel(occupied ? LitWindow : Opening, (0, 1.65, .1), .85, 1.2).Box(Plaster, (0, 1.5, .1), (1.2, .15, .34));
        if (Model.Between(0, 1) < .7)
            Model.Mirror(() => Model.Panel(trim.Heated(.28), (.62, 1.65, .12), .38, 1.2));
    }
}
