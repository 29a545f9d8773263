/*
 * Draws the level, price and stats of one weapon and turns a press into an upgrade, paid with
 * currency or by watching an advert. Both ways end in Upgrade, which raises the level and then
 * redraws. Refresh is the single drawing path: it runs on activation, when the balance or the
 * shared count of upgrades changes, and when an advert has loaded. It derives everything from the
 * weapon, the balance and the advert state, so no drawn state is stored.
 */
using Keel.Currencies;
using Keel.Debugging;
using Keel.Feedbacks.Sounds;
using Talonfall.Adverts;
using Talonfall.Weapons;

namespace Talonfall.WeaponBay;

/// <summary>A compact upgrade button for one weapon, which offers an advert when the credits fall short.</summary>
public sealed class UIWeaponUpgradeButton : GameBehavior
{
    private const float FlashDuration = 0.5f;

    [Get]
    public Button button = null!;
    public Button? prestigeButton;
    public string currencyName = nameof(CurrencyType.Soft);
    public WeaponData data = null!;
    public Text? textMeshCost, textMeshLevel, textMeshName;
    public Image? icon;
    public ShineEffect? shineEffect;

    /// <summary>The button flashes in this colour after an upgrade.</summary>
    public Color feedbackBackgroundColor = Color.White;

    public AudioSourceHelper? audioSourceHelper;
    public SceneObject? rvState, softState, maxState, loadingState;
    public List<UIStats> stats = [];

    private bool _isSubscribedToAdsLoaded;

    /// <summary>One stat's line; <paramref name="name"/> and <paramref name="currentValue"/> may be the same label.</summary>
    public sealed record UIStats(Text name, Text currentValue, Text nextValue);

    private static KeelAdsObject Adverts => KeelAdsObject.Instance;

    /// <summary>
    /// A currency that is not found gives null, and the comparison is then false: nothing can be
    /// afforded.
    /// </summary>
    private bool CanAfford => CurrencyManager.GetCurrency(currencyName)?.value >= data.NextUpgradeCost;

    private bool OffersAdvert => gameData.adsEnabled.value && !CanAfford;

    /// <summary>
    /// Past the cap of its prestige a weapon takes no level, and short of blueprints its upgrade would spend blueprints it does not
    /// have; a press then would take the price for nothing, so the button rests and a press is refused.
    /// </summary>
    private bool IsAllowed => !data.IsLockedByPrestige() && data.HasEnoughBlueprint();

    private string Placement => $"WeaponUpgrade_OutOfCurrency_{data.name}";

    public void Refresh()
    {
        // The listeners can call while this is disabled; OnActivate draws what was missed.
        if (!Enabled)
            return;

        ShowButtons();
        ShowPrice();
        textMeshLevel?.Value = Localisation.Translate("bay_level_number", data.level);
        textMeshName?.Owner.Name = data.name;
        icon?.Sprite = data.sprite;
        for (var i = 0; i < Math.Min(stats.Count, data.stats.Count); i++)
            ShowStat(stats[i], i);
    }

    public void OnClick()
    {
        // With adverts off and too little currency, a press that passes this check still falls
        // through both branches below and does nothing.
        if (data.IsAtMaxLevel || !IsAllowed)
            return;

        if (OffersAdvert)
        {
            Adverts.ShowRewardedVideo(Placement, Upgrade, useTickets: true);
        }
        else if (CanAfford)
        {
            // The price must be taken before Upgrade, because NextUpgradeCost is read from the
            // weapon that Upgrade is about to change.
            CurrencyManager.RemoveCurrency(nameof(CurrencyType.Soft), data.NextUpgradeCost);
            Upgrade(success: true);
        }
    }

    /// <summary>An advert's answer, or a paid press; an advert too upgrades as a purchase would.</summary>
    public void Upgrade(bool success)
    {
        if (!success)
            return;

        audioSourceHelper?.Play();
        Flash();
        data.DoUpgrade();
        // Other listeners redraw on this count too, so it is raised only after the weapon has its
        // new level.
        gameData.numberOfUpgrades.value++;
        Refresh();
    }

    public void OnClickPrestige()
    {
        prestigeButton?.Owner.SetActive(false);
        data.DoPrestige();
    }

    protected override void OnCreate()
    {
        button.Clicked.AddListener(OnClick);
        prestigeButton?.Clicked.AddListener(OnClickPrestige);
        CurrencyManager.GetCurrency(currencyName)?.keelVar?.BindListener(Refresh);
        // The card viewer raises the same count, so an upgrade bought there also redraws this
        // button.
        gameData.numberOfUpgrades.BindListener(Refresh);
    }

    protected override void OnActivate() => Refresh();

    protected override void OnDestroy() => Adverts.SubscribeOnRewardedVideoLoaded -= OnAdvertLoaded;

    private void ShowButtons()
    {
        maxState?.SetActive(data.IsAtMaxLevel);
        button.Owner.SetActive(!data.IsAtMaxLevel);
        // With a price of 100 and a balance of 80, the button is live only if adverts are enabled
        // and one is loaded; at 100 the adverts do not matter.
        button.Interactable = IsAllowed && (CanAfford || (OffersAdvert && Adverts.IsRewardedVideoAvailable));
        shineEffect?.Enabled = button.Interactable;
        if (gameData.weaponUpgradePrestige.value)
            prestigeButton?.Owner.SetActive(data.IsLockedByPrestige());
    }

    private void ShowPrice()
    {
        // Exactly one of the three states below is on: the price, the advert, or the wait for an
        // advert to load.
        var isWaiting = OffersAdvert && !Adverts.IsRewardedVideoAvailable;
        textMeshCost?.Value = OffersAdvert ? Localisation.Translate("bay_advert") : $"{data.NextUpgradeCost}";
        softState?.SetActive(!OffersAdvert);
        rvState?.SetActive(OffersAdvert && !isWaiting);
        loadingState?.SetActive(isWaiting);
        // Refresh runs many times during one wait, and without the flag each run would add another
        // handler. OnDestroy takes the one handler off again.
        if (isWaiting && !_isSubscribedToAdsLoaded)
        {
            _isSubscribedToAdsLoaded = true;
            Adverts.SubscribeOnRewardedVideoLoaded += OnAdvertLoaded;
        }

        if (OffersAdvert)
            Adverts.OnRewardedVideoButtonShown(Placement, blockShown: false, forceShown: false);
    }

    private void ShowStat(UIStats line, int index)
    {
        var (title, current) = (data.stats[index].name.Replace('_', ' '), data.StatText(index, data.level));
        line.name.Value = title;
        // The title is written first, so a shared label ends up with both: a stat named FIRE_RATE
        // at 5 reads "FIRE RATE: 5".
        line.currentValue.Value = line.currentValue == line.name ? $"{title}: {current}" : current;
        line.nextValue.Value = data.NextStatText(index);
    }

    private void Flash()
    {
        if (button.Find<Image>() is not { } face)
            return;

        // Completing a running flash first puts the face back to its resting colour. Otherwise a
        // quick second press would read a half-faded colour below and leave the face tinted.
        Tweens.Kill(face, complete: true);
        face.ColorTo(face.Color, FlashDuration).From(feedbackBackgroundColor);
    }

    private void OnAdvertLoaded(bool available) => Refresh();
}
