namespace Talonfall.Content.Screens.Kit;

/// <summary>Fades its canvas group in whenever it becomes active.</summary>
public sealed class Entrance : Component
{
    public float duration = 0.18f;

    protected override void OnActivate()
    {
        var group = Get<CanvasGroup>();
        Tweens.Kill(group);
        group.Alpha = 0f;
        group.FadeTo(1f, duration).Unscaled();
    }
}
