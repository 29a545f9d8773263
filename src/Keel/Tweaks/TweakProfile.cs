using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Keel.Tweaks;

/// <summary>A named set of values for the variables marked for tweaking, so that a whole tuning can be switched at once.</summary>
public partial class TweakProfile : Asset
{
    public BaseGameData? gameData = BaseGameData.Instance;

    private List<TweakData> _data = [];

    /// <summary>The game data's tweak list as the last rebuild found it.</summary>
    private List<KeelAsset> _tweakKeelVar = [];

    public TweakProfile() => GetKeelVariables();

    /// <summary>Sorted by name.</summary>
    public IReadOnlyList<TweakData> Entries => _data;

    /// <summary>Follows the game data's tweak list. A new entry starts from its variable's current value.</summary>
    public void GetKeelVariables()
    {
        if (!FindGameData())
            return;
        _tweakKeelVar = [.. gameData.tweakKeelVar];
        _data =
        [
            .. _tweakKeelVar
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

    /// <summary>The profile as text, as the debug menu copies and keeps it.</summary>
    public string ToJson() => Json.Write(new Form(Name, [.. _data.Select(entry => new EntryForm(entry.name, entry.value, entry.isKeelEnum))]));

    /// <summary>
    /// Takes the entries of a profile written by <see cref="ToJson"/>, then follows the tweak list again. The name stays: it is the
    /// asset's, by which profiles are chosen, and the text's only says where it was copied from.
    /// </summary>
    /// <returns>False, with nothing changed, for a text that is no profile.</returns>
    public bool Overwrite(string json)
    {
        Form? form;
        try
        {
            form = Json.Read<Form>(json);
        }
        catch (JsonException)
        {
            return false;
        }

        if (form?.data is not { } entries)
            return false;

        FindGameData();
        var variables = gameData?.tweakKeelVar ?? [];
        _data =
        [
            .. entries
                .Select(entry => (entry, variable: variables.Find(variable => variable.Exists() && variable.Name == entry.name)))
                .Where(pair => pair.variable is not null)
                .Select(pair => new TweakData(pair.variable!, pair.entry.value, pair.entry.isKeelEnum)),
        ];
        GetKeelVariables();
        return true;
    }

    /// <summary>Takes a profile that the debug menu copied, when the clipboard holds one.</summary>
    public void Paste()
    {
        if (!Clipboard.Text.IsNullOrEmpty() && !Overwrite(Clipboard.Text))
            Log.Warning($"TweakProfile - The clipboard holds no tweak profile", this);
    }

    [MemberNotNullWhen(true, nameof(gameData))]
    private bool FindGameData() => (gameData = gameData.OrNull() ?? BaseGameData.Instance) is not null;

    private void LogEnabled() => Log.Info($"Tweak Profile: \"{Name}\" is enabled");

    private sealed record Form(string? name, List<EntryForm>? data);

    private sealed record EntryForm(string name, string? value, bool isKeelEnum);
}
