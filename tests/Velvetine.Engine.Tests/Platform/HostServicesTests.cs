/*
 * Checks that the data folder, gallery, settings and network can be reached only within a scope. A
 * table of reads and writes is run with no scope begun, and each must throw. Another test then
 * begins a scope on a temp folder and reads the same things back through it.
 */
using Velvetine.Engine.Platform;

namespace Velvetine.Engine.Tests.Platform;

/// <summary>No host in a test assembly gives the process its services, so only a scope's own can be reached.</summary>
public sealed class HostServicesTests
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "velvetine-host-services");

    /// <summary>
    /// Each case wraps its access in a delegate, so building the table touches nothing; the access
    /// happens, and throws, only when the test calls it.
    /// </summary>
    public static TheoryData<string, Action> MachineReads => new()
    {
        { "the data folder", () => _ = AppFolders.PersistentDataPath },
        { "the gallery", () => _ = AppFolders.GalleryPath },
        { "the network", () => _ = NetworkReachability.IsReachable },
        { "a setting", () => _ = HostServices.Current.Setting("VELVETINE_DATA_DIR") },
        { "moving the data folder", () => AppFolders.PersistentDataPath = Folder },
        { "moving the gallery", () => AppFolders.GalleryPath = Folder },
        { "another network probe", () => NetworkReachability.Probe = () => true },
    };

    [Theory]
    [MemberData(nameof(MachineReads))]
    public void Outside_any_scope_nothing_of_the_machine_can_be_asked_for_or_changed(string what, Action ask)
    {
        var error = Assert.Throws<InvalidOperationException>(ask);

        // The message has to point to RunScope, so an unrelated InvalidOperationException does not
        // pass.
        Assert.True(error.Message.Contains("RunScope", StringComparison.Ordinal), $"{what}: {error.Message}");
    }

    [Fact]
    public void A_scope_begun_on_a_folder_has_only_that_folder_no_setting_and_no_network()
    {
        using var scope = RunScope.Begin(Folder);

        Assert.Equal(Folder, AppFolders.PersistentDataPath);
        Assert.Equal(Path.Combine(Folder, HostServices.GalleryFolderName), AppFolders.GalleryPath);
        Assert.Null(HostServices.Current.Setting("VELVETINE_DATA_DIR"));
        Assert.False(NetworkReachability.IsReachable);
    }
}
