/*
 * Compares the names in use with the names defined, kind by kind, and gives one message for each
 * unknown name. Uses come from two sources: objects that Wiring has collected, read by In and
 * InFields, and literals in compiled code, read by InCode through CodeLiterals. Both end up as Use
 * records, which Dangling holds against the valid names. Wiring must have followed the recipes and
 * the game data must be loaded before Problems is called.
 */
using Engine.Publishing;
using Keel.Currencies;
using Keel.Feedbacks;
using Keel.Levels;
using Keel.UI.Themes;
using Keel.UI.Views;
using Talonfall.Bundles;
using Talonfall.Campaigns;
using Talonfall.Enemies;
using Talonfall.Ranks;
using Talonfall.Story;
using Talonfall.Targets;
using Talonfall.Weapons;

namespace Workbench.Checking;

/// <summary>
/// Finds the names, in recipes and in code, that are looked up only when a player gets there, and match nothing.
/// Layers, pictures and whatever a data file names are looked up as they are built, and fail then.
/// </summary>
public static class NameCheck
{
    /// <summary>
    /// The views are the names under which ViewCheck found views in the same wiring. The list is
    /// filled before the method returns, so later changes to Game.Data do not affect it.
    /// </summary>
    public static IEnumerable<string> Problems(Wiring wiring, IReadOnlyList<string> views)
    {
        var data = Game.Data;
        return
        [
            .. Dangling("view", views, ViewsNamed(wiring).Where(use => use.Name is not ("None" or "Back") && IsReachable(use.Name))),
            .. Dangling("term", Localisation.Terms(Localisation.English).Keys, TermsNamed(wiring)),
            .. Dangling("feedback", data.feedbacks.Select(feedback => feedback.Name),
                [.. InCode(typeof(Feedback), nameof(Feedback.Execute)), .. InFields(wiring, "feedback")]),
            .. Dangling("currency", data.currencies.Select(currency => currency.Name),
            [
                .. InCode(typeof(CurrencyManager), nameof(CurrencyManager.GetCurrency)),
                .. InFields(wiring, "currency"),
            ]),
            .. Dangling("scene", Scenes.DefinedPaths, In<SceneReference>(wiring, scene => [scene.scenePath])),
            .. Dangling("colour", data.UITheme!.colors.Keys, In<UIColorListener>(wiring, listener => [listener.ColorName])),
            .. Dangling("font", data.UITheme.fonts.Keys, In<UIFontListener>(wiring, listener => [listener.FontName])),
            .. Dangling("sprite", data.UITheme.sprites.Keys, In<UISpriteListener>(wiring, listener => [listener.SpriteName])),
        ];
    }

    // A view that only a feature which is switched off would show need not exist.
    private static bool IsReachable(string view) => view switch
    {
        "GDPRBanner" => !Publisher.Current.HasAdvertConsent,
        "SponsorBreak" => Game.Data.sponsorBreakEnabled.value,
        _ => true,
    };

    /// <summary>
    /// Names from fields and calls pass through UIView.Normalise before they are compared, whereas
    /// companions must match a view's ShownAs exactly. A companion in a spelling that only
    /// Normalise would mend is therefore reported.
    /// </summary>
    private static IEnumerable<Use> ViewsNamed(Wiring wiring) =>
    [
        // Companions alone are looked up as they are spelt.
        .. In<UIView>(wiring, view => [.. view.onShowShowUIViews, .. view.onShowHideUIViews, .. view.onHideShowUIViews, .. view.onHideHideUIViews]),
        .. InFields(wiring, "view").Concat(InCode(typeof(UIView), nameof(UIView.Show), nameof(UIView.Hide), nameof(UIView.GetView)))
            .Select(use => use with { Name = UIView.Normalise(use.Name) }),
    ];

    /// <summary>
    /// Many terms appear nowhere in full but are put together from a prefix and a piece of data, so
    /// they are composed here in the same way before the lookup. An icon named "badge_gold_3", for
    /// instance, is split at the underscores and its last part gives "Ranks/rank_3". Assignments to
    /// LocalisedText.Term are found under "set_Term", the name of the compiled setter.
    /// </summary>
    private static IEnumerable<Use> TermsNamed(Wiring wiring) =>
    [
        .. InCode(typeof(Localisation), nameof(Localisation.Translate)),
        .. InCode(typeof(LocalisedText), $"set_{nameof(LocalisedText.Term)}"),
        .. InCode(typeof(TextTerms), nameof(TextTerms.ShowTerm)),
        .. InFields(wiring, "term"),
        .. In<LocalisedText>(wiring, text => [text.Term]),
        .. In<LocalisedDropdown>(wiring, dropdown => dropdown.Terms),
        .. In<CampaignData>(wiring, campaign => [campaign.title]),
        .. In<CampaignManager>(wiring, manager => manager.titles),
        .. In<LevelData>(wiring, brief => [IMissionBrief.TypeTermPrefix + brief.missionType]),
        .. In<StoryImage>(wiring, slide => slide.dialogueKeys.Select(key => StoryManager.TermPrefix + key)),
        .. In<Shootable>(wiring, target =>
            target.eventType == ShootEventManager.EventType.None ? [] : [$"Rewards/reward_desc_{target.rewardDescription}"]),
        .. In<WeaponData>(wiring, weapon => [$"Weapons/weapon_name_{weapon.name}", $"Weapons/{weapon.description}"]),
        .. In<AirDefenceProjectileBehavior>(wiring, shell => [$"fail_reason_KilledBy{shell.projectileKillName}"]),
        .. In<RankManager>(wiring, ranks => ranks.icons.Select(badge => $"Ranks/rank_{badge.Name.Split('_')[^1]}")),
        .. In<BundleInfos>(wiring, bundle => [$"Shop/{bundle.bundleName}{bundle.bundleNameSuffix}"]),
        .. In<WeaponStat>(wiring, stat => [$"Weapons/weapon_stat_{stat.name}"]),
    ];

    /// <summary>
    /// Wiring.All tests with "is", so subclasses of T are included, and T as object takes in
    /// everything collected. One object may give several names or none, and all of them carry its
    /// place.
    /// </summary>
    private static IEnumerable<Use> In<T>(Wiring wiring, Func<T, IEnumerable<string>> names) =>
        wiring.All<T>().SelectMany(found => names(found.Thing).Select(name => new Use(name, found.Place)));

    /// <summary>The texts in fields that say what they name, such as <c>nextView</c>.</summary>
    private static IEnumerable<Use> InFields(Wiring wiring, string ending) => In<object>(wiring, thing => thing.GetType().GetFields()
        .Where(field => !field.IsStatic && field.FieldType == typeof(string) && field.Name.EndsWith(ending, StringComparison.OrdinalIgnoreCase))
        .Select(field => (string?)field.GetValue(thing) ?? ""));

    /// <summary>
    /// Sees only literals loaded directly before the call. A name that is held in a variable or put
    /// together at run time does not turn up here.
    /// </summary>
    private static IEnumerable<Use> InCode(Type type, params string[] methods) =>
        CodeLiterals.PassedTo(type, methods).Select(call => new Use(call.Text, call.Caller.Name));

    /// <summary>
    /// An empty name counts as no reference and is passed over. Each unknown name is reported once,
    /// with the first place that uses it, so after that place is corrected the next run may name
    /// another.
    /// </summary>
    private static IEnumerable<string> Dangling(string kind, IEnumerable<string> valid, IEnumerable<Use> uses) => uses
        .Where(use => use.Name != "" && !valid.Contains(use.Name))
        .DistinctBy(use => use.Name)
        .Select(use => $"{use.Place}: {Spelling.Unknown(kind, use.Name, valid)}");

    /// <summary>
    /// Place is a path from the wiring or, for a literal in code, the name of the outermost class
    /// that makes the call.
    /// </summary>
    private sealed record Use(string Name, string Place);
}
