namespace Engine.Interface;

/// <summary>A language that the game has texts for: its code, which names its folder, and what it calls itself.</summary>
public sealed record Language(string Code, string Name);
