/*
 * Nests one data folder scope in another and checks that the profile instance, the default
 * preference store and the holding back of saves belong to the innermost scope, and that the outer
 * ones return when it ends.
 */
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Data;

public sealed class ScopedStateTests
{
    [Fact]
    public void A_scope_has_its_own_profile_instance_preference_store_and_held_back_saves()
    {
        using var outer = new TempDataFolder();
        var profile = new UserData(delay: new RecordingDelay());
        profile.initDataStart();
        PreferenceStore.Default.SetInt("TotalLevelPassed", 2);

        using (var inner = new TempDataFolder())
        {
            Assert.Null(UserData.Instance);
            Assert.Equal(Path.Combine(inner.Root, "preferences.json"), PreferenceStore.Default.FilePath);
            Assert.False(PreferenceStore.Default.HasKey("TotalLevelPassed"));

            File.WriteAllBytes(inner.SaveFile, [1]);
            // The locked file leaves the inner profile with its saves held back, a state the outer
            // profile must not pick up.
            using (TempDataFolder.HoldOpen(inner.SaveFile))
            {
                new UserData(delay: new RecordingDelay()).initDataStart();
            }

            Assert.Single(inner.Errors);
        }

        Assert.Same(profile, UserData.Instance);
        Assert.Equal(2, PreferenceStore.Default.GetInt("TotalLevelPassed"));
        // Would log a warning if the inner scope's hold had leaked out.
        profile.saveData();
        Assert.Equal(["player.data", "preferences.json"], outer.FileNames);
        Assert.Empty(outer.Errors);
        Assert.Empty(outer.Warnings);
    }
}
