namespace Keel.Tests.Variables;

public class DispatchTests
{
    [Fact]
    public void Plain_callbacks_come_first_and_later_ones_see_what_they_wrote()
    {
        using var game = new KeelHost();
        var (ammunition, heard) = (new KeelInt(), new List<string>());
        ammunition.OnStringValueChanged += text => heard.Add($"text {text}");
        ammunition.BindListener(value => heard.Add($"typed {value}"));
        ammunition.BindListener(() =>
        {
            if (ammunition > 10)
                ammunition.value = 10;
        });

        ammunition.value = 50;

        Assert.Equal(["typed 10", "text 10", "typed 10", "text 10"], heard);
    }

    [Fact]
    public void A_binding_ends_with_its_owner_and_a_write_allocates_nothing()
    {
        using var game = new KeelHost();
        var counter = game.Spawn(new Counter());
        var duration = game.Data.levelDuration;
        duration.BindListener(counter.Count);
        duration.value = 0f;

        var before = GC.GetAllocatedBytesForCurrentThread();
        duration.value = 0f;
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        EngineObject.DestroyNow(counter.Owner);
        duration.value = 1f;
        Assert.Equal(2, counter.Calls);
        Assert.Empty(duration.GetListeners());
    }

    [Fact]
    public void A_callback_bound_twice_is_called_twice_and_each_unbinding_takes_one_away()
    {
        using var game = new KeelHost();
        var counter = game.Spawn(new Counter());
        var (ammunition, started) = (new KeelInt(), new KeelEvent());
        ammunition.BindListener(counter.Count);
        ammunition.BindListener(counter.Count);
        ammunition.BindListener(counter.CountValue);
        started.BindListener(counter.Count);
        started.BindListener(counter.Count);

        ammunition.value = 1;
        started.Dispatch();
        Assert.Equal((5, 3), (counter.Calls, ammunition.GetListeners().Count));

        ammunition.UnbindListener(counter.Count);
        ammunition.UnbindListener(counter.CountValue);
        started.UnbindListener(counter.Count);
        ammunition.value = 2;
        started.Dispatch();
        Assert.Equal((7, 1), (counter.Calls, ammunition.GetListeners().Count));
    }

    private sealed class Counter : Component
    {
        public int Calls { get; private set; }

        public void Count() => Calls++;

        public void CountValue(int _) => Calls++;
    }
}
