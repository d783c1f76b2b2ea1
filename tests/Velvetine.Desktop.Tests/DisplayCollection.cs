namespace Velvetine.Desktop.Tests;

/// <summary>Window tests run one at a time: concurrent xvfb-run -a calls can race for the same display number.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DisplayCollection
{
    public const string Name = "Display";
}
