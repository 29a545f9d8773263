using Keel.Tweaks;

namespace Keel.Remote;

/// <summary>Enables the tweak profile that a remote text names.</summary>
public sealed class TweakProfileRemoteConfig : RemotePicker<TweakProfile>
{
    public List<TweakProfile> tweakProfiles = [];

    protected override List<TweakProfile> Candidates => tweakProfiles;

    protected override void Use(TweakProfile chosen) => chosen.Enable();
}
