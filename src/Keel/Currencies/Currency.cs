using Engine.Audio;

namespace Keel.Currencies;

/// <summary>Something the player collects and spends. Its name is how <see cref="CurrencyManager"/> knows it.</summary>
public sealed partial class Currency : Asset
{
    /// <summary>The balance. Without one, every operation on the currency does nothing.</summary>
    public KeelInt? keelVar;

    /// <summary>What has been gained or lost since the level started.</summary>
    public KeelInt? levelKeelVar;

    public Sprite? sprite;

    /// <summary>Kept with the asset; a sound plays whenever its clip is set.</summary>
    public bool playSounds;

    /// <summary>As each flying icon appears.</summary>
    public AudioClip? spawnSound;

    /// <summary>As each flying icon arrives.</summary>
    public AudioClip? despawnSound;

    public AudioMixerGroup? optionalMixerGroup;
    public float volume = 1f;

    /// <summary>The least and the most.</summary>
    public Vector2 pitch = Vector2.One;

    /// <summary>Icons fly and the manager refreshes the counters.</summary>
    public bool animationsEnabled = true;

    /// <summary>Flies by its own <see cref="animations"/> and not the manager's.</summary>
    public bool overrideSettings;

    /// <summary>A change that is no gain refreshes the counters at once.</summary>
    public bool decreaseAnimation = true;

    public Animations animations = new();

    /// <summary>The balance when the manager last went through its changes.</summary>
    public int previousCount { get; internal set; }

    public int levelPreviousCount { get; internal set; }

    /// <summary>The counter that the icons fly to.</summary>
    public UICurrencyTarget? UITarget { get; internal set; }

    public int value
    {
        get => keelVar;
        set => keelVar?.value = value;
    }

    /// <summary>Reads as the balance when there is no level counter.</summary>
    public int levelValue
    {
        get => levelKeelVar?.value ?? value;
        set => levelKeelVar?.value = value;
    }

    internal RoutineHandle? routine { get; set; }

    /// <summary>The balance that the queued changes add up to.</summary>
    internal int queuedCount { get; set; }

    public static implicit operator int(Currency? currency) => currency?.value ?? 0;

    public void ResetAnimations() => animations = new Animations();

    internal void OnBalanceWritten() => CurrencyManager.OnCurrencyChanged(this);
}
