using Keel.Tweaks;

namespace Keel.Tests.Debugging;

public sealed class TweakProfileTextTests : IDisposable
{
    private readonly KeelHost _host = new();

    /// <summary>A tweakable enumeration, since the shipped tweaks hold none.</summary>
    private readonly KeelLevelState _drill = new() { Name = "drillState" };

    public TweakProfileTextTests() => _host.Data.tweakKeelVar.Add(_drill);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_enumeration_entry_is_announced_twice_as_it_is_written_and_then_once_more()
    {
        var profile = new TweakProfile();
        profile.Entries.Single(entry => entry.name == "drillState").value = nameof(LevelState.Ending);
        var heard = 0;
        _drill.BindListener(() => heard++);

        profile.Load();

        Assert.Equal((LevelState.Ending, 2), (_drill.value, heard));
    }

    [Fact]
    public void A_profile_copied_as_text_is_pasted_back_under_its_own_name_and_a_clipboard_without_one_changes_nothing()
    {
        var copied = new TweakProfile { Name = "Copied" };
        copied.Entries.Single(entry => entry.name == "drillState").value = nameof(LevelState.Ongoing);
        var pasted = new TweakProfile { Name = "Pasted" };

        Clipboard.Text = copied.ToJson();
        pasted.Paste();
        Assert.Equal(("Pasted", nameof(LevelState.Ongoing)), (pasted.Name, pasted.Entries.Single(entry => entry.name == "drillState").value));

        Clipboard.Text = "{ not a profile";
        pasted.Paste();
        Assert.Equal(nameof(LevelState.Ongoing), pasted.Entries.Single(entry => entry.name == "drillState").value);
        Assert.Contains(_host.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("no tweak profile"));

        Assert.False(pasted.Overwrite("[]"));
    }
}
