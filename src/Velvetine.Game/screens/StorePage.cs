using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Game.Screens;

/// <summary>
/// Where a five-star player is sent. A phone would take the app store's deep link; no desktop handles that, so the
/// game opens its own web page, <see cref="WebPage"/>, through the desktop's handler. The page is the host's setting
/// (an absolute http or https address) and <see cref="DefaultWebPage"/> without one; no other outside text reaches
/// the handler. The host sets <see cref="Opener"/>; without one, or when it cannot start a handler, the page stays
/// closed and the attempt is logged. Both are kept in the world's services; the properties are the current world's.
/// </summary>
public static class StorePage
{
    public const string DefaultWebPage = "https://velvetine.example/";

    private static readonly ScopedStatic<IUrlOpener?> OpenerSlot = new(null);
    private static readonly ScopedStatic<string> WebPageSlot = new(DefaultWebPage);

    public static IUrlOpener? Opener
    {
        get => OpenerSlot.Value;
        set => OpenerSlot.Value = value;
    }

    public static string WebPage
    {
        get => WebPageSlot.Value;
        set => WebPageSlot.Value = IsWebAddress(value) ? value : throw new ArgumentException($"'{value}' is not an http or https address.", nameof(value));
    }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string? value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp);

    /// <summary>Opens the game's web page of the world of <paramref name="services"/> with its opener; false, logged, when nothing could open it.</summary>
    public static bool Open(WorldServices services)
    {
        var page = services.Get(WebPageSlot);
        if (services.Get(OpenerSlot) is not { } opener)
        {
            Log.Warning($"Nothing opens links here, so the game's page {page} stays closed.");
            return false;
        }

        if (!opener.TryOpen(page))
        {
            Log.Warning($"No program answered the game's page {page}.");
            return false;
        }

        return true;
    }
}
