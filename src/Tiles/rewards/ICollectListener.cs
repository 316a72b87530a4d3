namespace Tiles.Rewards;

/// <summary>Told how a reward ended: declined or closed (nothing credited), or taken with its multiple.</summary>
public interface ICollectListener
{
    void close();

    void collectFinish(int multi);
}
