/*
 * Shows a gain as icons that fly to the currency's counter while the numbers run up. Present calls
 * StartFlight, which stops the currency's earlier routine, puts the counters back to the last
 * presented balances and starts SpawnIcons. That routine waits out the change's delay, plans one
 * route for all icons, schedules the counters and creates the icons together; each icon's tween
 * then holds it back until its turn, and destroys it on arrival.
 */
using Engine.Audio;
using Keel.Feedbacks.Sounds;
using Keel.UI.Views;

namespace Keel.Currencies;

public sealed partial class CurrencyManager
{
    /// <summary>The view that holds the counters, and whatever flies to them.</summary>
    public const string ViewName = "Currencies";

    /// <summary>
    /// Seconds an icon takes to grow, alongside its spread. The counters' timing counts only
    /// spreadDuration, which covers the growth as long as it is no shorter than this.
    /// </summary>
    private const float IconGrowth = 0.2f;

    /// <summary>For the currencies that have no settings of their own.</summary>
    public Currency.Animations animations = new();

    /// <summary>
    /// GetCurrency initializes first, so this replaces the target found by that search. An unknown
    /// name is ignored.
    /// </summary>
    public static void SetCurrencyTarget(UICurrencyTarget target) => GetCurrency(target.currency)?.UITarget = target;

    /// <summary>Where an interface element or a thing in the world is seen.</summary>
    public static Vector2 ScreenPointOf(Transform place) => place is RectTransform ? place.Position.AsVector2() : OnScreen(place.Position);

    /// <summary>
    /// The template is kept because currencies without a template of their own fall back on it.
    /// </summary>
    public void ResetAnimations() => animations = new Currency.Animations { iconTemplate = animations.iconTemplate };

    /// <summary>
    /// Without a main camera this gives the zero point, which PlanRoute reads as no start and
    /// replaces with the middle of the screen.
    /// </summary>
    private static Vector2 OnScreen(Vector3 worldPosition) => Camera.Main?.WorldToScreen(worldPosition).AsVector2() ?? default;

    private static Route PlanRoute(Currency currency, CurrencySettings change)
    {
        var start = change.startPosition == default ? Screen.Size / 2f : change.startPosition;
        var end = change.endPosition == default ? Screen.Size : change.endPosition;
        var above = change.aboveTransform.OrNull();
        if (currency.UITarget.OrNull()?.Transform is { } target)
        {
            // The currency's counter overrides an end point given with the change.
            end = ScreenPointOf(target);
            above = target.Parent is null ? above : target;
        }

        // The icons join the siblings of the element they pass beneath. With that element at index
        // 3 they go in at 2; at index 0 the clamp keeps them at 0.
        return above is null
            ? new Route(start, end, UIView.GetView(ViewName)?.Transform, SiblingIndex: null)
            : new Route(start, end, above.Parent, Math.Max(above.SiblingIndex - 1, 0));
    }

    private static void PlaySound(AudioClip? clip, Currency currency)
    {
        if (clip is not null)
        {
            SoundManager.Execute(new SoundData
            {
                audioClip = clip,
                optionalMixerGroup = currency.optionalMixerGroup,
                volume = new Vector2(currency.volume),
                pitch = currency.pitch,
            });
        }
    }

    private void StartFlight(Currency currency, CurrencySettings change)
    {
        if (currency.routine is { } earlier)
        {
            earlier.Stop();
            // Present updates previousCount only after this call, so it is still the balance from
            // before the new gain, and the counters run up from there.
            foreach (var counter in CountersOf(currency.keelVar))
                counter.Refresh(currency.previousCount);
            foreach (var counter in CountersOf(currency.levelKeelVar))
                counter.Refresh(currency.levelPreviousCount);
        }

        currency.routine = StartRoutine(SpawnIcons(currency, change));
    }

    private Routine SpawnIcons(Currency currency, CurrencySettings change)
    {
        // A spend and a larger gain in one frame fly the spend, which has no icons. Where spends redraw nothing, as tickets', only
        // this redraw shows the new balance.
        if (change.count <= 0)
        {
            RefreshCurrencyListeners(currency);
            yield break;
        }

        // Without icons to fly, the counters keep what they show until something else redraws them.
        var settings = currency.overrideSettings ? currency.animations : animations;
        var template = settings.iconTemplate ?? animations.iconTemplate;
        if (template is null || KeelUtilities.GetMasterCanvas() is null)
            yield break;

        if (change.delay > 0f)
            yield return Wait.Seconds(change.delay);

        var icons = settings.IconsFor(change.count);
        // With the default settings a gain of 50 gives 50 icons and a fullness of 0.5, hence
        // 0.0075 seconds between icons, a scatter of 275 pixels and a hover of 0.375 seconds.
        var fullness = (float)icons / settings.maxIconsCount;
        var interval = settings.startDelay.Evaluate(fullness);
        // A lone icon stays on the start point until it flies.
        var scatter = icons > 1 ? settings.spreadRandomOffset.Evaluate(fullness) : 0f;
        var hover = interval * icons;
        // Planned after the delay, so it uses the counter's place at launch.
        var route = PlanRoute(currency, change);

        // The counters run from the first icon's arrival to the last one's.
        RefreshCurrencyListeners(currency, hover + settings.spreadDuration + settings.moveDuration, hover);
        for (var i = 0; i < icons; i++)
            Launch(interval * i);
        currency.routine = null;

        void Launch(float delay)
        {
            var icon = Instantiate(template, route.Start.AsVector3(), Quaternion.Identity, route.Parent).Transform;
            icon.FindInChildren<Image>(includeInactive: true)?.Sprite = currency.sprite;
            // Created at once but invisible until its own delay has passed and it starts to grow.
            icon.LocalScale = Vector3.Zero;
            if (route.SiblingIndex is { } index)
                icon.SiblingIndex = index;

            var spread = route.Start + new Vector2(Rng.Range(-scatter, scatter), Rng.Range(-scatter, scatter));
            // Every icon hovers equally long, so they arrive in the order and at the spacing they
            // appeared. In the example of 50, the first lands after 0.375 + 0.2 + 0.3 = 0.875
            // seconds, just when the counters start.
            Tweens.Sequence(icon).Unscaled()
                .Wait(delay)
                .Call(() => PlaySound(currency.spawnSound, currency))
                .Append(icon.ScaleTo(template.Transform.LocalScale * settings.sizeFactor, IconGrowth))
                .Join(icon.MoveTo(spread.AsVector3(), settings.spreadDuration).WithEase(Ease.Linear))
                .Wait(hover)
                .Append(icon.MoveTo(route.End.AsVector3(), settings.moveDuration).WithEase(settings.moveEase))
                .OnComplete(() =>
                {
                    Destroy(icon.Owner);
                    PlaySound(currency.despawnSound, currency);
                });
        }
    }

    private readonly record struct Route(Vector2 Start, Vector2 End, Transform? Parent, int? SiblingIndex);
}
