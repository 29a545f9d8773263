using System.Globalization;

namespace Talonfall.Quality;

public sealed partial class PerformanceSettingsManager
{
    /// <summary>Searches the table of devices on a thread of its own.</summary>
    /// <param name="callback">Gets the tier on that thread; a search that fails does not call it.</param>
    public void CalculateAndroidPerformanceTier(string model, Action<int>? callback) => new Thread(() => Log.Guard(() =>
    {
        var tier = FindTier(model);
        callback?.Invoke(tier);
    }))
    { IsBackground = true, Name = "Device tier" }.Start();

    /// <summary>The rule for identifiers that end in a major and a minor number, such as "13,2". It changes no preset.</summary>
    public void CalculateApplePerformanceTier(string model)
    {
        var decimalComma = new NumberFormatInfo { NumberDecimalSeparator = ",", NumberGroupSeparator = " " };
        Game.Data.deviceTier.value = model.Contains("iPad") ? TierFrom(8.9f, 7.11f) : model.Contains("iPhone") ? TierFrom(13.1f, 10.1f) : 3;

        int TierFrom(float first, float second) =>
            CheckModelVersion(model, first, decimalComma) ? 1 : CheckModelVersion(model, second, decimalComma) ? 2 : 3;
    }

    private static bool CheckModelVersion(string model, float required, IFormatProvider culture) =>
        model.AsSpan().IndexOfAnyInRange('0', '9') is >= 0 and var digit
        && float.TryParse(model.AsSpan(digit), NumberStyles.Float, culture, out var version) && required <= version;

    private static int FindTier(string model)
    {
        var scores = new AndroidDeviceScores();
        var (bestScore, bestName) = (AndroidDeviceScores.Unknown, "");
        foreach (var candidate in GetAllCombinations(model.Split(' '), 0, ""))
        {
            var score = scores.GetGpuScore(candidate);
            if (score == AndroidDeviceScores.Unknown)
                continue;

            Log.Info($"CalculateAndroidPerformanceTier found a match {candidate}: {score}");
            if (score > bestScore)
                (bestScore, bestName) = (score, candidate);
        }

        if (bestScore < 0)
            return UnknownTier;

        var tier = bestScore switch { > 1200 => 1, > 450 => 2, _ => 3 };
        Log.Info($"Best match found: {bestName} with a score of: {bestScore} and a performance tier of: {tier}");
        return tier;
    }

    /// <summary>Every selection of the words that keeps their order: A, A B, A B C, A C, B, B C, C.</summary>
    private static IEnumerable<string> GetAllCombinations(string[] words, int start, string current)
    {
        for (var i = start; i < words.Length; i++)
        {
            var candidate = current.Length == 0 ? words[i] : $"{current} {words[i]}";
            yield return candidate;
            foreach (var longer in GetAllCombinations(words, i + 1, candidate))
                yield return longer;
        }
    }
}
