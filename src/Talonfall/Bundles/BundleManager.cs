using Talonfall.Calendar;
using Talonfall.Onboarding;

namespace Talonfall.Bundles;

/// <summary>Offers a bundle's claim when it falls due: once the calendar is known, and on each return home.</summary>
public sealed class BundleManager : GameBehavior
{
    /// <summary>Of several that are due, the first is offered.</summary>
    public List<BundleInfos> allBundles = [];

    public KeelEvent timedEventManagerInitialized = null!;

    public void CheckForActiveBundle()
    {
        // The claim keeps until the first return home after the tutorial.
        if (gameData.GetManager<OnboardingManager>(debug: false)?.CheckForOnboarding() == true)
            return;

        if (allBundles.Find(bundle => bundle.isActive && bundle.IsNextAvailable()) is { } due)
            gameData.GetManager<UIBundleClaim>(includeInactive: true)?.ShowBundleClaim(due.rewardTrack, due);
    }

    /// <summary>Starts a bundle from its first step, whatever its state.</summary>
    public void ActivateBundle(string bundleName)
    {
        var bundle = allBundles.Find(candidate => candidate.bundleName == bundleName);
        if (bundle is null)
            Log.Info($"{nameof(BundleManager)} - No bundle with name {bundleName}", this);
        else if (bundle.isCompleted)
            Log.Info($"{nameof(BundleManager)} - Bundle Claim already completed", this);
        bundle?.Restart();
    }

    public void DebugForceNextClaimFor(string bundleName) => ForceNextClaim(allBundles.FindAll(bundle => bundle.bundleName == bundleName));

    public void DebugForceNextClaimAll() => ForceNextClaim(allBundles);

    protected override void OnCreate()
    {
        timedEventManagerInitialized.BindListener(Init);
        if (gameData.GetManager<TimedEventManager>() is { Initialized: true })
            Init();
    }

    private void Init()
    {
        allBundles = allBundles.ConvertAll(bundle => bundle.Load());
        CheckForActiveBundle();
        gameData.onMainMenu.BindListener(CheckForActiveBundle);
    }

    private void ForceNextClaim(List<BundleInfos> bundles)
    {
        bundles.ForEach(bundle => bundle.RelativeManualNextClaim(-1));
        CheckForActiveBundle();
    }
}
