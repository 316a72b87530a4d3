using System.Globalization;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.State.Files;

/// <summary>A fresh world with its clock pinned, and the paths of its "SaveFiles/" folder.</summary>
internal sealed class FileFixture : IDisposable
{
    public static readonly DateTime Noon = new(2026, 3, 4, 12, 5, 6);

    private readonly TestWorld _world = new();

    public FileFixture() => World.WallClock.Set(Noon);

    public World World => _world.World;
    public List<string> Lines => _world.Lines;
    public string Folder => Path.Combine(World.Folders.Data, "SaveFiles");

    public string PathOf(string name) => Path.Combine(Folder, name);

    public string[] Aside(string name) => Directory.GetFiles(Folder, name + ".unreadable-*");

    public void Dispose() => _world.Dispose();

    /// <summary>A culture with "," decimals and "-" dates, under which the stored texts must not change.</summary>
    public static CultureInfo OddCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.DateSeparator = "-";
        culture.DateTimeFormat.ShortDatePattern = "dd-MM-yyyy";
        culture.NumberFormat.NumberDecimalSeparator = ",";
        return culture;
    }

    /// <summary>Runs <paramref name="action"/> under <paramref name="culture"/>, or the current culture when null.</summary>
    public static T Under<T>(CultureInfo? culture, Func<T> action)
    {
        var before = CultureInfo.CurrentCulture;
        if (culture is not null)
            CultureInfo.CurrentCulture = culture;
        try
        {
            return action();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
