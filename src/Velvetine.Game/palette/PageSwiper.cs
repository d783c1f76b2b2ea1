using System.Collections;
using System.Numerics;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Palette;

/// <summary>
/// The strip of pages at the bottom of the salon: pages 1 to 5 hold the tool buttons, pages 6 to 10 the accessory
/// lists in <see cref="Configs.SORT_LIST_PAGE_ITEM"/> order. A sideways swipe or the next and previous buttons slide
/// it a page along while the salon background shifts and the character sways; the block screen covers everything
/// while it slides. It also fills the accessory lists, opens the popup bag of one kind, puts a chosen accessory on the
/// character and ends the styling with the done button.
/// Each time it is shown (every salon visit start) it refills the accessory lists from the pool; the popup bag's cells
/// come from the same template but are kept apart: a bag always shows each of its items once, and opening or closing
/// it leaves the pages' cells alone.
/// </summary>
public sealed partial class PageSwiper : Component, IDragHandler, IEndDragHandler
{
    /// <summary>Local x between two pages.</summary>
    public const float PageWidth = 1620f;

    /// <summary>The width the swipe threshold is a fraction of, in reference canvas pixels.</summary>
    public const float SwipeReference = ScreenInfo.ReferenceWidth;

    public const int FirstPage = 1;

    /// <summary>The first accessory page; pages below it hold tools.</summary>
    public const int FirstAccessoryPage = 6;

    public const int NoBag = -1;
    public const string BagButtonPrefix = "btnBag_";

    /// <summary>Seconds after a page fill or a bag open at which a running tutorial moves on.</summary>
    public const float AccessoryTutorialDelay = 0.275f;

    public const int Curler1Badge = 0;
    public const int Curler2Badge = 1;
    public const int EarringBagBadge = 2;

    // The palette of a world, kept in its services.
    private static readonly ScopedStatic<PageSwiper?> Registered = new(null);

    public float percentThreshold = 0.2f;
    public float easing = 1f;
    public bool isOpenBag;

    /// <summary>The kind of the bag whose cells were filled last; <see cref="NoBag"/> when none.</summary>
    public int currentOpenBag = NoBag;

    /// <summary>False while a page slide runs; accessories on the character are picked up only while it is true.</summary>
    public bool isCanTouch = true;

    /// <summary>The last reachable page; the scene sets the real count.</summary>
    public int totalPages = 7;

    /// <summary>The local position at which the current page shows: the slide's target.</summary>
    public Vector3 _panelLocation;

    public int _currentPage = FirstPage;
    public Button? btnNext;
    public Button? btnPrevious;
    public Button? btnDone;

    /// <summary>Page n is element n − 1.</summary>
    public SceneObject[] pageList = [];

    public SceneObject? popupBag;

    /// <summary>Parent of the popup bag's cells.</summary>
    public SceneObject? popupBagContent;

    /// <summary>The accessory cell template of the pages and the popup bag.</summary>
    public SceneObject? prfItemBag;

    /// <summary>By accessory kind: the open marker of that kind's bag button.</summary>
    public SceneObject?[] btnExtendList = [];

    /// <summary>The hint hand over an open bag.</summary>
    public SceneObject? pointerAnim;

    /// <summary>New-item badges: the two curler buttons, then the earring bag.</summary>
    public SceneObject?[] newIconList = [];

    public SceneObject?[] snowDecorList = [];
    public SequenceHandle bagSequence;

    public GameController? gameController;
    public IPaletteScreen? gamePlayUI;
    public ITutorialSteps? tutorial;

    private RoutineHandle _slide;
    private bool _isSliding;
    private bool _isBagClosing;

    /// <summary>The current world's palette: <see cref="Of"/> the flow's services.</summary>
    public static PageSwiper? Instance => Registered.Value is { IsDestroyed: false } swiper ? swiper : null;

    /// <summary>The world's palette, or null while it has none.</summary>
    /// <summary>The name of the button that opens and closes the bag of one kind.</summary>
    public static string BagButtonName(ACCESSORIES_TYPE kind) => BagButtonPrefix + kind;

    public static PageSwiper? Of(WorldServices services) => services.Get(Registered) is { IsDestroyed: false } swiper ? swiper : null;

    private bool IsTutorialOn => tutorial is { IsOn: true };

    private DataManager Preferences => DataManager.Of(Services);

    /// <summary>Back to page 1 at the start of a visit: the popup bag only plays its closing pop, its open state stays.</summary>
    public void GoToPage1()
    {
        if (_isSliding)
        {
            StopRoutine(_slide);
            _isSliding = false;
            EndBlock();
        }

        Transform.LocalPosition = Vector3.Zero;
        _panelLocation = Vector3.Zero;
        _currentPage = FirstPage;
        HideBag();
        ShowPageButtons(previous: false, next: true, done: false);
        isCanTouch = true;
        if (Preferences.IsDoneItemTut == 0 && UserData.Of(Services) is { maxPage: FirstPage })
        {
            tutorial?.InitItemTut(FirstPage);
        }
    }

    /// <summary>The palette does not follow the finger: only the end of a drag counts.</summary>
    public void OnDrag(PointerEventData eventData)
    {
    }

    /// <summary>
    /// A swipe: a drag of at least <see cref="percentThreshold"/> of the reference width turns one page towards where
    /// the finger went; a shorter one, or one past either end, slides back to where the palette was.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (IsTutorialOn || gameController is { _typeChoice: ITEM_TYPE.pickup_item })
        {
            return;
        }

        BeginSlide();
        var swipe = (eventData.PressPosition.X - eventData.Position.X) / SwipeReference;
        if (MathF.Abs(swipe) < percentThreshold)
        {
            StartSlide(Transform.LocalPosition, _panelLocation);
            return;
        }

        var target = _panelLocation;
        if (swipe > 0f && _currentPage < totalPages)
        {
            _currentPage++;
            gameController?.MoveBGToRight();
            gameController?.AnimMoveRight();
            target.X -= PageWidth;
        }
        else if (swipe < 0f && _currentPage >= FirstPage + 1)
        {
            _currentPage--;
            gameController?.MoveBGToLeft();
            gameController?.AnimMoveLeft();
            target.X += PageWidth;
        }

        ShowButtonsForPage();
        StartSlide(Transform.LocalPosition, target);
        _panelLocation = target;
    }

    public void OnClickNext()
    {
        if (IsTutorialOn)
        {
            return;
        }

        AudioManager.Play(Services, PaletteSounds.LeftRight, 1f, false);
        BeginSlide();
        ClearHand();
        var target = _panelLocation;
        if (_currentPage < totalPages)
        {
            _currentPage++;
            var isLast = _currentPage == totalPages;
            ShowPageButtons(previous: true, next: !isLast, done: isLast);
            target.X -= PageWidth;
        }

        gameController?.MoveBGToRight();
        StartSlide(Transform.LocalPosition, target);
        _panelLocation = target;
        AllToolsBackToNormal();
        gameController?.AnimMoveRight();
    }

    public void OnClickPrevious()
    {
        if (IsTutorialOn)
        {
            return;
        }

        AudioManager.Play(Services, PaletteSounds.LeftRight, 1f, false);
        BeginSlide();
        ClearHand();
        var target = _panelLocation;
        if (_currentPage > FirstPage)
        {
            _currentPage--;
            ShowPageButtons(previous: _currentPage != FirstPage, next: true, done: false);
            target.X += PageWidth;
        }

        gameController?.MoveBGToLeft();
        StartSlide(Transform.LocalPosition, target);
        _panelLocation = target;
        AllToolsBackToNormal();
        gameController?.AnimMoveLeft();
    }

    /// <summary>The keyboard's next page: a click on the next button, when a click could reach it.</summary>
    public bool PressNext() => PressIfReachable(btnNext, OnClickNext);

    /// <summary>The keyboard's previous page: a click on the previous button, when a click could reach it.</summary>
    public bool PressPrevious() => PressIfReachable(btnPrevious, OnClickPrevious);

    /// <summary>The tool button of <paramref name="tool"/>, or null for a type that has none.</summary>
    public ItemController? ToolButton(ITEM_TYPE tool)
    {
        foreach (var item in gamePlayUI?.ToolButtons ?? [])
        {
            if (item.type == tool)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>A keyboard shortcut for a tool: a click on its button, wherever its page is; false when none could be clicked.</summary>
    public bool PressTool(ITEM_TYPE tool) => ToolButton(tool)?.Press() ?? false;

    /// <summary>
    /// Slides the palette from <paramref name="start"/> to <paramref name="end"/> over <paramref name="seconds"/> with a
    /// smooth step (within the longest move while motion is reduced), the tool in hand cleared each frame; ends by
    /// lifting the block and starting a due tutorial.
    /// </summary>
    public IEnumerator SmoothMove(Vector3 start, Vector3 end, float seconds)
    {
        if (_currentPage < FirstAccessoryPage)
        {
            tutorial?.HideItemTut();
        }
        else
        {
            tutorial?.HideAccessoryTut();
        }

        HideBag();
        isOpenBag = false;
        HideBagMarkers();
        seconds = World.Motion.Shown(seconds);
        var time = 0f;
        var isFirstFrame = true;
        do
        {
            time += World.Time.DeltaTime / seconds;
            var progress = Math.Clamp(time, 0f, 1f);
            var smooth = progress * progress * (3f - (2f * progress));
            Transform.LocalPosition = start + ((end - start) * smooth);
            ClearHand();
            if (isFirstFrame)
            {
                AllToolsBackToNormal();
                isFirstFrame = false;
            }

            yield return Wait.NextFrame;
        }
        while (time <= 1f);

        _isSliding = false;
        EndBlock();
        var preferences = Preferences;
        if (_currentPage == FirstPage && preferences.IsDoneItemTut == 0)
        {
            tutorial?.InitItemTut(FirstPage);
            yield break;
        }

        if (_currentPage == FirstAccessoryPage && preferences.IsDoneAccessoryTut == 0)
        {
            tutorial?.InitAccessoryTut(FirstAccessoryPage);
        }
    }

    /// <summary>Hides every page object.</summary>
    public void HideAllPage()
    {
        foreach (var page in pageList)
        {
            page.SetActive(false);
        }
    }

    /// <summary>The parent of the current page's accessory cells, or null on a page without a list.</summary>
    public SceneObject? getCurrentContentAssesories() =>
        PageAt(_currentPage)?.GetComponent<ScrollViewBagController>()?.GetTransformContent();

    /// <summary>The Christmas decorations follow the theme while it is offered; otherwise they stay hidden.</summary>
    public void ShowSnowDecorBox()
    {
        if (UserData.Of(Services) is not { } profile)
        {
            return;
        }

        bool? shown = !profile.isShowThemeXmas ? false : profile.themeId switch
        {
            0 => false,
            1 => true,
            _ => null,
        };
        if (shown is not { } isShown)
        {
            return;
        }

        foreach (var decor in snowDecorList)
        {
            decor?.SetActive(isShown);
        }
    }

    protected override void OnCreate() => Services.Set(Registered, this);

    protected override void OnEnable()
    {
        HideBagMarkers();
        ShowSnowDecorBox();
        OnInitItemPageAccessories();
    }

    protected override void OnFirstActive()
    {
        _panelLocation = Transform.LocalPosition;
        ShowPageButtons(previous: false, next: true, done: false);
        if (UserData.Of(Services) is not { } profile)
        {
            return;
        }

        pointerAnim?.SetActive(!profile.isOffHand[0]);
        ShowBadge(Curler1Badge, profile.isNewXoan1New[0]);
        ShowBadge(Curler2Badge, profile.isNewXoan2New[0]);
        ShowBadge(EarringBagBadge, profile.isNewBoxEarringNew[0]);
    }

    // Hidden mid-slide, the slide's routine stops with the palette: it lands on its page and lifts the block itself.
    protected override void OnDisable()
    {
        if (!_isSliding)
        {
            return;
        }

        _isSliding = false;
        Transform.LocalPosition = _panelLocation;
        EndBlock();
    }

    protected override void OnDestroy()
    {
        if (Services.Get(Registered) == this)
        {
            Services.Set(Registered, null);
        }
    }

    private static void ShowPageButton(Button? button, bool isShown) => button?.SceneObject.SetActive(isShown);

    private bool PressIfReachable(Button? button, Action click)
    {
        if (!IsActiveAndEnabled || button is not { IsActiveAndEnabled: true } || !button.IsInteractable() || gamePlayUI is { IsBlocked: true })
        {
            return false;
        }

        click();
        return true;
    }

    private SceneObject? PageAt(int page) => page >= 1 && page <= pageList.Length ? pageList[page - 1] : null;

    private void BeginSlide()
    {
        isCanTouch = false;
        gamePlayUI?.BlockScreen?.SetActive(true);
        if (gamePlayUI is { } screen)
        {
            screen.IsBlocked = true;
        }
    }

    private void EndBlock()
    {
        gamePlayUI?.BlockScreen?.SetActive(false);
        if (gamePlayUI is { } screen)
        {
            screen.IsBlocked = false;
        }

        isCanTouch = true;
    }

    private void StartSlide(Vector3 start, Vector3 end)
    {
        StopRoutine(_slide);
        _isSliding = true;
        _slide = StartRoutine(SmoothMove(start, end, easing));
    }

    private void ClearHand()
    {
        if (gameController is { } salon)
        {
            salon._typeChoice = ITEM_TYPE.NULL;
        }
    }

    private void AllToolsBackToNormal()
    {
        foreach (var item in gamePlayUI?.ToolButtons ?? [])
        {
            item.BackToNormal();
        }
    }

    private void ShowButtonsForPage()
    {
        if (_currentPage == FirstPage)
        {
            ShowPageButtons(previous: false, next: true, done: false);
        }
        else if (_currentPage == totalPages)
        {
            ShowPageButtons(previous: true, next: false, done: true);
        }
        else
        {
            ShowPageButtons(previous: true, next: true, done: false);
        }
    }

    private void ShowPageButtons(bool previous, bool next, bool done)
    {
        ShowPageButton(btnPrevious, previous);
        ShowPageButton(btnNext, next);
        ShowPageButton(btnDone, done);
    }

    private void HideBagMarkers()
    {
        foreach (var marker in btnExtendList)
        {
            marker?.SetActive(false);
        }
    }

    private void ShowBadge(int badge, bool isShown)
    {
        if (badge < newIconList.Length)
        {
            newIconList[badge]?.SetActive(isShown);
        }
    }
}
