/*
 * Opens two worlds on the same options and checks that the second is refused with the folder's
 * path, and that disposing the first lets a new one start.
 */
using Tiles.Platform;

namespace Tiles.Tests.Platform;

public class DataFolderLockTests
{
    [Fact]
    public void A_second_world_on_a_held_folder_is_refused_until_the_first_is_disposed()
    {
        var options = WorldOptions.Temporary(new Logger(_ => { }));
        var first = new World(options);

        var refused = Assert.Throws<DataFolderInUseException>(() => new World(options));
        Assert.Equal(options.Folders.Data, refused.Path);
        Assert.Contains(options.Folders.Data, refused.Message);

        first.Dispose();
        using var restarted = new World(options);
        Assert.NotNull(restarted.Prefs);
    }
}
