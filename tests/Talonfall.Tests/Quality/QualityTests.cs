/*
 * Checks how a device is given a tier, how presets set the graphics, and how render scale and
 * shadows adapt to the frame rate. The tier tests call a fresh manager directly, while the others
 * go through Boot, which returns only once tier 1 has been found. Play then feeds in frames of a
 * chosen length, so speed is simulated and does not depend on the machine. The results are read
 * from GraphicsSettings.Current and App.
 */
using Talonfall.Quality;

namespace Talonfall.Tests.Quality;

public class QualityTests
{
    private static GraphicsSettings Graphics => GraphicsSettings.Current;

    private static PerformanceSettingsManager Presets => Scenes.Find<PerformanceSettingsManager>()!;

    /// <summary>
    /// The lowest number is the best tier, so three known models in one string give 1. Words are
    /// matched with regard to case, which is why le2100 finds nothing and gives -1, and a double
    /// space does no harm.
    /// </summary>
    [Theory]
    [InlineData("Desktop", 1)]
    [InlineData("LE2100", 2)]
    [InlineData("Maker  SM-A716F", 2)]
    [InlineData("Samsung SM-A546B", 2)]
    [InlineData("XT2113-2", 3)]
    [InlineData("SM-J701M SM-T976B LE2100", 1)]
    [InlineData("Google new Pixel 5", 3)]
    [InlineData("le2100", -1)]
    public async Task The_best_match_among_a_models_words_gives_its_tier(string model, int tier)
    {
        using var host = new GameHost();
        // Without this option the rest of the test could run inside the manager's own callback, on
        // whatever thread makes it.
        var found = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);

        new PerformanceSettingsManager().CalculateAndroidPerformanceTier(model, found.SetResult);

        // The time limit turns a callback that never comes into a failure instead of a hang.
        Assert.Equal(tier, await found.Task.WaitAsync(TimeSpan.FromMinutes(1)));
    }

    /// <summary>
    /// Anything without a readable version falls to tier 3: iPhone14,x does, although iPhone13,1
    /// reaches tier 1.
    /// </summary>
    [Theory]
    [InlineData("iPhone13,1", 1)]
    [InlineData("iPhone12,8", 2)]
    [InlineData("iPad7,1", 3)]
    [InlineData("iPad", 3)]
    [InlineData("iPhone14,x", 3)]
    public void A_numbered_model_gets_the_tier_of_its_version(string model, int tier)
    {
        using var host = new GameHost();

        new PerformanceSettingsManager().CalculateApplePerformanceTier(model);

        Assert.Equal(tier, host.Data.deviceTier.value);
    }

    [Fact]
    public void A_desktop_starts_on_the_best_preset_and_keeps_the_players_choice()
    {
        using var host = Boot();
        Assert.Equal(["High", "Medium", "Low"], Presets.GetAvailablePerformanceSettings().Select(preset => preset.Name));
        Assert.Equal((60, 2, true), (App.TargetFrameRate, Graphics.AntiAliasingSamples, Graphics.AmbientOcclusion));

        Presets.SetPerformanceSetting("Low");
        // No preset has this name, so the call must leave Low in force, and Low is what has to
        // come back after the restart.
        Presets.SetPerformanceSetting("Cinematic");
        host.Step();
        host.Restart();
        host.Boot();

        Assert.Equal((30, 1, false), (App.TargetFrameRate, Graphics.AntiAliasingSamples, Graphics.AmbientOcclusion));
    }

    [Fact]
    public void A_preset_leaves_alone_what_is_switched_off_and_weak_devices_are_offered_less()
    {
        using var host = Boot();
        host.Data.canUseTargetFramerate.value = false;
        host.Data.deviceTier.value = -1;

        // Index 1 is the second preset of those still offered at tier -1. Its render scale of 0.6
        // is applied, but the frame rate stays at 60 because that setting is switched off.
        Presets.SetPerformanceSetting(Presets.GetAvailablePerformanceSettings()[1]);

        Assert.Equal((60, 0.6f), (App.TargetFrameRate, Graphics.RenderScale));
    }

    [Fact]
    public void Scale_and_shadows_fall_while_frames_are_slow_and_recover()
    {
        using var host = Boot();

        // About 11 seconds at 56 frames, slightly under the target of 60, must not count as slow.
        Play(600, framesPerSecond: 56);
        Assert.Equal((1f, 300f), (Graphics.RenderScale, Graphics.ShadowDistance));

        // Some 22 seconds at 40 frames are enough to bring the scale down to 0.5 and the shadow
        // distance to nothing.
        Play(900, framesPerSecond: 40);
        Assert.Equal(0.5f, Graphics.RenderScale, 0.001f);
        Assert.Equal(0f, Graphics.ShadowDistance);

        Play(1500, framesPerSecond: 60);
        Assert.Equal((1f, 300f), (Graphics.RenderScale, Graphics.ShadowDistance));
    }

    [Fact]
    public void A_small_machine_saves_energy_at_first_and_its_cap_is_not_taken_for_slowness()
    {
        using var host = Boot(processors: 4);
        Assert.True(host.Data.energySaving.value);
        Presets.SetPerformanceSetting("Low");

        // Low caps the game at 30 frames, so a steady 30 is on target and the scale must stay at
        // 1.
        Play(900, framesPerSecond: 30);
        // One divided by infinity is 0, so these frames take no time at all. They must not enter
        // the median, which is still expected to be 30.
        Play(300, framesPerSecond: float.PositiveInfinity);

        Assert.Equal((1f, 0f), (Graphics.RenderScale, Graphics.ShadowDistance));
        Assert.Equal(30f, Scenes.Find<DynamicQuality>()!.medianFPS, 0.01f);
    }

    [Fact]
    public void An_empty_range_of_scales_keeps_the_shadows()
    {
        using var host = Boot();
        // The lower end lies above the upper one, so there is no room to scale. The scale settles
        // on the first value, 0.8, and the shadows keep their full distance.
        Scenes.Find<DynamicQuality>()!.renderScaleRange = new Vector2(0.8f, 0.5f);

        Play(300, framesPerSecond: 60);

        Assert.Equal((0.8f, 300f), (Graphics.RenderScale, Graphics.ShadowDistance));
    }

    [Fact]
    public void Settings_are_reached_by_name()
    {
        var settings = new GraphicsSettings();

        settings.SetMainLightShadowmapResolution(ShadowResolution.Size512);
        settings.SetAdditionalLightsShadowResolutionTierHigh(ShadowResolution.Size2048);

        Assert.Equal((512, 2048), (settings.ShadowMapSize, settings.additionalLightsShadowResolutionTierHigh));
        // An unknown name already fails when the member is looked up, not later when a value is
        // set.
        Assert.Throws<MissingMemberException>(() => new RenderPipelineAssetExtensions.PipelineMemberInfo("bloom"));
    }

    private static GameHost Boot(int processors = 8)
    {
        var host = new GameHost();
        // The processor count has to be in place before the boot, where the choice to save energy
        // is made.
        Hardware.Current = Hardware.Current with { ProcessorCount = processors };
        host.Boot();
        // The tier is waited for in real time, up to a minute, and the condition itself steps the
        // game each time it is asked.
        Assert.True(SpinWait.SpinUntil(HasFoundTier, TimeSpan.FromMinutes(1)));
        return host;

        bool HasFoundTier()
        {
            host.Step();
            return host.Data.deviceTier.value == 1;
        }
    }

    /// <summary>
    /// The length is given in frames, not seconds: 900 frames at 30 per second are 30 seconds of
    /// game time.
    /// </summary>
    private static void Play(int frames, float framesPerSecond)
    {
        for (var i = 0; i < frames; i++)
            App.Step(1f / framesPerSecond);
    }
}
