/*
 * Checks the lifetime rules of the game's services and the small helpers they share. The
 * constructor binds the service layer to a world, and the tests then go through each service's
 * static Instance, which looks in the bound world and creates the service when none is found. That
 * held instance and the binding are static state, so a test depends on the Bind made just before
 * it. The remaining tests cover log prefixes and levels and the conversions between text, numbers
 * and booleans.
 */
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game.Builders;
using Velvetine.Game.Services;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests.Services;

public sealed class ServiceLayerTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly World _world = new(new FixedClock(ServiceWorld.StartClock), new SeededRandom(1));

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts with its own
    /// world and a new binding.
    /// </summary>
    public ServiceLayerTests() => Zelt_Services.Bind(_world, new ServiceScreenBuilder());

    [Fact]
    public void A_service_is_created_once_on_a_root_of_its_name_that_survives_scene_loads()
    {
        // Exists only asks: it must run before the first read of Instance, which creates the
        // service.
        Assert.False(SDKManager.Exists());

        var first = SDKManager.Instance!;
        _world.LoadScene(_ => { });

        Assert.True(SDKManager.Exists());
        Assert.Same(first, SDKManager.Instance);
        Assert.Equal("SDKManager", first.SceneObject.Name);
        Assert.True(first.SceneObject.SurvivesSceneLoads);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void A_service_already_in_the_scene_is_found_rather_than_made_again()
    {
        var placed = _world.CreateObject("Services").AddComponent<FirebaseManager>();

        Assert.Same(placed, FirebaseManager.Instance);
        // Still one root, so reading Instance added no object of its own beside the placed one.
        Assert.Single(_world.Roots);
    }

    [Fact]
    public void Once_a_service_object_is_destroyed_the_service_is_gone_for_the_run()
    {
        var first = SDKManager.Instance!;
        first.SceneObject.Destroy();

        Assert.Null(SDKManager.Instance);
        // Reset alone does not bring a destroyed service back; only the Bind to a new world below
        // does.
        SDKManager.Reset();
        Assert.Null(SDKManager.Instance);
        // Nothing is asserted here: the call passes by not throwing while the service is gone.
        SDKManager.PushAFEvent(EventNames.AfRewardedAdEligible);

        Zelt_Services.Bind(new World(new FixedClock(ServiceWorld.StartClock)), new ServiceScreenBuilder());
        Assert.NotNull(SDKManager.Instance);
    }

    [Fact]
    public void Reset_forgets_the_held_service_so_the_next_one_is_looked_for_again()
    {
        var first = SDKManager.Instance!;
        // The object is inactive but not destroyed, so the lookup passes over it and a second root
        // is made, giving two.
        first.SceneObject.SetActive(false);
        SDKManager.Reset();

        var second = SDKManager.Instance!;

        Assert.NotSame(first, second);
        Assert.Equal(2, _world.Roots.Count);
    }

    [Theory]
    [InlineData(Zelt_LogType.Plain, LogLevel.Information)]
    [InlineData(Zelt_LogType.Warning, LogLevel.Warning)]
    [InlineData(Zelt_LogType.Error, LogLevel.Error)]
    [InlineData(Zelt_LogType.Exception, LogLevel.Error)]
    [InlineData((Zelt_LogType)9, LogLevel.Error)]
    public void The_service_log_prefixes_each_line_and_maps_its_type_to_a_level(Zelt_LogType type, LogLevel level)
    {
        Zelt_Utils.Log("hello", type);

        // Single also demands that binding the services in the constructor logged nothing.
        var line = Assert.Single(_folder.Lines.Lines);
        Assert.Equal(level, line.Level);
        Assert.Equal("====> Zelt SDK: hello", line.Message);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("True", true)]
    [InlineData(" true", false)]
    [InlineData("1", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_the_word_true_in_any_case_reads_as_true(string? input, bool expected) =>
        Assert.Equal(expected, Zelt_Utils.StringToBool(input));

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_1_reads_as_true_and_true_is_stored_as_1(int input, bool expected)
    {
        Assert.Equal(expected, Zelt_Utils.IntToBool(input));
        // The way back starts from the boolean, not the input: 2 reads as false, and false is
        // stored as 0.
        Assert.Equal(expected ? 1 : 0, Zelt_Utils.BoolToInt(expected));
    }

    public void Dispose() => _folder.Dispose();
}
