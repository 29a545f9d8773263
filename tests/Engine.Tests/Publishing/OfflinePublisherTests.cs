/*
 * Checks the publisher used when no outside service answers: adverts go to a presenter or are
 * settled at once, and tuning values come from a file. The advert test collects answers in a list,
 * so their order and number both count. The tuning test writes a file into a temporary folder and
 * reads it back over a class's defaults.
 */
using Engine.Publishing;
using Testing;

namespace Engine.Tests.Publishing;

public class OfflinePublisherTests
{
    [Fact]
    public void Adverts_answer_exactly_once_and_interstitials_are_five_minutes_apart()
    {
        using var host = new TestHost();
        var (panel, answers) = (new Panel(), new List<bool>());
        Publisher.Presenter = panel;

        // The second request comes while the first is open and is refused at once, so its false
        // precedes the true of the first. Completing the one shown request again must add no third
        // answer.
        Publisher.Current.ShowRewardedAdvert("Claim", answers.Add);
        Publisher.Current.ShowRewardedAdvert("Claim", answers.Add);
        panel.Shown.Single().Complete(watchedToEnd: true);
        panel.Shown.Single().Complete(watchedToEnd: true);
        Assert.Equal([false, true], answers);

        Publisher.Presenter = null;
        answers.Clear();
        for (var minute = 1; minute <= 6; minute++)
        {
            // Steps of 61 s reach 305 s at the fifth request, the first beyond 300. The sixth
            // comes just 61 s after it and is refused.
            host.Step(frameTime: 61f);
            Publisher.Current.ShowInterstitial("LevelComplete", answers.Add);
        }
        Assert.Equal([false, false, false, false, true, false], answers);
    }

    [Theory]
    [InlineData("""{ "Pacing": { "gate": 9 } }""", 9)]
    [InlineData("""{ "Pacing": { "gate": "soon" } }""", 5)]
    [InlineData("{ torn", 5)]
    public void The_tuning_file_overrides_only_what_it_gets_right(string file, int gate)
    {
        using var folder = new TemporaryFolder();
        using var host = new TestHost(folder.Settings);
        // Written after the host has started, so the tuning must not be settled before this point.
        File.WriteAllText(folder.PathOf("tuning.json"), file);

        var pacing = Publisher.Current.GetTuning<Pacing>();

        Assert.Equal((gate, 10), (pacing.gate, pacing.triple));
    }

    private sealed class Pacing
    {
        /// <summary>
        /// Initial values double as defaults: a wrongly typed gate or a torn file leaves 5, and
        /// triple stays 10 in all three cases.
        /// </summary>
        public int gate = 5;
        public int triple = 10;
    }

    private sealed class Panel : IPublisherPresenter
    {
        public List<AdvertRequest> Shown { get; } = [];

        public void ShowAdvert(AdvertRequest request) => Shown.Add(request);

        public void ShowPrivacySettings()
        {
        }
    }
}
