using Keel.UI.Views;

namespace Talonfall.Cockpit;

/// <summary>Leads on to another view as soon as the player touches a control of the running mission.</summary>
public sealed class FirstInput : GameBehavior
{
    public string nextView = "Game";

    private static ReadOnlySpan<Key> Keys => [Key.MouseLeft, Key.Space, Key.E, Key.R, Key.Enter];

    protected override void OnFrame()
    {
        if (gameData.IsPlaying && IsTouched())
            UIView.Show(nextView);
    }

    private bool IsTouched()
    {
        foreach (var key in Keys)
        {
            if (Input.WentDown(key))
                return true;
        }

        return gameData.touchDown.value || Input.Wheel != 0f;
    }
}
