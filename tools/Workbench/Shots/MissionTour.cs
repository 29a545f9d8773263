/*
 * Reads the mission names in one game, then plays each mission in a game of its own, where an ace
 * pilot fights for a few seconds before two pictures are taken.
 */
using Talonfall.Content.Campaigns;
using Workbench.Flying;

namespace Workbench.Shots;

/// <summary>Pictures each mission a few shots into the fight, by day and in infrared.</summary>
public static class MissionTour
{
    private const float SecondsOfFighting = 4f;

    public static void Run(Album album)
    {
        var missions = album.Read(() => CampaignSheet.Shipped.Missions.Select(entry => entry.Mission));
        // The tutorial put in front makes the index the level to launch: 0 is the tutorial and 1
        // the first mission, as in "00-tutorial-day".
        foreach (var (level, mission) in missions.Prepend("tutorial").Index())
        {
            album.Play(game =>
            {
                new Pilot(game.Launch(level), Skill.Ace).Board().Fight(SecondsOfFighting);
                // E switches the vision, and the file's name is read from the game's state, not
                // from the counter.
                for (var vision = 0; vision < 2; vision++)
                {
                    album.Take($"missions/{level:00}-{mission}-{(game.Data.infrared.value ? "infrared" : "day")}");
                    game.Tap(Key.E).Run(0.4f);
                }
            });
        }
    }
}
