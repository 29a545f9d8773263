/*
 * Reads YAML into the nested Gun and Effect types. The constructor first defines the layers and
 * the template that the documents mention by name. One test checks the values from a full
 * document, and the other puts in one wrong line at a time and checks where and how it is
 * reported.
 */
using Testing;

namespace Engine.Tests.Assets;

public sealed class YamlTests : IDisposable
{
    private readonly TestHost _host = new();

    public YamlTests()
    {
        Layers.Define("Vehicles", "Buildings");
        Catalog.Add("rifleman", () => new SceneObject("rifleman"));
    }

    /// <summary>
    /// Text may give a value with hyphens, as very-small, or as it is written here.
    /// </summary>
    public enum Slot { Big, VerySmall }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Entries_inherit_name_each_other_and_read_every_form()
    {
        // The cannon names the howitzer before that entry appears, and the howitzer inherits from
        // the cannon, so references cannot be resolved in a single pass from top to bottom.
        var guns = Yaml.ReadAssets<Gun>(Yaml.Parse("""
            base:
              abstract: true
              slot: very-small
              stats: { damage: 1, range: 2 }
              effects: [{ kind: Shake }]
              hits: [Vehicles, Buildings]
            cannon:
              inherits: base
              upgrade: howitzer
              stats: { damage: 5 }
              tint: "#FF000080"
              falloff: [[0, 1], [10, 0]]
              effects:
                - { kind: Spawn, template: rifleman, at: [-12, 6.5] }
            howitzer: { inherits: cannon, upgrade: ~, slot: Big }
            """));

        // The cannon comes first because the abstract base yields no asset of its own.
        var (cannon, howitzer) = (guns[0], Catalog.Get<Gun>("howitzer"));
        Assert.Equal(["cannon", "howitzer"], guns.Select(gun => gun.Name));
        // The tilde clears the inherited upgrade, which would otherwise make the howitzer its own
        // upgrade.
        Assert.Equal((Slot.VerySmall, howitzer, Slot.Big, null), (cannon.slot, cannon.upgrade, howitzer.slot, howitzer.upgrade));
        // Maps merge key by key: damage 5 from the cannon replaces 1, and range 2 comes down from
        // the base.
        Assert.Equal(new Dictionary<string, float> { ["damage"] = 5, ["range"] = 2 }, howitzer.stats);
        // Lists are replaced as a whole, so the base's Shake is gone.
        Assert.Equal([new SpawnEffect(Catalog.Get<SceneObject>("rifleman"), new Vector2(-12f, 6.5f), Count: 1)], howitzer.effects);
        // The text gives red, green, blue and alpha, while the packed number has red in its lowest
        // byte.
        Assert.Equal((0x800000FF, LayerMask.Of("Vehicles", "Buildings")), (cannon.tint.Pack(), cannon.hits));
        // A quarter of the way from 1 down to 0 is 1 - 2.5 / 10.
        Assert.Equal(0.75f, cannon.falloff.Evaluate(2.5f), 1e-5f);
        Assert.NotSame(cannon.stats, howitzer.stats);
    }

    [Theory]
    [InlineData("fallof: 1", "Did you mean \"falloff\"?")]
    [InlineData("slot: Bigg", "Did you mean \"Big\"?")]
    [InlineData("hits: [Vehicels]", "Did you mean \"Vehicles\"?")]
    [InlineData("upgrade: canon", "Did you mean \"cannon\"?")]
    [InlineData("inherits: canon", "Did you mean \"cannon\"?")]
    [InlineData("inherits: mortar", "inherits from itself")]
    [InlineData("effects: [{ kind: Shak }]", "Did you mean \"Shake\"?")]
    [InlineData("effects: [{ kind: Spawn, templat: rifleman, at: [0, 0] }]", "Did you mean \"template\"?")]
    [InlineData("effects: [{ kind: Spawn, template: riflemen, at: [0, 0] }]", "Did you mean \"rifleman\"?")]
    [InlineData("effects: [{ kind: Spawn, template: rifleman }]", "'at' is missing")]
    [InlineData("effects: [{ kind: Spawn, template: rifleman, at: [1] }]", "a list of 2 numbers")]
    [InlineData("effects: [{ at: [0, 0] }]", "'kind' is missing")]
    [InlineData("falloff: 1,5", "not a number")]
    [InlineData("tint: #FF0000", "a colour needs quotes")]
    [InlineData("stats: {}", "given twice")]
    [InlineData("hits: [Vehicles}", "")]
    public void A_mistake_is_reported_with_its_file_and_line(string line, string complaint)
    {
        // The tested line comes fourth, hence the 4 expected below. The stats above it make a
        // second "stats" a duplicate, and the cannon is there for misspelt names to resemble.
        var text = $"cannon: {{}}\nmortar:\n  stats: {{}}\n  {line}\n";

        var error = Assert.Throws<DataException>(() => Yaml.ReadAssets<Gun>(Yaml.Parse(text, "guns.yaml")));

        Assert.StartsWith("guns.yaml:4: ", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    public sealed class Gun : Asset
    {
        public Slot slot;
        public Gun? upgrade;
        public Color tint;
        public LayerMask hits;
        public Curve falloff = Curve.Empty;
        public Dictionary<string, float> stats = [];
        public List<Effect> effects = [];
    }

    public abstract record Effect;

    public sealed record ShakeEffect : Effect;

    /// <summary>
    /// Chosen by the kind "Spawn", with the parameters' names as keys. At has no default and must
    /// be given, while Count falls back to 1.
    /// </summary>
    public sealed record SpawnEffect(SceneObject Template, Vector2 At, int Count = 1) : Effect;
}
