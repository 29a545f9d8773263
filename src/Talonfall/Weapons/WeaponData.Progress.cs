namespace Talonfall.Weapons;

public sealed partial class WeaponData
{
    private const int Unread = -1;

    /// <summary>Far above what any tuning allows, so that a lowered cap is not taken for damage.</summary>
    private const int HighestCredibleLevel = 1000;

    /// <summary>Both unlock flags, while nothing is saved.</summary>
    public bool unlockByDefault;

    private int _level = Unread;
    private int _prestigeLevel = Unread;
    private bool _inUnlockedInitialized;
    private bool _isUnlocked;
    private bool _inHardUnlockedInitialized;
    private bool _isHardUnlocked;

    public event Action? OnUnlocked;

    public event Action? OnHardUnlocked;

    public event Action? OnLevelChange;

    public event Action? OnPrestigeLevelChange;

    public string LevelKey => field ??= SaveKey("level");

    public string UnlockedKey => field ??= SaveKey("isUnlocked");

    public int level
    {
        get
        {
            if (_level == Unread)
            {
                _level = SaveStore.Load(LevelKey, 1, static saved => saved is >= 1 and <= HighestCredibleLevel);
                DealLevel();
            }

            return _level;
        }
        set
        {
            _level = value;
            SaveStore.Save(LevelKey, value);
            OnLevelChange?.Invoke();
        }
    }

    public int prestigeLevel
    {
        get => _prestigeLevel == Unread
            ? _prestigeLevel = SaveStore.Load(PrestigeKey, 0, static saved => saved is >= 0 and <= HighestCredibleLevel)
            : _prestigeLevel;
        set
        {
            _prestigeLevel = value;
            SaveStore.Save(PrestigeKey, value);
            OnPrestigeLevelChange?.Invoke();
        }
    }

    /// <summary>Earned by rank.</summary>
    public bool isUnlocked
    {
        get => ReadFlag(UnlockedKey, ref _isUnlocked, ref _inUnlockedInitialized);
        set => WriteFlag(UnlockedKey, ref _isUnlocked, value, OnUnlocked);
    }

    /// <summary>Bought with gold, where weapons must be.</summary>
    public bool isHardUnlocked
    {
        get => !Data.weaponHardUnlock.value || ReadFlag(HardUnlockedKey, ref _isHardUnlocked, ref _inHardUnlockedInitialized);
        set => WriteFlag(HardUnlockedKey, ref _isHardUnlocked, value, OnHardUnlocked);
    }

    private string PrestigeKey => field ??= SaveKey("prestigeLevel");

    private string HardUnlockedKey => field ??= SaveKey("isHardUnlocked");

    public void SetLevel(int level = 1)
    {
        this.level = level;
        DealLevel();
    }

    /// <summary>Locks the weapon for this run, and leaves the next one to <see cref="unlockByDefault"/>.</summary>
    public void LockWeapon()
    {
        isUnlocked = false;
        isHardUnlocked = false;
        SaveStore.Delete(UnlockedKey);
        SaveStore.Delete(HardUnlockedKey);
    }

    public void DeleteWeaponProgress() => SaveStore.Delete(LevelKey);

    /// <summary>Has the level and the unlock read from the save again.</summary>
    public void Reset()
    {
        _inUnlockedInitialized = _isUnlocked = false;
        _level = Unread;
        if (Data.weaponUpgradePrestige.value)
            _prestigeLevel = Unread;
    }

    private string SaveKey(string suffix) => $"{nameof(WeaponData)}_{name}_{suffix}";

    private void DealLevel()
    {
        if (Data.weaponUpgradePrestige.value)
            ComputeWeaponStatsLevels();
    }

    private bool LoadFlag(string key) => SaveStore.Load(key, unlockByDefault ? 1 : 0) == 1;

    private bool ReadFlag(string key, ref bool flag, ref bool isRead)
    {
        if (!isRead)
            (flag, isRead) = (LoadFlag(key), true);
        return flag;
    }

    /// <summary>Announces against the cached flag: a write before the first read announces even what the save already held.</summary>
    private static void WriteFlag(string key, ref bool flag, bool value, Action? onRaised)
    {
        var wasSet = flag;
        flag = value;
        SaveStore.Save(key, value ? 1 : 0);
        if (value && !wasSet)
            onRaised?.Invoke();
    }
}
