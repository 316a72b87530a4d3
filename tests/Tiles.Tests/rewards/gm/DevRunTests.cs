/*
 * Checks that parsing `--dev` sets the Dev flag and that an empty command line leaves it off.
 */
using Tiles.Desktop;

namespace Tiles.Tests.Rewards.Gm;

public sealed class DevRunTests
{
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--dev" }, true)]
    public void Only_dev_on_the_command_line_makes_a_developer_run(string[] args, bool dev)
    {
        Assert.Equal(dev, CommandLine.Parse(args).Dev);
    }
}
