namespace Tiles.Exchange.Records;

/// <summary>The reward log on a grid, handed over even when empty.</summary>
public sealed class LoopListBanance : RewardLogGridFeeder
{
    protected override bool FeedsEmpty => true;
}
