/*
 * Checks the helpers that reach members by name: reading, writing and calling along a path,
 * comparing objects, copying components and creating instances. Node supplies a linked object with
 * a field, a property and an overloaded method.
 */
using Keel.SceneComponents;

namespace Keel.Tests.Utilities;

public sealed class ReflectionTests
{
    [Fact]
    public void Paths_read_write_and_call_and_end_quietly_at_a_null()
    {
        var node = new Node { next = new Node() };

        node.SetReflectionValue(5, "next.Size");
        // The second node has no next, so this write must end without an exception and change
        // nothing.
        node.SetReflectionValue(6, "next.next.Size");

        Assert.Equal(5, node.GetReflectionValue("next.Size"));
        Assert.Null(node.GetReflectionValue("next.next.Size"));
        // The argument's type picks the overload: 5 + 2 gives 7. A double fits neither, so the
        // next call returns null.
        Assert.Equal(7, node.ReflectionInvoke(nameof(Node.Plus), [2], "next"));
        Assert.Null(node.ReflectionInvoke(nameof(Node.Plus), [2.0], "next"));
    }

    [Fact]
    public void Comparing_survives_cycles_and_still_finds_the_difference()
    {
        Assert.True(Ring(1).Compare(Ring(1)));
        Assert.False(Ring(1).Compare(Ring(2)));
        Assert.False(new List<int> { 1, 2 }.Compare(new List<int> { 2, 1 }));

        // Two nodes that point at each other. The size sits in the second, so a comparison must
        // follow the link to find a difference, yet stop when it comes round.
        static Node Ring(int size)
        {
            var first = new Node { next = new Node { Size = size } };
            return first.next.next = first;
        }
    }

    [Fact]
    public void A_copied_component_takes_only_what_its_own_class_declares()
    {
        var copy = new SceneObject("copy").AddComponent(new StaticScale { scale = Vector3.One, CreationOrder = 3 })!;

        Assert.Equal((Vector3.One, 0), (copy.scale, copy.CreationOrder));
    }

    [Theory]
    [InlineData("StaticScale")]
    [InlineData("Keel.SceneComponents.NoSuchScale")]
    public void An_object_is_asked_for_by_the_full_name_of_a_type_that_exists(string typeName) =>
        Assert.ThrowsAny<Exception>(() => KeelUtilities.GetObjectInstance(typeName));

    private sealed class Node
    {
        public Node? next;

        public int Size { get; set; }

        public int Plus(int other) => Size + other;

        public string Plus(string other) => Size + other;
    }
}
