namespace Talonfall.Content.Sounds;

/// <summary>The game's mix, in decibels. Every clip is mastered to one of these, so sources play at volume 1.</summary>
internal static class Level
{
    public const float Huge = -12f;
    public const float Loud = -15f;
    public const float Firm = -18f;
    public const float Clear = -21f;
    public const float Soft = -25f;
    public const float Faint = -30f;
    public const float Tiny = -35f;
}
