/*
 * Checks how a download address becomes a local file name, and how a path is tested against the
 * downloads folder. FromAddress takes the last segment of the address, decodes and cleans it, or
 * gives the fallback name. ResolvesInside judges a full path by where it ends up. The tests
 * themselves create no files.
 */
using Tiles.State;

namespace Tiles.Tests.State.Remote;

/// <summary>A package's local name comes from its address but can only be a plain name inside the downloads folder.</summary>
public sealed class DownloadNamesTests
{
    /// <summary>
    /// %20 and %3A decode to a space and a colon, which become underscores; the query is dropped,
    /// and a name that starts with a dot gives the fallback.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example.com/app/tiles-4.1_b.apk", "tiles-4.1_b.apk")]
    [InlineData("https://cdn.example.com/app/tiles%204.apk?x=1", "tiles_4.apk")]
    [InlineData("https://cdn.example.com/..%2F..%2Fx", DownloadNames.Fallback)]
    [InlineData("https://cdn.example.com/a/%2E%2E", DownloadNames.Fallback)]
    [InlineData("https://cdn.example.com/.x", DownloadNames.Fallback)]
    [InlineData("https://cdn.example.com/", DownloadNames.Fallback)]
    [InlineData("not an address", DownloadNames.Fallback)]
    [InlineData("https://cdn.example.com/a%3Ab.apk", "a_b.apk")]
    public void The_last_segment_is_cleaned_or_replaced(string address, string name) =>
        Assert.Equal(name, DownloadNames.FromAddress(address));

    [Theory]
    [InlineData(64, false)]
    [InlineData(65, true)]
    [InlineData(300, true)]
    public void A_name_over_64_characters_is_replaced(int length, bool replaced)
    {
        string segment = new('a', length);

        Assert.Equal(replaced ? DownloadNames.Fallback : segment, DownloadNames.FromAddress("https://cdn.example.com/" + segment));
    }

    /// <summary>
    /// An empty name leaves the path of the folder itself, which does not count as inside.
    /// </summary>
    [Theory]
    [InlineData("update.pkg", true)]
    [InlineData("../update.pkg", false)]
    [InlineData("sub/update.pkg", false)]
    [InlineData("", false)]
    public void Only_a_file_directly_in_the_folder_resolves_inside(string name, bool inside)
    {
        string folder = Path.Combine(Path.GetTempPath(), "tiles-names", "downloads");

        Assert.Equal(inside, DownloadNames.ResolvesInside(Path.Combine(folder, name), folder));
    }
}
