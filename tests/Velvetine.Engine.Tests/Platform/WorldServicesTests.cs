/*
 * Checks where a world gets its folders, slot values and network probe. A world given services for
 * a folder keeps its own set, while a world made with just a clock follows the RunScope around it.
 * Both tests open a scope on FolderA first, and its disposal at the end of the test closes it
 * again.
 */
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Platform;

public sealed class WorldServicesTests
{
    private static readonly string FolderA = Path.Combine(Path.GetTempPath(), "velvetine-world-a");
    private static readonly string FolderB = Path.Combine(Path.GetTempPath(), "velvetine-world-b");

    [Fact]
    public void Worlds_on_services_of_their_own_keep_their_own_folders_and_values_beside_each_other()
    {
        // The factory names the folder of the scope it runs for, so the text shows whose services
        // made the value.
        var slot = new ScopedStatic<string>("process", scope => $"fresh in {Path.GetFileName(scope.Services.DataFolder)}");
        using var flow = RunScope.Begin(FolderA);
        var a = new World(WorldServices.InFolder(FolderA));
        var b = new World(WorldServices.InFolder(FolderB));

        b.Services.Set(slot, "set in b");

        Assert.Equal((FolderA, FolderB), (a.Services.DataFolder, b.Services.DataFolder));
        Assert.Equal(Path.Combine(FolderB, HostServices.GalleryFolderName), b.Services.GalleryFolder);
        Assert.Equal(("fresh in velvetine-world-a", "set in b"), (a.Services.Get(slot), b.Services.Get(slot)));
        // Reads through the surrounding scope, which also lies in FolderA; the value set in b must
        // not show here.
        Assert.Equal("fresh in velvetine-world-a", slot.Value);
        Assert.False(b.Services.IsOnline);
    }

    [Fact]
    public void A_world_made_in_a_scope_shares_its_values_folders_and_probe()
    {
        var slot = new ScopedStatic<int>(0);
        using var scope = RunScope.Begin(FolderA);
        var world = new World(new FixedClock(new DateTime(2026, 6, 1)));

        // Changed after the world was made, so the asserts fail if the world took a snapshot at
        // construction.
        slot.Value = 3;
        AppFolders.PersistentDataPath = FolderB;
        NetworkReachability.Probe = () => true;

        Assert.Equal(3, world.Services.Get(slot));
        Assert.Equal(FolderB, world.Services.DataFolder);
        Assert.True(world.Services.IsOnline);
        Assert.Same(world.Clock, world.Services.Clock);
    }
}
