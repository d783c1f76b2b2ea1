using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Palette;

/// <summary>The paged palette.</summary>
public sealed class PageSwiper : Component
{
    public const int NoBag = -1;
    public const int FirstAccessoryPage = 6;

    private static readonly ScopedStatic<PageSwiper?> Registered = new(null);

    public int currentOpenBag = NoBag;
    public SceneObject? popupBagContent;
    public int _currentPage = 1;
    public SceneObject[] pageList = [];
    public Home.TutorialController? tutorial;

    public static PageSwiper? Instance
    {
        get => Registered.Value is { IsDestroyed: false } swiper ? swiper : null;
        private set => Registered.Value = value;
    }

    public void GoToPage1() => _currentPage = 1;

    public SceneObject? getCurrentContentAssesories() => popupBagContent;

    protected override void OnCreate() => Instance = this;
}
