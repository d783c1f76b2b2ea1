using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Game.Screens;

/// <summary>
/// The game's own page in the app store, opened through the store's deep link with the game's package identifier. The
/// link is always this one; no outside text reaches the handler. The host sets <see cref="Opener"/>; without one, or when
/// it cannot start a handler, the attempt is logged. The opener is kept in the world's services; <see cref="Opener"/> is
/// the current world's.
/// </summary>
public static class StorePage
{
    public const string PackageIdentifier = "com.velvetine.salon";
    public const string Link = "market://details?id=" + PackageIdentifier;

    private static readonly ScopedStatic<IUrlOpener?> OpenerSlot = new(null);

    public static IUrlOpener? Opener
    {
        get => OpenerSlot.Value;
        set => OpenerSlot.Value = value;
    }

    /// <summary>Opens the page with the opener of the world of <paramref name="services"/>.</summary>
    public static void Open(WorldServices services)
    {
        if (services.Get(OpenerSlot) is not { } opener)
        {
            Log.Warning($"Nothing opens links here, so the store page {Link} stays closed.");
            return;
        }

        if (!opener.TryOpen(Link))
        {
            Log.Warning($"No program answered the store page {Link}.");
        }
    }
}
