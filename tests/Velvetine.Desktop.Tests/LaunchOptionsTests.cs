/*
 * Checks that LaunchOptions.Parse accepts --headless, --help and -h, alone or combined, and
 * answers anything else with null and a message that ends in the usage text.
 */
namespace Velvetine.Desktop.Tests;

public class LaunchOptionsTests
{
    [Theory]
    [InlineData(new string[0], false, false)]
    [InlineData(new[] { "--headless" }, true, false)]
    [InlineData(new[] { "--help" }, false, true)]
    [InlineData(new[] { "-h", "--headless" }, true, true)]
    public void Known_arguments_are_understood(string[] args, bool headless, bool help)
    {
        Assert.Equal(new LaunchOptions(headless, help), LaunchOptions.Parse(args, out var error));
        Assert.Empty(error);
    }

    [Theory]
    [InlineData("--headles")]
    [InlineData("headless")]
    [InlineData("--HEADLESS")]
    public void Anything_else_is_an_error_with_the_usage(string arg)
    {
        // The valid first argument shows that one bad argument voids the whole line. --HEADLESS
        // fails because case counts.
        Assert.Null(LaunchOptions.Parse(["--headless", arg], out var error));
        Assert.Equal($"Unknown argument '{arg}'. {LaunchOptions.Usage}", error);
    }
}
