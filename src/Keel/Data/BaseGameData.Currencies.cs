using Keel.Currencies;

namespace Keel.Data;

public partial class BaseGameData
{
    /// <summary>Registered once, at the first use of any of them.</summary>
    public List<Currency> currencies = [];
}
