/*
 * Checks the order in which DataFolder.Resolve picks a folder, passing the environment in as a
 * function so that the process's own variables play no part.
 */
using DeepHook.Platform.Storage;

namespace DeepHook.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// A blank override or an empty variable counts as unset, and a relative XDG path is passed
    /// over for the home folder. The override and the variable are used as given, while the system
    /// places gain a "deephook" subfolder.
    /// </summary>
    [Theory]
    [InlineData("/over", "/env", "/xdg", "/home/ann", true, "/over")]
    [InlineData(null, "/env", "/xdg", "/home/ann", true, "/env")]
    [InlineData("  ", "/env", "/xdg", "/home/ann", true, "/env")]
    [InlineData(null, null, "/xdg", "/home/ann", true, "/xdg/deephook")]
    [InlineData(null, "", "relative/xdg", "/home/ann", true, "/home/ann/.local/share/deephook")]
    [InlineData(null, null, null, "/home/ann", true, "/home/ann/.local/share/deephook")]
    public void The_override_wins_then_the_variable_then_the_system_place(
        string? overrideDir, string? variable, string? xdg, string home, bool isLinux, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = variable,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        };

        var resolved = DataFolder.Resolve(overrideDir, name => environment.GetValueOrDefault(name), isLinux);

        Assert.Equal(expected, resolved);
    }

    [Fact]
    public void A_relative_override_becomes_absolute()
    {
        var resolved = DataFolder.Resolve("saves", _ => null, isLinux: true);

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), resolved);
    }
}
