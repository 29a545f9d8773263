using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.WeaponBay;
using Talonfall.Weapons;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.WeaponBay;

/// <summary>The weapon bay: every weapon by slot, beside the chosen one in detail.</summary>
public static class WeaponsScreen
{
    // The viewer comes before the cards, since the first card hands it a weapon as it is activated.
    // The cards know the current layout by the "_New" in its canvas's name.
    public static SceneObject Build() => View(new UIView { viewName = "Weapons", onShowShowUIViews = [CurrencyManager.ViewName] }, Backdrop.Dimmed,
        TopBar(
            IconButton("home", out _).Named("Home").Sounding(InterfaceSounds.Back).Does(UIButton.Action.Home),
            Gap(0f),
            Heading("home_weapons")),
        Box(1200f, 592f,
                WeaponPanel.ForUpgrading().Pin(Anchor.Right),
                Column(Space.Small, Enum.GetValues<WeaponType>().Select(Slot)).Width(568f).Pin(Anchor.TopLeft))
            .Pin(Anchor.Center, 0f, Space.Large)).Named("Weapons_New");

    private static SceneObject Slot(WeaponType slot)
    {
        var weapons = Game.Data.weaponData.Where(weapon => weapon.weaponType == slot).OrderBy(weapon => weapon.order);
        return Column(Space.Small,
            Section($"loadout_slot_{slot}", Palette.Theme.GetColor($"{slot}")).Height(16f),
            Grid(3, 184f, 97.6f, weapons.Select(WeaponCard)).With(new UICardSpawner { weaponType = slot }));
    }

    private static SceneObject WeaponCard(WeaponData weapon)
    {
        var card = new UIWeaponCardButton { data = weapon };
        card.unlocked = Layer(
            Artwork(weapon),
            Footer(Figure(out card.name), Caption("bay_level_short"), Caption(out card.level)));
        card.locked = Layer(
            Artwork(weapon).With(new GreyEffect { Tint = Palette.Theme.GetColor("Disabled") }),
            Icon("lock-filled", 16f).Tint(Palette.Muted).Pin(Anchor.TopRight, Space.Small, Space.Small),
            Footer(
                Figure($"Weapons/weapon_name_{weapon.name}").Tint(Palette.Muted),
                Caption("bay_rank").Tint(Palette.Text),
                Caption().Tint(Palette.Text).With(new UIUnlockRank { weapon = weapon })));
        card.newWeapon = Chip("bay_new", Palette.Green).Pin(Anchor.TopRight, 4f, 4f).Scaled(0.8f);

        // The chosen card cannot be clicked, yet must not look greyed out: so the button is a clear sheet over it.
        var sheet = Block(Color.Clear, Space.Small).Named(weapon.name).Fill().Clickable(out card.button);
        return Card(card.unlocked, card.locked, card.newWeapon, sheet).Tint(Palette.Panel).Highlight(out card.selected).With(card);
    }

    private static SceneObject Artwork(WeaponData weapon) => Picture(weapon.illustration, 150f, 66f).Pin(Anchor.Top, 0f, 5f);

    private static SceneObject Footer(SceneObject name, params IEnumerable<SceneObject> figures) =>
        Row(Space.Tiny, [name.FontSize(16f).Wide(), .. figures.Select(figure => figure.FontSize(13f).Capitals(3f))])
            .Padded(12f, 0f).Height(32f).Dock(Anchor.Bottom);
}
