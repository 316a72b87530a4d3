using System.Globalization;

namespace Tiles.State;

/// <summary>Dollar amounts keep two decimals: written with two fixed decimals and read back.</summary>
public static class Dollars
{
    public static float Round(float value) =>
        float.Parse(value.ToString("f2", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);
}
