namespace Tiles.Platform;

/// <summary>The game's random source. Integer ranges exclude the upper bound; float ranges include both ends.</summary>
public sealed class PlatformRandom
{
    private readonly Random _random;

    public PlatformRandom(int? seed)
    {
        FixedSeed = seed;
        _random = seed is int s ? new Random(s) : new Random();
    }

    /// <summary>The seed given on the command line, if any; with it every deal is reproducible.</summary>
    public int? FixedSeed { get; }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
