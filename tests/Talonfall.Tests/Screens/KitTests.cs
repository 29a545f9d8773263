/*
 * Drives a sheet of interface elements with the pointer and the keyboard and checks what they show
 * and report. The constructor spawns a WidgetSheet and shows its view for each case, which then
 * acts on the elements through the host and reads their events, values or layout.
 */
using Keel.UI.Views;

namespace Talonfall.Tests.Screens;

public sealed class KitTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly WidgetSheet _sheet = new();

    public KitTests()
    {
        _host.Spawn(_sheet.Root);
        UIView.Show(WidgetSheet.ViewName);
        _host.Run(0.5f);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1280, 720, "fr")]
    [InlineData(2560, 1080, "en")]
    [InlineData(3840, 2160, "fr")]
    public void Every_text_fits_and_every_element_stays_in_its_row_or_column(int width, int height, string language)
    {
        Screen.Resize(width, height);
        Localisation.Language = Localisation.Find(language)!;
        _host.Step(2);

        Assert.All(_sheet.Root.FindAllInChildren<Text>(), text => Assert.True(Fits(text.ShownSize, text.RectTransform.Size), text.Owner.Path));
        Assert.All(_sheet.Root.FindAllInChildren<LayoutGroup>(),
            layout => Assert.True(Fits(NeededBy(layout.RectTransform), layout.RectTransform.Size), layout.Owner.Path));

        // Axis 0 is the width and axis 1 the height; a group is measured by the least room its
        // content asks for.
        static Vector2 NeededBy(RectTransform rect) => new(Layout.WishOf(rect, 0)!.Value.Min, Layout.WishOf(rect, 1)!.Value.Min);
        static bool Fits(Vector2 size, Vector2 room) => size.X <= room.X + 0.1f && size.Y <= room.Y + 0.1f;
    }

    [Fact]
    public void An_idle_screen_is_one_batch_and_neither_allocates_nor_lays_anything_out()
    {
        using var list = new InterfaceDrawList();
        Action draw = list.Build;
        // The first twenty frames are a warm-up, their result dropped: what is allocated or laid
        // out once must not count against the measured run.
        AllocatedByFrames();
        var rebuilds = Layout.RebuildCount;

        Assert.Equal(0, AllocatedByFrames());
        Assert.Equal((rebuilds, 1), (Layout.RebuildCount, list.Batches.Length));

        long AllocatedByFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 20; frame++)
                App.Step(TestHost.FrameTime, draw);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void A_dropdown_takes_a_choice_and_a_click_beside_its_list_only_closes_it()
    {
        var (chosen, claims) = (new List<int>(), 0);
        _sheet.Quality.ValueChanged.AddListener(chosen.Add);
        _sheet.Claim.Clicked.AddListener(() => claims++);

        _host.Click(_sheet.Quality).Click(_sheet.Quality.Popup.FindAllInChildren<Toggle>()[2]);
        Assert.Equal("High", _sheet.Quality.Caption.Value);

        // The list is open, so this click lands where the Claim button is but only closes the
        // list: no claim is counted and no second choice reported.
        _host.Click(_sheet.Quality).Click(PointerDriver.CenterOf(_sheet.Claim));
        Assert.Equal([2], chosen);
        Assert.Equal((false, 0), (_sheet.Quality.IsOpen, claims));
    }

    [Fact]
    public void A_field_edits_at_its_caret_and_reports_the_end_once()
    {
        var ended = new List<string>();
        _sheet.CallSign.EditEnded.AddListener(ended.Add);

        // "unheard" comes before the field has focus and "late" after Enter, so both are lost.
        // Left puts the caret between x and n, Backspace takes the x, and o goes in its place. The
        // click afterwards must not report the end again.
        _host.Type("unheard").Click(_sheet.CallSign).Type("Tal<1>xn").Tap(Key.Left).Tap(Key.Backspace).Type("o").Tap(Key.Enter).Type("late");
        _host.Click(_sheet.Claim);

        Assert.Equal(["Tal<1>on"], ended);
    }

    [Fact]
    public void A_switch_flips_its_variable_a_fader_follows_the_pointer_and_a_disabled_button_is_deaf()
    {
        var wasOn = _sheet.Sound.value;
        _sheet.Locked.Clicked.AddListener(() => Assert.Fail("The disabled button answered."));

        _host.Click(_sheet.SoundSwitch).Click(_sheet.Locked).Click(_sheet.Volume);
        Assert.NotEqual(wasOn, _sheet.Sound.value);
        Assert.Equal(0.5f, _sheet.Volume.Value, 0.01f);

        // Far beyond the left end, so the value has to stop at 0, and the height of the pointer
        // must not matter.
        _host.Drag(_sheet.Volume, new Vector2(-400, 80));
        Assert.Equal(0f, _sheet.Volume.Value);
    }
}
