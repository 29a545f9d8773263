namespace Engine.Hosting;

/// <summary>What a host decides about a run. The same seed, clock and input give the same run.</summary>
public sealed record AppSettings
{
    public string Identifier { get; init; } = "app";

    public string Version { get; init; } = "0.0.0";

    /// <summary>The only folder that the game writes to; null when it is to write nothing.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where progress is kept. Unless set, that is a file in <see cref="DataFolder"/>, or nowhere.</summary>
    public ISaveBackend? Save { get; init; }

    public int Seed { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public (int Width, int Height) ScreenSize { get; init; } = (1280, 720);

    /// <summary>The two-letter code of the language that the player's system speaks.</summary>
    public string SystemLanguage { get; init; } = "en";
}
