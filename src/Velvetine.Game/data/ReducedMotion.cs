using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Data;

/// <summary>
/// The player's reduced-motion choice, kept in the preferences (1 on, 0 or none off), and the world's motion that
/// follows it: moves, turns and zooms shown within <see cref="LongestMoveSeconds"/>, no sway, bob or pulse, no flash.
/// </summary>
public static class ReducedMotion
{
    public const string PreferenceKey = "ReducedMotion";

    /// <summary>The longest a page slide, a zoom or a popup's opening may take to show while motion is reduced.</summary>
    public const float LongestMoveSeconds = 0.2f;

    private const int On = 1;
    private const int Off = 0;

    public static bool IsChosen(WorldServices services) => PreferenceStore.Of(services).GetInt(PreferenceKey, Off) == On;

    /// <summary>Stores the choice and applies it at once.</summary>
    public static void Choose(World world, bool reduced)
    {
        PreferenceStore.Of(world.Services).SetInt(PreferenceKey, reduced ? On : Off);
        Apply(world);
    }

    /// <summary>Sets the world's motion as the stored choice says.</summary>
    public static void Apply(World world)
    {
        if (IsChosen(world.Services))
        {
            world.Motion.Reduce(LongestMoveSeconds);
        }
        else
        {
            world.Motion.Restore();
        }
    }
}
