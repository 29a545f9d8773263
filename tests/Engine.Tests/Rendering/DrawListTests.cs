/*
 * Checks what the draw list holds after Build has gathered the scene for a camera that looks
 * straight down. Tests place tiles with Put, build, and read the result: moving calls, static
 * batches, shadow casters, blended calls, lights and post effects. Many build twice with a change
 * in between, since batches and the shadow map are kept from one build to the next and should be
 * redone no more than needed. The rest compare screen, ray and trail geometry with worked values.
 */
using Engine.Rendering.Drawing;
using Testing;
using static Testing.DrawingStage;

namespace Engine.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly DrawList _list = new();
    private readonly Camera _camera = Overhead();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_crowd_with_materials_of_its_own_is_one_call_without_those_out_of_view_and_allocates_nothing()
    {
        for (var i = 0; i < 300; i++)
            Put(new Vector3(i % 20, 0, i / 20)).Material.Damage = i / 300f;
        // None of these three may enter the moving call: one is out of view, one is static and one
        // is blended. That leaves 300 tiles of 6 indices.
        Put(new Vector3(500, 0, 0));
        Put(default, isStatic: true);
        Put(default, material: Material.Transparent);
        // A first build lets the list reach its working size; the measured one after it repeats
        // the same scene and must allocate nothing.
        _list.Build(_camera);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _list.Build(_camera);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(300 * 6, Assert.Single(_list.Moving).IndexCount);
        // Setting the damage through a renderer must give it a material of its own and leave the
        // shared one untouched.
        Assert.Equal(0, Material.Lit.Damage);
    }

    [Fact]
    public void A_static_batch_follows_its_members_and_only_a_change_of_shape_touches_the_shadow_map()
    {
        MeshRenderer house = Put(new Vector3(5, 1, 0), isStatic: true), wall = Put(new Vector3(-5, 1, 0), isStatic: true);
        _list.Build(_camera);
        var batch = Assert.Single(_list.Static).Geometry;
        // Versions are noted to tell a rebuild from a reuse: the next build changes nothing, so
        // the batch must keep its number.
        var (vertices, shadow) = (batch.Version, _list.Shadow.Version);

        _list.Build(_camera);
        Assert.Equal(vertices, batch.Version);

        house.Material.SetFloat("_DamageAlpha", 1);
        _list.Build(_camera);
        // A tile has four vertices, so vertex 0 belongs to the house, now darkened, and vertex 4
        // to the wall, still at full brightness. A change of colour casts no new shadow, so the
        // shadow version stays.
        Assert.True(batch.Vertices[0].Color.R < 128 && batch.Vertices[4].Color.R == 255);
        Assert.Equal(shadow, _list.Shadow.Version);

        house.Owner.SetActive(false);
        _list.Build(_camera);
        Assert.Equal(6, batch.IndexCount);
        Assert.NotEqual(shadow, _list.Shadow.Version);
        // Removing a tile makes the shadow map out of date, but just a narrow part of it and not
        // its whole width.
        Assert.InRange(_list.Shadow.Stale.Width, 0.01f, 0.2f);

        // Once the wall leaves, the batch has no member left and has to be released rather than
        // merely go undrawn.
        wall.Transform.Position = new Vector3(500, 0, 0);
        _list.Build(_camera);
        Assert.Empty(_list.Static);
        Assert.True(batch.IsReleased);
    }

    [Fact]
    public void A_change_redraws_the_shadow_map_with_only_the_cells_that_cast_into_the_changed_part()
    {
        // One patch: a shed in the house's cell, a wall two cells away.
        var house = Put(new Vector3(5, 1, 5), isStatic: true);
        Put(new Vector3(5.5f, 1.5f, 5.5f), isStatic: true);
        Put(new Vector3(-15, 1, 5), isStatic: true);
        _list.Build(_camera);
        // On the first build all three tiles cast: 3 * 6 = 18 indices.
        Assert.Equal(18, _list.Shadow.Casters.Sum(call => call.IndexCount));

        house.Owner.SetActive(false);
        _list.Build(_camera);

        // With the house gone, the shed shares its cell and is redrawn, while the wall two cells
        // away does not reach the changed part. The X near 5.5 tells the shed from the wall at
        // -15.
        var shed = Assert.Single(_list.Shadow.Casters);
        Assert.Equal(6, shed.IndexCount);
        Assert.Equal(5.5f, shed.Geometry.Vertices[shed.Geometry.Indices[shed.FirstIndex]].Position.X, 1f);
    }

    [Fact]
    public void A_patch_half_in_view_draws_only_its_cells_in_view_in_one_call()
    {
        // The patch from 20 to 60 metres across, in cells of 10; the camera sees less than 35 to each side.
        Put(new Vector3(25, 1, -5), isStatic: true);
        Put(new Vector3(25, 1, 5), isStatic: true);
        for (var i = 0; i < 300; i++)
            Put(new Vector3(55, 1, -5), isStatic: true);
        Put(new Vector3(45, 1, 15), isStatic: true);

        _list.Build(_camera);

        // Two tiles at X 25 are within the 35 m and give 12 indices. The tiles at X 45 and 55
        // belong to the same patch but must not be drawn along with them.
        Assert.Equal(12, Assert.Single(_list.Static).IndexCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_faces_that_the_camera_sees_from_where_it_stands_are_drawn(bool isStatic)
    {
        // Each tile faces up unless turned; the camera looks straight down from 50 m, so the walls at the top of the view are
        // seen or not by where the camera stands, not by the way it looks.
        (Vector3 At, Vector3 Turn, Vector3 Scale, int Indices)[] cases =
        [
            (new(0, 1, 0), default, Vector3.One, 6),
            (new(-8, 1, 0), new(0, 0, 180), Vector3.One, 0),
            (new(8, 1, 0), default, new(-1, 1, 1), 6),
            (new(8, 1, -8), default, new(-1, -1, 1), 0),
            (new(0, 1, 15), new(-90, 0, 0), Vector3.One, 6),
            (new(5, 1, 15), new(90, 0, 0), Vector3.One, 0),
            (new(-15, 1, -10), new(0, 0, -90), Vector3.One, 6),
        ];

        // Tiles are placed first and turned or scaled afterwards, so the build has to work from
        // the present transform. Mirroring on X alone leaves a tile facing up and drawn, while
        // mirroring on X and Y makes it face down.
        var tiles = cases.Select(row => Put(row.At, isStatic: isStatic)).ToArray();
        for (var i = 0; i < cases.Length; i++)
            (tiles[i].Transform.EulerAngles, tiles[i].Transform.LocalScale) = (cases[i].Turn, cases[i].Scale);
        _list.Build(_camera);

        // The indices come from the call's own list, which holds what survived the sorting out of
        // faces, and are looked up in the geometry's vertices.
        var kept = (isStatic ? _list.Static : _list.Moving)
            .SelectMany(call => call.Indices!.Indices.Slice(call.FirstIndex, call.IndexCount).ToArray().Select(index => call.Geometry.Vertices[index].Position))
            .ToArray();
        // Places are at least 5 m apart, so a corner within 1.5 m of one belongs to that tile and
        // no other.
        Assert.Equal(cases.Select(row => row.Indices), cases.Select(row => kept.Count(corner => Vector3.Distance(corner, row.At) < 1.5f)));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(35, 20, 10)]
    [InlineData(-60, 75, 140)]
    public void A_closed_box_keeps_the_faces_that_cover_its_outline_once_on_screen_and_in_its_flattened_shadow(float yaw, float pitch, float roll)
    {
        var box = new Engine.Modelling.Model().Box(new Engine.Modelling.Paint(0x808080, 0.5), default, (3, 2, 4)).ToMesh(grounded: false);
        var renderer = Put(new Vector3(6, 3, 4));
        (renderer.Mesh, renderer.Transform.EulerAngles) = (box, new Vector3(pitch, yaw, roll));
        _list.Build(_camera);

        var (call, shadow) = (Assert.Single(_list.Moving), Assert.Single(_list.MovingShadows));
        var all = call.Geometry.Indices.ToArray();
        // A line of sight through a closed box goes in by one face and out by another, so all
        // faces together cover its outline twice. Keeping those that cover it once leaves exactly
        // half of the area.
        Assert.Equal(0.5f, Covered(call.Indices!.Indices, OnScreen) / Covered(all, OnScreen), 3);
        Assert.Equal(0.5f, Covered(shadow.Indices!.Indices, OnGround) / Covered(all, OnGround), 3);

        Vector2 OnScreen(Vector3 point)
        {
            var clip = Vector4.Transform(point, _list.View.ViewProjection);
            // Dividing by W turns clip coordinates into screen proportions, without which the
            // areas would ignore perspective.
            return clip.AsVector2() / clip.W;
        }

        Vector2 OnGround(Vector3 point)
        {
            // Slides the point along the sun's direction down to height 0. At height 2 with a sun
            // Y of 0.5, it goes back by 4 sun vectors and so drops by 2.
            var flat = point - _list.ToSun * (point.Y / _list.ToSun.Y);
            return new Vector2(flat.X, flat.Z);
        }

        float Covered(ReadOnlySpan<int> indices, Func<Vector3, Vector2> place)
        {
            var area = 0f;
            for (var i = 0; i < indices.Length; i += 3)
            {
                // Shadow indices are looked up in the drawn call's vertices as well, so the two
                // calls must number their vertices alike.
                Vector2 a = place(call.Geometry.Vertices[indices[i]].Position), b = place(call.Geometry.Vertices[indices[i + 1]].Position);
                var c = place(call.Geometry.Vertices[indices[i + 2]].Position);
                // The area is taken without its sign; otherwise front and back faces would cancel
                // out instead of adding up.
                area += MathF.Abs(Vector2.Cross(b - a, c - a)) / 2;
            }

            return area;
        }
    }

    [Fact]
    public void Static_runs_are_drawn_nearest_first_so_that_what_they_hide_is_not_shaded()
    {
        // Three patches, met farthest first, under the camera at 50 m.
        Put(new Vector3(25, 1, 0), isStatic: true);
        Put(new Vector3(5, 2, 0), isStatic: true);
        Put(new Vector3(-22, 10, 0), isStatic: true);
        _list.Build(_camera);

        // Depth is the distance below the camera at 50 m: heights 10, 2 and 1 give 40, 48 and 49,
        // the reverse of the order they were placed in.
        Assert.Equal([40f, 48f, 49f], _list.Static.Select(call => MathF.Round(call.Depth)));
    }

    [Fact]
    public void Static_runs_are_told_which_lights_reach_them_and_the_ground_whether_a_shadow_can_fall_on_it()
    {
        // Two pieces of ground in patches of their own, a slab that throws its shadow on the left one, and over the right one a
        // lamp and a stronger flare that a renderer adds while the list is built, which takes the lamp's place at the head. A
        // crate beside the lamp, that casts no shadow, is beyond the flare's reach.
        var ground = new Material(Surface.Ground);
        Put(new Vector3(-25, 0, 0), scale: 5, isStatic: true, material: ground);
        Put(new Vector3(25, 0, 0), scale: 5, isStatic: true, material: ground);
        Put(new Vector3(-25, 2, 0), isStatic: true);
        Put(new Vector3(27, 2, 5), isStatic: true).CastsShadows = false;
        Scenes.Spawn(new SceneObject("Lamp").At(25, 1, 3).With(new Light { Kind = LightKind.Point, Range = 3, Intensity = 0.5f }));
        Scenes.Spawn(new SceneObject("Flare").With(new Flare(new PointLight(new Vector3(22, 1, 0), 4, Vector3.One))));

        _list.Build(_camera);

        var pieces = _list.Static.Where(call => call.Key.Surface == Surface.Ground).OrderBy(call => call.Bounds.Center.X).ToArray();
        // Bits stand for places in the light list: both lights reach the right ground, none the
        // left. Only the left one lies where the slab's shadow can fall.
        Assert.Equal([(true, 0), (false, 0b11)], pieces.Select(call => (call.MayBeShaded, call.LightsInReach)));
        // The range of 4 identifies the flare, so bit 0 is the flare and bit 1 the lamp, although
        // the flare came last.
        Assert.Equal(4f, _list.Lights[0].Range);
        var models = _list.Static.Where(call => call.Key.Surface == Surface.Lit).OrderBy(call => call.Bounds.Center.X);
        // The slab is near no light. The crate's centre is 3 m from the lamp but about 7 m from
        // the flare, whose range is 4, hence bit 1 alone.
        Assert.Equal([0, 0b10], models.Select(call => call.LightsInReach));
    }

    [Fact]
    public void Blended_things_are_drawn_far_to_near_within_their_sorting_order()
    {
        // Lower means farther from a camera overhead, so 2 is drawn before 3 within order 0. Order
        // comes first: 9 leads with -1, and 1 closes with 1 despite being the farthest.
        foreach (var (height, order) in new[] { (3, 0), (1, 1), (2, 0), (9, -1) })
            Put(Vector3.Up * height, material: Material.Transparent).SortingOrder = order;

        _list.Build(_camera);

        var geometry = Assert.Single(_list.Blended.Calls).Geometry;
        // Distinct keeps first appearances, which folds the six indices of a tile into one height
        // and preserves the drawing order.
        Assert.Equal([9f, 2, 3, 1], geometry.Indices.ToArray().Select(index => geometry.Vertices[index].Position.Y).Distinct());
    }

    [Fact]
    public void A_body_cools_to_the_air_as_its_warmth_fades()
    {
        var body = Put(default, material: new Material { Heat = 1 });

        // Black emission means no warmth is left, so the heat of 1 must give way to the ambient
        // value. It is read from a byte, hence the tolerance.
        body.Material.SetColor("_EmissiveColor", Color.Black);
        _list.Build(_camera);

        Assert.Equal(Material.AmbientHeat, _list.Moving[0].Geometry.Vertices[0].Glow.A / 255f, 0.01f);
    }

    [Fact]
    public void Volumes_blend_by_priority_and_weight_and_an_effect_that_is_off_lets_the_lower_one_through()
    {
        // Spawned first although it has the higher priority, so spawning order cannot produce the
        // result. Half its weight moves the bloom from 1 towards 3, to 2; it sets no vignette, so
        // 0.4 comes through whole and not halved.
        _host.Spawn(new Volume { Priority = 1, Weight = 0.5f, Profile = { Bloom = new() { Intensity = 3 } } });
        _host.Spawn(new Volume { Profile = { Bloom = new() { Intensity = 1 }, Vignette = new() { Intensity = 0.4f } } });

        _list.Build(_camera);

        Assert.Equal((2, 0.4f), (_list.Post.Bloom.Intensity, _list.Post.Vignette.Intensity));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rays_screen_points_and_the_drawn_projection_agree(bool orthographic)
    {
        (_camera.Orthographic, _camera.OrthographicSize) = (orthographic, 20);
        var point = new Vector3(10, 0, -10);
        _list.Build(_camera);

        var onScreen = _camera.WorldToScreen(point);
        var clip = Vector4.Transform(point, _list.View.ViewProjection);
        var ray = _camera.ScreenToRay(onScreen.AsVector2());

        // The third number is the depth: the point lies on the ground, 50 m below the camera.
        Assert.True(Vector3.Distance(new Vector3(820, 180, 50), onScreen) < 0.01f);
        // Clip coordinates run from -1 to 1; adding one and halving brings them to 0 to 1, and the
        // screen size then makes them pixels.
        Assert.True(Vector2.Distance(onScreen.AsVector2(), (clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size) < 0.01f);
        Assert.True(Vector3.Distance(point, ray.PointAt(Vector3.Distance(ray.Origin, point))) < 0.001f);
    }

    [Fact]
    public void A_trail_covers_only_the_last_of_the_way_and_starts_afresh_when_reused()
    {
        // Zero widths keep the trail's thickness out of its bounds, so their size is the length of
        // the path alone.
        var trail = _host.Spawn(new TrailRenderer { Lifetime = 0.5f, StartWidth = 0, EndWidth = 0 });
        for (var frame = 0; frame < 120; frame++)
        {
            trail.Transform.Position += Vector3.Right;
            _host.Step();
        }

        // The trail moved 1 m a frame for 120 frames, but half a second holds 30 of them, so 30 m
        // remain.
        Assert.Equal(30, trail.Bounds.Size.X, 0.1f);

        trail.Owner.SetActive(false);
        trail.Owner.SetActive(true);
        // Moved back to the start after the restart: any point kept from before would stretch the
        // bounds over the way back.
        trail.Transform.Position = default;
        _host.Step();
        Assert.Equal(0, trail.Bounds.Size.X);
    }

    /// <summary>
    /// Adds a light while the list is being built and draws no shape, which lets a test bring in a
    /// light later than those found in the scene.
    /// </summary>
    private sealed class Flare(PointLight light) : Renderer(Material.Transparent)
    {
        public override Bounds Bounds => new(light.Position, new Vector3(light.Range));

        public override void Draw(DrawList list) => list.AddLight(light);
    }
}
