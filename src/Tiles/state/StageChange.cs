namespace Tiles.State;

/// <summary>What one application of the stage rules did to an order record.</summary>
/// <param name="Record">The record after the change.</param>
/// <param name="Event">The status event to send, or null.</param>
/// <param name="UsedAds">Ads the finished stage used up, to add to the used-ads counter.</param>
public readonly record struct StageChange(ExchangeNew Record, string? Event, int UsedAds);
