/*
 * Checks how HostSettings.FromEnvironment turns the headless flag and a variable lookup into seed,
 * clock, script path and screen size. Each test passes its own lookup function in place of the
 * process environment, so nothing has to be set or restored around a test. The cases cover unset,
 * valid, unusable and blank values.
 */
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Platform;

namespace Velvetine.Desktop.Tests.Hosting;

public class HostSettingsTests
{
    [Fact]
    public void Headless_runs_are_deterministic_by_default()
    {
        var settings = HostSettings.FromEnvironment(headless: true, _ => null);

        Assert.True(settings.Headless);
        Assert.Equal(HostSettings.DefaultSeed, settings.Seed);
        // IsType demands exactly FixedClock and returns the clock cast to it, which makes Now
        // available to compare.
        Assert.Equal(HostSettings.DefaultHeadlessClock, Assert.IsType<FixedClock>(settings.Clock).Now);
        Assert.Null(settings.ScriptPath);
        Assert.Equal((540, 960), (settings.ScreenWidth, settings.ScreenHeight));
    }

    [Fact]
    public void Windowed_runs_use_the_system_clock_unless_told_otherwise()
    {
        Assert.IsType<SystemClock>(HostSettings.FromEnvironment(headless: false, _ => null).Clock);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_environment_sets_seed_clock_and_script_in_either_mode(bool headless)
    {
        // The padded seed shows that surrounding spaces are accepted: " -17 " becomes -17.
        var variables = new Dictionary<string, string>
        {
            [HostSettings.SeedVariable] = " -17 ",
            [HostSettings.ClockVariable] = "2026-12-24T18:30:00",
            [HostSettings.ScriptVariable] = "/tmp/look.txt",
        };

        var settings = HostSettings.FromEnvironment(headless, name => variables.GetValueOrDefault(name));

        Assert.Equal(-17, settings.Seed);
        Assert.Equal(new DateTime(2026, 12, 24, 18, 30, 0), Assert.IsType<FixedClock>(settings.Clock).Now);
        Assert.Equal("/tmp/look.txt", settings.ScriptPath);
    }

    [Theory]
    [InlineData(HostSettings.SeedVariable, "1.5")]
    [InlineData(HostSettings.SeedVariable, "99999999999")]
    [InlineData(HostSettings.ClockVariable, "24/12/2026 soon")]
    [InlineData(HostSettings.ClockVariable, "2026-13-01T00:00:00")]
    public void A_value_that_cannot_be_used_is_refused_naming_variable_and_value(string variable, string value)
    {
        // Only the variable under test has a value, so nothing else can cause the refusal. 1.5 is
        // not whole, 99999999999 does not fit 32 bits and there is no month 13.
        var error = Assert.Throws<SettingsException>(() => HostSettings.FromEnvironment(true, name => name == variable ? value : null));

        Assert.StartsWith($"{variable}='{value}'", error.Message);
    }

    [Fact]
    public void Blank_values_count_as_unset()
    {
        // The lookup gives two spaces for any name, the clock's included, so a blank must not be
        // refused as malformed.
        var settings = HostSettings.FromEnvironment(true, _ => "  ");

        Assert.Equal(HostSettings.DefaultSeed, settings.Seed);
        Assert.Null(settings.ScriptPath);
    }
}
