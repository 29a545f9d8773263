using System.Diagnostics.CodeAnalysis;

namespace Keel.Tweaks;

/// <summary>A named set of values for the variables marked for tweaking, so that a whole tuning can be switched at once.</summary>
public partial class TweakProfile : Asset
{
    public BaseGameData? gameData = BaseGameData.Instance;

    private List<TweakData> _data = [];

    public TweakProfile() => GetKeelVariables();

    /// <summary>Sorted by name.</summary>
    public IReadOnlyList<TweakData> Entries => _data;

    /// <summary>Follows the game data's tweak list. A new entry starts from its variable's current value.</summary>
    public void GetKeelVariables()
    {
        if (!FindGameData())
            return;
        _data =
        [
            .. gameData.tweakKeelVar
                .Where(variable => variable.Exists())
                .Distinct()
                .Select(variable => _data.Find(entry => entry.keelVar == variable) ?? new TweakData(variable))
                .OrderBy(entry => entry.name, StringComparer.CurrentCulture),
        ];
    }

    /// <summary>The load at start-up, which leaves remote variables as they are.</summary>
    public void Init()
    {
        LogEnabled();
        foreach (var entry in _data.Where(entry => entry.keelVar.type != KeelAsset.KeelVarType.SmartRemote))
            entry.Load();
    }

    /// <summary>Becomes the game data's profile and loads every entry, remote variables included.</summary>
    public void Enable()
    {
        if (!FindGameData())
            return;
        gameData.tweakProfile = this;
        Load();
        if (!gameData.IsQuitting)
            LogEnabled();
    }

    public void Disable()
    {
        if (FindGameData())
            gameData.tweakProfile = null;
    }

    public void Load() => _data.ForEach(entry => entry.Load());

    /// <summary>Takes every entry's value from its variable.</summary>
    public void Reset() => _data.ForEach(entry => entry.Reset());

    [MemberNotNullWhen(true, nameof(gameData))]
    private bool FindGameData() => (gameData = gameData.OrNull() ?? BaseGameData.Instance) is not null;

    private void LogEnabled() => Log.Info($"Tweak Profile: \"{Name}\" is enabled");
}
