/*
 * Builds a battlefield of soldiers, vehicles and debris, multiplied by a factor, and keeps it
 * under fire for a given time. The constructor puts the scene in place of the first mission,
 * boards it and equips two test weapons, so an instance is ready for Fight. Build lays the objects
 * out through Spread, and Piece remembers the debris that Fight throws about.
 * HeadlessProbes.Stress compares factors 1 and 4 to see how the cost grows.
 */
using Engine.Navigation;
using Talonfall.Content.Campaigns;
using Talonfall.Content.Stages;
using Talonfall.Content.Templates;
using Talonfall.Weapons;
using Workbench.Driving;
using Workbench.Flying;

namespace Workbench.Benching;

/// <summary>Far more than any mission holds, in place of the first: a crowd, vehicles and flying debris, under salvos and gunfire.</summary>
public sealed class StressRange
{
    private const int Soldiers = 300, Vehicles = 40, DebrisPieces = 500;
    private const float Side = 70f;
    /// <summary>
    /// Fight divides the first two by the factor: at 4, a salvo comes every 30 frames and a round
    /// every frame. A factor above 4 would make the interval between rounds 0, and the remainder
    /// would throw.
    /// </summary>
    private const int FramesBetweenSalvos = 120, FramesBetweenRounds = 4, FramesBetweenThrows = 120;

    private readonly Driver _game;
    private readonly int _factor;
    private readonly RandomStream _random = new(seed: 1);
    private readonly List<Body> _debris = [];

    /// <param name="factor">Multiplies everything, and the area with it.</param>
    public StressRange(Driver game, int factor)
    {
        (_game, _factor) = (game, factor);
        game.Launch(level: 1, () => Scenes.Define(LevelLists.Mission(CampaignSheet.Shipped.Missions.First().Mission), Build));
        new Pilot(game, Skill.Ace).Board();
        Catalog.Get<WeaponData>("missile-salvo").TestWeapon();
        Catalog.Get<WeaponData>("rotary-gun").TestWeapon();
    }

    public void Fight(float seconds)
    {
        var weapons = _game.Data.GetManager<WeaponManager>()!;
        WindowProbe.Sweep(_game, seconds, () =>
        {
            // Posted, so that the shots are paid for inside the frame.
            if (_game.Frames % (FramesBetweenSalvos / _factor) == 0)
                App.MainThread.Post(() => weapons.SpawnBullet((int)WeaponType.Big));
            if (_game.Frames % (FramesBetweenRounds / _factor) == 0)
                App.MainThread.Post(() => weapons.SpawnBullet((int)WeaponType.Small));
            // Throws every 120th piece, starting from the frame's number: frame 5 takes pieces 5,
            // 125, 245, 365 and 485. So each piece flies once in 120 frames, and the work is
            // spread evenly.
            for (var i = _game.Frames % FramesBetweenThrows; i < _debris.Count; i += FramesBetweenThrows)
                _debris[i].Velocity = _random.OnUnitSphere() * 3f + Vector3.Up * 8f;
        });

        // Frames after the mission's end would lack the load that is to be measured.
        if (!_game.IsInMission)
            throw new BenchException("The stress range was decided before its time.");
    }

    private IEnumerable<SceneObject> Build() =>
    [
        new SceneObject("Walking ground").With(new NavigationSurface { WalkerRadius = 1f }),
        .. Spread(Soldiers, 0f, _ => Catalog.Build("rifleman")),
        .. Spread(Vehicles, 0f, i => i % 2 == 0 ? Machines.Truck() : Machines.Tank()),
        .. Spread(DebrisPieces, 6f, _ => Piece()),
        .. CampaignSheet.Shipped.BriefOf(CampaignSheet.Shipped.Missions.First().Mission),
    ];

    private IEnumerable<SceneObject> Spread(int count, float height, Func<int, SceneObject> build)
    {
        // The side grows with the root of the factor, which keeps the density about equal: 300
        // soldiers stand in 18 columns over 70 units, 1200 in 35 columns over 140.
        var (columns, side) = (Maths.CeilToInt(MathF.Sqrt(count * _factor)), Side * MathF.Sqrt(_factor));
        return Enumerable.Range(0, count * _factor).Select(i => build(i).At(Along(i % columns), height, Along(i / columns)));

        // Gives the middle of a cell, with the grid centred on 0: of 18 columns over 70 units, the
        // first lies at about -33 and the last at 33.
        float Along(int cell) => ((cell + 0.5f) / columns - 0.5f) * side;
    }

    private SceneObject Piece()
    {
        var piece = new SceneObject("Piece").OnLayer("Debris").With(new BoxCollider { Size = new Vector3(0.9f, 0.4f, 0.6f) });
        // Kept in the list because Fight sets the velocity of these bodies directly.
        _debris.Add(piece.Add(new Body { Mass = 20f, Friction = 0.9f, AngularDamping = 0.6f, Interpolate = true }));
        return piece;
    }
}
