namespace Engine.Publishing;

/// <summary>The publisher of this run.</summary>
public static class Publisher
{
    private static IPublisher? _current;

    static Publisher() => Statics.OnReset(Reset);

    /// <summary>An <see cref="OfflinePublisher"/> unless another is set.</summary>
    public static IPublisher Current
    {
        get => _current ??= new OfflinePublisher(App.Settings.DataFolder is { } folder ? Path.Combine(folder, "tuning.json") : null);
        set => _current = value;
    }

    /// <summary>The game's own screens, for a publisher that brings none.</summary>
    public static IPublisherPresenter? Presenter { get; set; }

    /// <summary>A tuning class's values over the defaults of its constructor.</summary>
    public static T GetTuning<T>(this IPublisher publisher) where T : class, new() => (T)publisher.GetTuning(new T());

    private static void Reset() => (_current, Presenter) = (null, null);
}
