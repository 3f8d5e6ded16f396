/*
 * Checks that DataFolder.Resolve uses the XDG path when it is absolute and falls back to
 * .local/share under the home folder when it is null, empty or relative.
 */
using SkylineWarden.Engine.Storage;

namespace SkylineWarden.Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("/xdg/data", "/home/p", "/xdg/data/SkylineWarden")]
    [InlineData(null, "/home/p", "/home/p/.local/share/SkylineWarden")]
    [InlineData("", "/home/p", "/home/p/.local/share/SkylineWarden")]
    [InlineData("relative/data", "/home/p", "/home/p/.local/share/SkylineWarden")]
    public void The_data_folder_follows_XDG_DATA_HOME_then_the_home_folder(string? xdg, string? home, string expected) =>
        Assert.Equal(expected, DataFolder.Resolve(xdg, home));
}
