using Talonfall.Debriefing;
using Talonfall.Loadouts;
using Talonfall.Onboarding;
using Workbench.Driving;

namespace Workbench.Flying;

/// <summary>Plays the game as a person would: through the menus, into the mission, and out again with the rewards.</summary>
public sealed class Pilot(Driver game, Skill skill)
{
    /// <summary>Seconds in a mission before giving up.</summary>
    public const float Patience = 300f;

    /// <summary>Seconds from one click in the menus to the next.</summary>
    private const float Pace = 0.25f;

    /// <summary>The buttons that lead on, the most pressing first.</summary>
    private static readonly string[] Onward =
    [
        "sponsor_return", .. Enumerable.Range(1, 9).Select(card => $"Card {card}"),
        "bundle_claim", "Skip", "Spin", "Continue", "Stop", "Claim", "Revive", "Launch", "Play",
    ];

    // Its own, so that the pilot's whims do not change the game's luck.
    private readonly RandomStream _random = new(App.Settings.Seed);

    private OnboardingManager Tutorial => game.Data.GetManager<OnboardingManager>()!;

    /// <summary>The mission that is being flown, or else the next one.</summary>
    public int Level => Tutorial.onboardingInProgress ? Driver.Tutorial : game.Data.levelNumber.value;

    /// <summary>From wherever the game stands to the outcome of the next mission.</summary>
    public Attempt Fly() => Board().Fight();

    /// <summary>Clicks on until the guns are the pilot's.</summary>
    public Pilot Board() => GoOnUntil(() => game.IsInMission && (game.Shows("Drag") || game.Shows("Game")));

    /// <summary>Clicks on until the screen comes about: through stories, rewards and wheels, and after a loss into the same mission again.</summary>
    /// <exception cref="DeadEndException">Nothing led there.</exception>
    public Pilot GoOnUntil(Func<bool> hasArrived, float withinSeconds = 120f)
    {
        var nextClick = game.Seconds + Pace;
        game.RunUntil(() => hasArrived() || ClickOn(), withinSeconds);
        return this;

        bool ClickOn()
        {
            if (game.Seconds < nextClick || AwaitsBestMultiplier())
                return false;

            nextClick = game.Seconds + Pace;
            if (WayOn() is { } button)
                PointerDriver.Click(button);
            return false;
        }
    }

    /// <summary>After a win: claims the rewards, goes home and spends them. Returns how many upgrades it bought.</summary>
    public int Rearm()
    {
        GoOnUntil(() => Offers("Main", "Play") || Offers("CampaignStart", "Back"));
        if (game.Shows("CampaignStart"))
            game.Click("Back").RunUntil(() => Offers("Main", "Play"));
        return new Shopper(game, skill).Shop();

        bool Offers(string view, string button) => game.Shows(view) && game.FindButton(button) is not null;
    }

    /// <summary>Fights the running mission until it is decided, or for so many seconds.</summary>
    public Attempt Fight(float seconds = Patience)
    {
        var (level, start) = (Level, game.Seconds);
        if (skill.Fights && level == Driver.Tutorial && Tutorial.currentOnboardingStep.value == 0)
            game.Run(1f).Tap(Key.E);

        var gunner = new Gunner(game, skill, _random);
        while (game.IsInMission && game.Seconds - start < seconds)
        {
            if (skill.Fights)
                gunner.Act();
            game.Step();
        }

        gunner.LetGo();
        var won = !game.IsInMission && game.Data.gameInstance.isLevelWon;
        var failReason = won ? "" : game.IsInMission ? Attempt.GaveUp : game.Data.failReason.value ?? "";
        var attempt = new Attempt(level, won, failReason, MathF.Round(game.Seconds - start, 1));
        game.Step();
        return attempt;
    }

    private bool AwaitsBestMultiplier() => skill.ThinksAhead && game.Shows("Rewards")
        && Scenes.Find<UIMultiplier>() is { beforeMultiply.ActiveSelf: true } bar && MathF.Abs(bar.multiplierPointer.LocalPosition.X) > bar.bigLimit / 2f;

    private Button? WayOn() => game.Shows("Loadout")
        ? ChooseLoadout()
        : Onward.Select(game.FindButton).FirstOrDefault(button => button is not null);

    private Button? ChooseLoadout()
    {
        if (Scenes.Find<UILoadoutSpawner>()?.loadouts is not [_, ..] cards || !cards.TrueForAll(card => game.CanClick(card.button)))
            return null;

        var offer = game.Data.GetManager<LoadoutManager>()!.loadouts;
        return cards[skill.ThinksAhead ? offer.Index().MaxBy(entry => entry.Item.score).Index : _random.Range(0, cards.Count)].button;
    }
}
