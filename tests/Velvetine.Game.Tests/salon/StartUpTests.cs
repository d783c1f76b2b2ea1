/*
 * Starts a whole salon session over a profile saved beforehand, then reads what the bootstrap set
 * up from the GameManager singleton and the session's world.
 */
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Tests.Salon;

/// <summary>The bootstrap: first object of the game scene, frame rate and the profile. Its start-up wait is tested with the services.</summary>
public sealed class StartUpTests
{
    [Fact]
    public void The_bootstrap_comes_first_of_the_scenes_objects_runs_at_sixty_frames_and_loads_the_saved_profile()
    {
        // The profile has to be saved before the session starts, since the bootstrap loads it on
        // the way up; the 4 and 2 checked below show that it was read back.
        using var session = new SalonSession(beforeStart: _ =>
            new UserData(new FixedClock(HostSettings.DefaultHeadlessClock)) { maxPage = 4, dailyLoginCount = 2 }.saveData());

        var manager = GameManager.instance!;
        Assert.Same(manager.SceneObject, session.World.Roots.First(root => !root.SurvivesSceneLoads));
        Assert.Equal(GameManager.TargetFrameRate, session.World.TargetFrameRate);
        Assert.Same(UserData.Instance, manager.userData);
        Assert.Equal((4, 2), (manager.userData!.maxPage, manager.userData.dailyLoginCount));
        Assert.NotNull(manager.dataManager);
        Assert.Same(manager.mainCam, session.Camera);
    }
}
