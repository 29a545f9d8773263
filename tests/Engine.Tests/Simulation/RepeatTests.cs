namespace Engine.Tests.Simulation;

/// <summary>
/// The solver files its pairs in tables hashed by their ids, with a seed that differs between processes. One scene built after
/// other colliders have come and gone gets other ids, and so stands for a scene played in another process.
/// </summary>
public sealed class RepeatTests
{
    [Fact]
    public void A_heap_falls_touches_and_is_found_alike_whatever_the_solver_held_before()
    {
        var first = Play(unrelated: 0);
        var second = Play(unrelated: 37);

        Assert.Equal(first.Told, second.Told);
        Assert.Equal(first.Found, second.Found);
        Assert.Equal(first.Poses, second.Poses);
        Assert.Equal(first.Random, second.Random);
    }

    private static Outcome Play(int unrelated)
    {
        using var yard = new Yard();
        Rng.Shared.Reseed(3);
        var told = new List<string>();
        for (var i = 0; i < unrelated; i++)
        {
            var far = yard.Wall(new Vector3(-400f - i * 3f, 20f, 300f), Vector3.One);
            if (i % 2 == 0)
                EngineObject.Destroy(far.Owner);
        }

        yard.Step();
        var crates = new List<Body>();
        for (var i = 0; i < 36; i++)
        {
            var place = new Vector3(i % 4 * 1.05f, 0.6f + i / 16 * 1.1f, i / 4 % 4 * 1.05f);
            var crate = yard.Spawn(new SceneObject($"Crate {i}").At(place).With(new Body(), new BoxCollider(), new Teller { Told = told }));
            crate.Transform.Rotate(new Vector3(0f, i * 7f, 0f));
            crates.Add(crate.Get<Body>());
        }

        // A blast in the middle of the heap, the kind of moment when many pairs begin in one step.
        yard.Step(30);
        foreach (var crate in crates)
            crate.AddExplosionForce(400f, new Vector3(1.5f, 0f, 1.5f), 6f, lift: 1f, ForceMode.Impulse);

        var found = new List<string>();
        for (var frame = 0; frame < 150; frame++)
        {
            yard.Step();
            foreach (var collider in Physics.OverlapSphere(new Vector3(1.5f, 1f, 1.5f), 4f))
                found.Add(collider.Name);
            if (Physics.Raycast(new Vector3(-5f, 0.5f, 1.5f), Vector3.Right, out var hit, 20f))
                found.Add($"ray {hit.Collider.Name}");
            found.Add("|");
        }

        return new Outcome(told, found, [.. crates.Select(crate => (crate.Transform.Position, crate.Transform.Rotation))], Rng.Shared.State);
    }

    private sealed record Outcome(List<string> Told, List<string> Found, List<(Vector3, Quaternion)> Poses, ulong Random);

    private sealed class Teller : Component, IContactListener
    {
        public List<string> Told { get; init; } = [];

        public void OnContactEnter(Contact contact)
        {
            Told.Add($"{Name} hit {contact.Other.Name}");

            // What listeners draw depends on the order they are told in.
            Rng.Value();
        }

        public void OnContactExit(Contact contact) => Told.Add($"{Name} left {contact.Other.Name}");
    }
}
