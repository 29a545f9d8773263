using Keel.Debugging;
using Keel.UI.Views;

namespace Talonfall.Tests.Debugging;

public sealed class DebugMenuTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_group_of_the_tweak_page_opens_on_its_header()
    {
        App.IsDebugBuild = true;
        _host.Boot();
        _host.Press("Close Console").Press("Debug Button").Press("debug_tab_tweaks");

        var mission = Scenes.FindAll<UIDebugCategory>().Find(header => header.Name == "Mission")!;
        Assert.Equal(5, mission.Rows.Count);
        _host.Click(mission.FindInChildren<Button>()!).Run(0.5f);

        Assert.All(mission.Rows, row => Assert.True(row.ActiveInHierarchy, row.Name));
    }
}
