/*
 * Subscribes one generic handler to seven record events on the first frame and removes it again on
 * destruction. The type argument inferred for each event supplies the record's name in the log
 * line.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Talonfall.Analytics;

/// <summary>Writes every analytics record to the log, one line of JSON each.</summary>
public sealed class AnalyticsDebugger : Component
{
    /// <summary>
    /// The level record keeps its data in public fields, which the serializer skips by default.
    /// Named literals let NaN and infinity be written instead of throwing.
    /// </summary>
    private static readonly JsonSerializerOptions Line = new() { IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    protected override void OnFirstFrame()
    {
        var records = KeelAnalyticsObject.Instance;
        records.OnLoadoutPick += Write;
        records.OnWeaponUpgrade += Write;
        records.OnSpendVirtualCurrency += Write;
        records.OnEarnVirtualCurrency += Write;
        records.OnRankUp += Write;
        records.OnLevelComplete += Write;
        records.OnLevelFail += Write;
    }

    protected override void OnDestroy()
    {
        // Mirrors the subscriptions above; an event added there needs its removal here.
        var records = KeelAnalyticsObject.Instance;
        records.OnLoadoutPick -= Write;
        records.OnWeaponUpgrade -= Write;
        records.OnSpendVirtualCurrency -= Write;
        records.OnEarnVirtualCurrency -= Write;
        records.OnRankUp -= Write;
        records.OnLevelComplete -= Write;
        records.OnLevelFail -= Write;
    }

    private static void Write<T>(T record) => Log.Info($"AnalyticsDebugger - {typeof(T).Name} {JsonSerializer.Serialize(record, Line)}");
}
