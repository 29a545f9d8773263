namespace Keel.Data;

/// <summary>The framework's share of what lasts as long as the game manager and is never saved.</summary>
public class BaseGameInstance
{
    public bool isLevelWon;
    public int consecutiveFailCount;
}
