namespace Tiles.Exchange.Records;

/// <summary>The reward log on a grid; an empty log leaves the grid untouched.</summary>
public sealed class BannaceLoopList : RewardLogGridFeeder
{
    protected override bool FeedsEmpty => false;
}
