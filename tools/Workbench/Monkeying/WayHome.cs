using Talonfall.Energy;
using Workbench.Driving;
using Workbench.Flying;

namespace Workbench.Monkeying;

/// <summary>Shows that a player could get home from where the game stands, by going there.</summary>
public static class WayHome
{
    private const float Patience = 120f;

    /// <summary>The buttons that lead out, the most pressing first.</summary>
    private static readonly string[] Exits =
        ["close", "x", "bundle_claim", "Home", "Back", "Skip", "Spin", "Continue", "Stop", "Claim", "Retry", "home", "loadout_select"];

    /// <exception cref="DeadEndException">Nothing led there.</exception>
    public static void Walk(Driver game)
    {
        var pilot = new Pilot(game, Skill.Ace);

        // The tutorial's only way out is through.
        for (var attempts = 0; pilot.Level == Driver.Tutorial; attempts++)
        {
            if (attempts == Skill.Ace.Attempts)
                throw new DeadEndException("The tutorial cannot be won");
            pilot.Fly();
        }

        for (var deadline = game.Seconds + Patience; !IsHome(game); game.Run(0.25f))
        {
            if (game.Seconds > deadline)
                throw new DeadEndException("No way leads home");

            // With no exit in reach, a click on nothing closes an open list or the reminder of the controls.
            if (Exits.Select(game.FindButton).FirstOrDefault(button => button is not null) is { } exit)
                PointerDriver.Click(exit);
            else
                PointerDriver.Click(Vector2.One);
        }
    }

    /// <summary>Home is worth nothing unless it leads on, into a mission that stands.</summary>
    public static void SetOutAgain(Driver game)
    {
        if (!game.Data.GetManager<EnergyManager>()!.HasEnergy())
            return;

        new Pilot(game, Skill.Ace).Board();
        if (game.Data.targetsRemaining.value == 0)
            throw new DeadEndException("The mission has no targets");
    }

    private static bool IsHome(Driver game) =>
        game.Shows("Main") && game.FindButton("Play") is not null && !game.Data.IsPlaying && !Time.IsPaused && Time.Scale == 1f;
}
