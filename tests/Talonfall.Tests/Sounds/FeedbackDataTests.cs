/*
 * Runs the feedbacks listed in the game's data together, and checks that time returns to normal
 * speed and that post-processing overrides name real public fields.
 */
using Keel.Feedbacks;
using Keel.Feedbacks.PostProcessing;

namespace Talonfall.Tests.Sounds;

public sealed class FeedbackDataTests
{
    [Fact]
    public void Every_shipped_feedback_plays_and_drives_only_parameters_that_exist()
    {
        using var host = new GameHost();
        host.Spawn(new SceneObject("Camera").With(new Camera { IsMain = true }, new Volume()));

        foreach (var feedback in host.Data.feedbacks)
            Feedback.Execute(feedback.Name);
        host.Run(4f);

        // After four seconds, no feedback may have left the game slowed down.
        Assert.Equal(1f, Time.Scale);
        Assert.All(
            host.Data.feedbacks.SelectMany(feedback => feedback.feedbacks).OfType<PostProcessData>(),
            effect => Assert.All(effect.overrideStates, state => Assert.NotNull(effect.GetType().GetField(state.Key))));
    }
}
