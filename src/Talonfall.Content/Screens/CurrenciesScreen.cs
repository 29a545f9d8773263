/*
 * Builds the bar of balances and the pieces that animate them. Build arranges the counters in an
 * overlay view named by CurrencyManager.ViewName, the name that mission views list among those to
 * hide. Flights and TearableTicket return separate parts, an animation setup and a ticket in two
 * halves, which Build does not use. EnergyCounter gathers its widgets in one UIEnergyBar, whose
 * fields are filled through out arguments as the tree grows, so the order of its statements
 * matters.
 */
using Keel.Currencies;
using Keel.TweenSequences;
using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Content.Screens.Kit;
using Talonfall.Energy;
using Talonfall.Rewards;
using Talonfall.Shop;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens;

/// <summary>The balances at the right end of the top bar. It stays until a view names it among those it hides.</summary>
public static class CurrenciesScreen
{
    /// <summary>
    /// Every CurrencyType given to StoreButton needs a RewardType member of the same name, since
    /// the name is parsed into that enum and Enum.Parse throws when it finds none.
    /// </summary>
    public static SceneObject Build() =>
        View(new UIView { viewName = CurrencyManager.ViewName, overlay = true, hideManually = true, resetOnShow = false }, Backdrop.None,
            Row(Space.Small,
                    StoreButton(CurrencyType.Soft).Width(128f),
                    StoreButton(CurrencyType.Hard).Width(100f),
                    EnergyCounter().Width(120f),
                    StoreButton(CurrencyType.Tickets).Width(88f),
                    Gap(0f),
                    IconButton("settings", out _).Opens("Settings"))
                .Pin(Anchor.TopRight, Space.Margin, 12f));

    /// <summary>How gains fly to the counters.</summary>
    public static Currency.Animations Flights() => new()
    {
        iconTemplate = Picture(null, 40f, 40f).Named("Currency Icon").Pin(Anchor.Center),
        maxCurrencyCount = 40,
        maxIconsCount = 20,
        startDelay = Curve.Linear((0f, 0.06f), (1f, 0.02f)),
        spreadRandomOffset = Curve.Linear((0f, 40f), (1f, 110f)),
        moveDuration = 0.45f,
    };

    public static SceneObject TearableTicket()
    {
        var ticket = new UITearTicket { currency = Catalog.Get<Currency>(nameof(CurrencyType.Tickets)), yOffset = 64f, tearRotation = -35f };
        // Each half shows a 64 wide icon through a clipped window 32 wide, with both pinned to the
        // same side. The left window thus shows the first 32 and the right one the last 32, and
        // together they look like one whole ticket.
        ticket.leftPivot = Half(Anchor.Left, out ticket.leftImage);
        ticket.rightPivot = Half(Anchor.Right, out ticket.rightImage);
        return Node("Tearable Ticket").With(ticket).Containing(ticket.leftPivot.Owner, ticket.rightPivot.Owner);

        // Each half is a window on a whole ticket.
        static Transform Half(Anchor side, out Image image) =>
            Box(64f, 64f, Box(32f, 64f, Icon("ticket", 64f).Pin(side).As(out image)).Pin(side).With(new Clip())).Named($"{side}").Transform;
    }

    /// <summary>A balance that opens the shop on its own page.</summary>
    private static SceneObject StoreButton(CurrencyType type) => CurrencyCounter(type).Clickable(out var button)
        .With(new UICurrencyStoreButton { rewardType = Enum.Parse<RewardType>(type.ToString()), button = button });

    /// <summary>The energy held over its ceiling, the time to the next point, and each change as it comes.</summary>
    public static SceneObject EnergyCounter()
    {
        var bar = new UIEnergyBar { alwaysVisible = true };
        // Both marks must be made before the counter, which takes them in as children.
        bar.increase = ChangeMark(Palette.Green, out bar.increaseValue, out bar.increaseAnimation);
        bar.decrease = ChangeMark(Palette.Red, out bar.decreaseValue, out bar.decreaseAnimation);

        var counter = Counter("energy", out bar.count).Named("Energy").Containing(
            Gauge(out bar.slider, Palette.Green, 2f).Dock(Anchor.Bottom).Fill(new Padding(1f, 37f, 8f, 1f)),
            Caption(out bar.time).Outlined().Tint(Palette.Text).Pin(Anchor.BottomRight, Space.Medium, -15f),
            bar.increase,
            bar.decrease);
        // The icon is looked up by the child name "energy", which has to match what Counter
        // creates. The exclamation mark only quiets the compiler: without such a child this line
        // throws while the screen is being built.
        bar.icon = counter.Transform.FindChild("energy")!.Owner.With(new UICurrencyTarget { currency = nameof(CurrencyType.Energy) }).Get<Image>();
        bar.count.Owner.Wide().Aligned(Anchor.Right);
        // Clickable has to come first in the chain, because it fills bar.button, which the store
        // button's initialiser then reads.
        return counter.Clickable(out bar.button).With(bar, new UICurrencyStoreButton { rewardType = RewardType.Energy, button = bar.button });
    }

    /// <summary>A number that pops up under the counter for a moment.</summary>
    private static SceneObject ChangeMark(Color color, out Text value, out TweenSequence animation)
    {
        // Grows in 0.25 seconds, waits 0.9 and shrinks in 0.2, so a mark lasts 1.35 and then
        // disables itself. It ignores the time scale and so runs even while the game is paused.
        animation = new TweenSequence
        {
            isTimeScaleIndependent = true,
            endAction = EndActionType.Disable,
            tweens = [TweenStep.Scale(0f, 0.25f).From().WithEase(Ease.OutBack), TweenStep.Wait(0.9f), TweenStep.Scale(0f, 0.2f)],
        };
        return Label(out value).Tint(color).Outlined().Pin(Anchor.BottomLeft, Space.Small, -40f).With(animation).Inactive();
    }
}
