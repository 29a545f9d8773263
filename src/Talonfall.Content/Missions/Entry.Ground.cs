/*
 * Lays the ground and scenery of a mission: each entry turns its written positions into places
 * through the layout, then hands them to the layout's Site, which does the building. Widths, radii
 * and spacings pass through unchanged. Entries that follow a path share Line, which rejects one
 * that is too short. Only scenery goes further, laying other entries on top of what it has placed.
 */
using Talonfall.Content.Models;
using Talonfall.Content.Terrain;
using Talonfall.Scenery;

namespace Talonfall.Content.Missions;

// The place itself. All of it is always there, even when it is written inside a wave or a variant.
public abstract partial record Entry
{
    private sealed record RoadEntry(Paving Road, Vector2[] Through, float Width = 7f) : Entry
    {
        internal override void Lay(Layout layout) => layout.Site.Road(Road, Width, Line(layout, Through));
    }

    /// <summary>
    /// Takes no width, unlike a road.
    /// </summary>
    private sealed record TracksEntry(Vector2[] Tracks) : Entry
    {
        internal override void Lay(Layout layout) => layout.Site.Tracks(Line(layout, Tracks));
    }

    private sealed record RunwayEntry(Vector2 Runway, Vector2 To) : Entry
    {
        internal override void Lay(Layout layout) => layout.Site.Runway(layout.Locate(Runway), layout.Locate(To));
    }

    /// <summary>
    /// Point and turn both come from the located spot, so a pad written in a group moves and turns
    /// with the group.
    /// </summary>
    private sealed record PadEntry(Paving Pad, Spot At, Vector2 Size) : Entry
    {
        internal override void Lay(Layout layout) => layout.Site.Pad(Pad, layout.Locate(At).Point, Size, layout.Locate(At).Turn);
    }

    private sealed record HelipadEntry(Spot Helipad) : Entry
    {
        internal override void Lay(Layout layout) => layout.Site.Helipad(layout.Locate(Helipad).Point, layout.Locate(Helipad).Turn);
    }

    private sealed record FieldEntry(Spot Field, Vector2 Size) : Entry
    {
        internal override void Lay(Layout layout) => layout.Site.Field(layout.Locate(Field).Point, Size, layout.Locate(Field).Turn);
    }

    private sealed record PondEntry(Vector2 Pond, float Radius) : Entry
    {
        internal override void Lay(Layout layout) => layout.Site.Pond(layout.Locate(Pond), Radius);
    }

    /// <summary>
    /// One crater for each spot, all of the same radius; a spot's turn has no effect.
    /// </summary>
    private sealed record CraterEntry(Spots Crater, float Radius = 3.5f) : Entry
    {
        internal override void Lay(Layout layout)
        {
            foreach (var spot in Crater.All)
                layout.Site.Crater(layout.Locate(spot).Point, Radius);
        }
    }

    /// <summary>Trees take the room that is free so far, so groves come last.</summary>
    private sealed record GroveEntry(Spots Grove, float Radius = 7f) : Entry
    {
        internal override void Lay(Layout layout)
        {
            foreach (var spot in Grove.All)
                layout.Site.Grove(layout.Locate(spot).Point, Radius);
        }
    }

    /// <summary>
    /// The default spacing is the length of a barrier, so a prop of another length needs a spacing
    /// of its own.
    /// </summary>
    private sealed record RowEntry(Prop Row, Vector2[] Through, float Spacing = Barriers.Length) : Entry
    {
        internal override void Lay(Layout layout) => layout.Site.Row(Row, Spacing, Line(layout, Through));
    }

    /// <param name="Top">What stands on it, relative to it.</param>
    private sealed record SceneryEntry(Prop Scenery, Spots At, Entry[]? Top) : Entry
    {
        private const float RadarDegreesPerSecond = 50f;

        /// <summary>
        /// What stands on top is laid once for each spot, in a copy of the layout with its origin
        /// at the spot and its height at the top of the prop's body, or 0 without a body. The
        /// caller's origin and height stay as they were for the entries that follow.
        /// </summary>
        internal override void Lay(Layout layout)
        {
            foreach (var spot in At.All.Select(layout.Locate))
            {
                var placed = layout.Site.Place(Scenery, spot.Point, spot.Turn);
                // A prop turns only if its model has a child named exactly "Radar"; others are
                // left still, without an error. At 50 degrees a second, one turn takes 7.2 s.
                placed.Transform.FindChild("Radar")?.Owner.With(new ConstantRotate { axis = Vector3.Up, speed = RadarDegreesPerSecond });
                (layout with { Origin = spot, Height = Scenery.Body?.Max.Y ?? 0f }).Lay(Top);
            }
        }
    }

    /// <summary>
    /// Checked before anything is located, so a path of no points or one stops with an error at
    /// this entry.
    /// </summary>
    private Vector2[] Line(Layout layout, Vector2[] points) => points.Length > 1 ? layout.Locate(points) : throw Error("a line needs two points");
}
