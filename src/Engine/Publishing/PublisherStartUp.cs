namespace Engine.Publishing;

/// <summary>How the publisher's start-up ended.</summary>
public readonly record struct PublisherStartUp(bool HasAdvertConsent);
