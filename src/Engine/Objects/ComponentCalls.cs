/*
 * Calls components each frame or physics step without asking those that have nothing to do. Join
 * puts a component that has not had its first frame into FirstFrame alone, and otherwise into the
 * lists whose method its type overrides; Leave takes it out of whichever hold it. Each list
 * records a component's place in that component's Seats, so removal needs no search. Run calls the
 * members in order, then closes the gaps that departures left.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Objects;

/// <summary>The running components that want each recurring call, in the order in which they became active.</summary>
internal static class ComponentCalls
{
    private static readonly Dictionary<Type, CallList[]> ListsByType = [];

    static ComponentCalls() => Statics.OnReset(() => Array.ForEach([FirstFrame, PhysicsStep, Frame, LateFrame], list => list.Clear()));

    public static CallList FirstFrame { get; } = new(0, static component => component.RunFirstFrame(), servesNewcomers: true);
    public static CallList PhysicsStep { get; } = new(1, static component => component.OnPhysicsStep());
    public static CallList Frame { get; } = new(2, static component => component.OnFrame());
    public static CallList LateFrame { get; } = new(3, static component => component.OnLateFrame());

    public static void Join(Component component, bool hadFirstFrame)
    {
        if (!hadFirstFrame)
        {
            FirstFrame.Add(component);
            return;
        }

        foreach (var list in ListsOf(component.GetType()))
            list.Add(component);
    }

    public static void Leave(Component component)
    {
        FirstFrame.Remove(component);
        PhysicsStep.Remove(component);
        Frame.Remove(component);
        LateFrame.Remove(component);
    }

    /// <summary>
    /// Reflection runs once per type; later components of that type reuse the cached array.
    /// </summary>
    private static CallList[] ListsOf(Type type)
    {
        if (!ListsByType.TryGetValue(type, out var lists))
            ListsByType[type] = lists = [.. FindOverridden(type)];
        return lists;
    }

    private static IEnumerable<CallList> FindOverridden(Type type)
    {
        if (Overrides(nameof(Component.OnPhysicsStep)))
            yield return PhysicsStep;
        if (Overrides(nameof(Component.OnFrame)))
            yield return Frame;
        if (Overrides(nameof(Component.OnLateFrame)))
            yield return LateFrame;

        // GetMethod returns the most derived version, so a declaring type other than Component
        // means that some class below it overrides the call.
        bool Overrides(string method) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);
    }

    /// <summary>For each list, a component's index plus one; 0 when it is not in the list.</summary>
    [InlineArray(4)]
    public struct Seats
    {
        /// <summary>
        /// One int per list, indexed by the seat number 0 to 3 given to each CallList; a further
        /// list needs a longer array.
        /// </summary>
        private int _first;
    }

    /// <summary>A list that may change while it is called: leaving makes a gap, and gaps are closed after the pass.</summary>
    public sealed class CallList(int seat, Action<Component> call, bool servesNewcomers = false)
    {
        private readonly List<Component?> _members = [];
        private bool _hasGaps;

        public void Add(Component component)
        {
            _members.Add(component);
            component.Seats[seat] = _members.Count;
        }

        public void Remove(Component component)
        {
            if (component.Seats[seat] == 0)
                return;

            // Nulling the slot keeps other indexes valid during a pass: when B leaves [A, B, C], C
            // stays at index 2 with seat 3, until CloseGaps moves it to index 1 with seat 2.
            _members[component.Seats[seat] - 1] = null;
            component.Seats[seat] = 0;
            _hasGaps = true;
        }

        public void Clear() => _members.Clear();

        public void Run()
        {
            // Members added during a pass wait for the next one, unless the list serves newcomers,
            // which reads the count afresh at each step.
            var present = _members.Count;
            for (var i = 0; i < (servesNewcomers ? _members.Count : present); i++)
                _members[i]?.Call(call);

            if (_hasGaps)
                CloseGaps();
        }

        private void CloseGaps()
        {
            _hasGaps = false;
            _members.RemoveAll(static member => member is null);
            for (var i = 0; i < _members.Count; i++)
                _members[i]!.Seats[seat] = i + 1;
        }
    }
}
