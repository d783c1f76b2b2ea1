using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Palette;

/// <summary>
/// The paged palette at the bottom of the salon. The pages are not built yet; what the salon reads of it is there: the
/// palette accepts touches (<see cref="isCanTouch"/>), since no page ever slides.
/// </summary>
public sealed class PageSwiper : Component
{
    private static readonly ScopedStatic<PageSwiper?> Registered = new(null);

    /// <summary>False while a page slides; the accessories on the character can only be picked up while it is true.</summary>
    public bool isCanTouch = true;

    public static PageSwiper? Instance
    {
        get => Registered.Value is { IsDestroyed: false } swiper ? swiper : null;
        private set => Registered.Value = value;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Registered.Value == this)
        {
            Instance = null;
        }
    }
}
