namespace Talonfall.Data;

public partial class GameData
{
    public readonly KeelInt energy = new();

    /// <summary>What starting a level costs.</summary>
    public readonly KeelInt energyCost = new();

    public readonly KeelInt energyMax = new();

    /// <summary>Minutes to regain one point.</summary>
    public readonly KeelInt energyTimer = new();

    public readonly KeelInt energyGain = new();

    /// <summary>Granted by a rewarded advert.</summary>
    public readonly KeelInt energyPerRV = new();

    public readonly KeelInt energyRVPerDay = new();

    /// <summary>The countdown to the next point; "None" when energy is full.</summary>
    public readonly KeelString energyTimeRemaining = new();
}
