/*
 * Draws the level row and the stat rows, each with a current value, a next value and bars for
 * both. The Show methods work out texts and amounts, and Fill is where they set or animate a bar.
 * Level bars are shares of the current maximum level, while stat bars run from the stat's offset
 * at level 1 to full at that maximum. From the unlock screen no gain is shown, so the next bar is
 * drawn level with the current one.
 */
using Keel.UI.Themes;
using Talonfall.Weapons;

namespace Talonfall.WeaponBay;

// The rows that compare this level with the next. For a weapon that waits for its prestige, the next level is the first.
public sealed partial class UICardViewer
{
    private void ShowLevelRow(WeaponData weapon, bool instant, bool fromUnlockScreen)
    {
        // The cast keeps the divisions below from being whole-number ones: level 3 of 10 fills 0.3
        // and the next bar 0.4, where integers would give 0.
        var (row, isLocked, top) = (levelStat, weapon.IsLockedByPrestige(), (float)weapon.GetCurrentMaxLevel());
        row.currentValue?.Value = $"{weapon.level}";
        row.nextValue?.Value = isLocked ? "1" : $"{weapon.level + 1}";
        row.ShowNext(!fromUnlockScreen && !weapon.IsAtMaxLevel);
        row.Recolor(isLocked);
        row.nextBar?.Owner.SetActive(!isLocked);

        Fill(row.currentBar, weapon.level / top, instant);
        if (fromUnlockScreen)
        {
            // Replaces the colour that Recolor has just given this bar. The other branch needs no
            // reset, because each call recolors first.
            row.currentBar?.Find<UIColorListener>()?.SetColor("Selected");
            HideGain(row);
        }
        else
        {
            Fill(row.nextBar, (weapon.level + 1) / top, instant);
        }
    }

    private void ShowStatRow(WeaponData weapon, int index, bool instant, bool fromUnlockScreen)
    {
        var (row, isLocked) = (stats[index], weapon.IsLockedByPrestige());
        if (HasLevelRow)
            row.Recolor(isLocked);
        else
            row.nextValue?.Color = isLocked ? prestigeTextColor : baseUpgradeTextColor;

        row.name?.ShowTerm($"Weapons/weapon_stat_{weapon.stats[index].name}");
        var current = weapon.StatText(index, weapon.level);
        // When one label serves as both, it reads back the name that ShowTerm has just written and
        // appends the value. Without that fresh name, each refresh would add another value to the
        // last text.
        row.currentValue?.Value = row.currentValue == row.name ? $"{row.currentValue.Value}: {current}" : current;
        row.nextValue?.Value = isLocked ? weapon.StatText(index, 1) : weapon.NextStatText(index);
        ShowStatBars(weapon, index, instant, fromUnlockScreen);
    }

    private void ShowStatBars(WeaponData weapon, int index, bool instant, bool fromUnlockScreen)
    {
        var (row, offset, isLocked) = (stats[index], weapon.stats[index].viewerValueOffset, weapon.IsLockedByPrestige());
        var (first, current, next, best) = (At(1), At(weapon.level), At(weapon.level + 1), At(weapon.GetCurrentMaxLevel()));
        // A locked weapon shows its next value even from the unlock screen; otherwise an upgrade
        // that leaves the stat unchanged shows none.
        row.ShowNext(isLocked || (!fromUnlockScreen && next != current));
        row.initialBar?.FillAmount = offset;

        Fill(row.currentBar, Share(current), instant);
        if (fromUnlockScreen)
            HideGain(row);
        else
            Fill(row.nextBar, isLocked ? 1f : Share(next), instant);

        // A stat that can't be read counts as 0. For the bars, a first value of 10, a best of 30
        // and an offset of 0.2 put a value of 20 at 0.6.
        float At(int level) => weapon.TryGetStat(index, out float value, level: level) ? value : 0f;

        // A stat that never grows is as good as it gets.
        float Share(float value) => best == first ? 1f : value.Remap(first, best, offset, 1f);
    }

    /// <summary>
    /// Copies the current bar's fill as it stands at the call, so the current bar must be filled
    /// first. Without a current bar the fill is 0.
    /// </summary>
    private void HideGain(UIStats row) => Fill(row.nextBar, row.currentBar?.FillAmount ?? 0f, instant: true);

    private void Fill(Image? bar, float amount, bool instant)
    {
        if (bar is null)
            return;

        // An animation still running from an earlier refresh would otherwise go on overwriting the
        // new amount.
        Tweens.Kill(bar);
        if (instant)
            bar.FillAmount = amount;
        else
            bar.FillTo(amount, animationDuration);
    }

    /// <summary>One row. <see cref="name"/> and <see cref="currentValue"/> may be the same label.</summary>
    public sealed class UIStats
    {
        public Text? name, currentValue, nextValue, arrow;
        public Image? currentBar, nextBar, initialBar;

        internal void SetBars(float amount)
        {
            initialBar?.FillAmount = amount;
            currentBar?.FillAmount = amount;
            nextBar?.FillAmount = amount;
        }

        internal void ShowNext(bool isShown)
        {
            arrow?.Owner.SetActive(isShown);
            nextValue?.Owner.SetActive(isShown);
        }

        internal void Recolor(bool awaitsPrestige)
        {
            var color = awaitsPrestige ? "Prestige" : "Success";
            nextValue?.Find<UIColorListener>()?.SetColor(color);
            currentBar?.Find<UIColorListener>()?.SetColor(color);
        }
    }
}
