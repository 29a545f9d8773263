/*
 * Matches the entries of a data section with the read-only fields of a game data object. Apply
 * collects the fields, then takes the runtime, saved and remote variables and lastly the events,
 * and Claim strikes each name off as it is met. A repeated name, or a field left over at the end,
 * throws, so sheet and class must change together.
 */
using static Keel.Variables.KeelAsset;

namespace Keel.Data;

/// <summary>Sets up the variables and events of the game data from a section of variables.yaml, which describes its own form.</summary>
public static class VariableSheet
{
    /// <summary>Leaves room to add to it without overflow.</summary>
    private const int LargestSavedCount = 1_000_000_000;

    /// <summary>Names, loads and lists every variable and event that <typeparamref name="TData"/> itself declares, and any others in the section.</summary>
    public static void Apply<TData>(TData data, DataNode section) where TData : BaseGameData
    {
        // Fields inherited from a base class are left out, so each level of the hierarchy needs
        // its own Apply with its own section.
        var unlisted = typeof(TData).GetFields()
            .Where(field => field.DeclaringType == typeof(TData) && field.IsInitOnly && typeof(KeelAsset).IsAssignableFrom(field.FieldType))
            .ToDictionary(field => field.Name, field => (KeelAsset)field.GetValue(data)!);
        var listed = new HashSet<string>();
        var sheet = section.Read<Sheet>();

        AddVariables(sheet.runtime, KeelVarType.Smart, prefix: "");
        AddVariables(sheet.saved, KeelVarType.SmartSaved, prefix: "");
        // A variable speed under the class Player is named Player.speed but claimed and catalogued
        // as speed, so two classes cannot share a variable name.
        foreach (var (tuningClass, variables) in sheet.remote)
            AddVariables(variables, KeelVarType.SmartRemote, prefix: tuningClass + ".");
        foreach (var name in sheet.events)
        {
            var signal = Claim(name, kind: null) as KeelEvent ?? throw name.Error($"'{name.AsText()}' is a variable, not an event");
            signal.Name = name.AsText();
        }

        if (unlisted.Count > 0)
            throw section.Error($"'{unlisted.Keys.First()}' of {typeof(TData).Name} is not listed");

        void AddVariables(DataMap? variables, KeelVarType type, string prefix)
        {
            foreach (var (name, value) in variables?.Entries ?? [])
            {
                var variable = Claim(name, (value as DataMap)?["kind"]);
                if (variable is KeelEvent)
                    throw name.Error($"'{name.Text}' is an event, not a variable");
                (variable.Name, variable.type) = (prefix + name.Text, type);
                if (variable is KeelInt count && type == KeelVarType.SmartSaved)
                    (count.least, count.most) = (0, LargestSavedCount);
                // Name, type, limits and default are all in place before Enable runs.
                Configure(variable, value);
                variable.Enable();
                data.allKeelVar.Add(variable);
                if (variable.tweak)
                    data.tweakKeelVar.Add(variable);
            }
        }

        KeelAsset Claim(DataNode key, DataNode? kind)
        {
            var name = key.AsText();
            if (!listed.Add(name))
                throw key.Error($"'{name}' is listed twice");
            // A name with a field uses that field's object and ignores any kind; without a field
            // the kind decides what is created. Events pass no kind, so they must have a field.
            if (!unlisted.Remove(name, out var asset))
                asset = Create(kind ?? throw key.Unknown("name", name, unlisted.Keys));
            Catalog.Add(asset, name);
            return asset;
        }
    }

    private static KeelAsset Create(DataNode kind) =>
        new DataMap(kind.File, kind.Line, [(new DataText(kind.File, kind.Line, "kind", IsQuoted: false), kind)]).Read<KeelAsset>();

    /// <summary>
    /// A bare value is itself the default. A map is always the long form: its default key gives the
    /// default, and its other keys except kind fill the asset's members.
    /// </summary>
    private static void Configure(KeelAsset asset, DataNode node)
    {
        var longForm = node as DataMap;
        longForm?.Without("kind", "default").Populate(asset);
        if (asset is IKeelVar variable && (longForm is null ? node : longForm["default"]) is { } value)
            variable.DefaultValue = value.Read(variable.DeclaredType);
    }

    private sealed class Sheet
    {
        public DataMap? runtime { get; init; }
        public DataMap? saved { get; init; }
        public Dictionary<string, DataMap> remote { get; init; } = [];
        public List<DataNode> events { get; init; } = [];
    }
}
