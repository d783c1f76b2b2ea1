using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Game.Screens;

/// <summary>
/// The game's own page in the app store, opened through the store's deep link with the game's package identifier. The
/// link is always this one; no outside text reaches the handler. The host sets <see cref="Opener"/>; without one, or when
/// it cannot start a handler, the attempt is logged. The opener follows <see cref="RunScope"/>.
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

    public static void Open()
    {
        if (Opener is not { } opener)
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
