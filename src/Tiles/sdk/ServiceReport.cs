namespace Tiles.Sdk;

/// <summary>One report to the feedback service: its subject, the player's address and its content.</summary>
public readonly record struct ServiceReport(string Subject, string Email, string Content);
