using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Data;
using Velvetine.Game.Palette;

namespace Velvetine.Game.Builders;

/// <summary>
/// The tool buttons of palette pages 1 to 5, in the page's units: a clear hit area, the tool's shadow and its picture,
/// which lifts and wiggles while the tool is chosen. Each colour spray's picture is drawn in its own colour.
/// </summary>
public static class ToolButtonBuilder
{
    /// <summary>
    /// The outermost buttons' centres stay this far in from the page's sides, in page units, so the tutorial's highlight
    /// ring around them (300 canvas pixels, 450 page units) stays inside the screen.
    /// </summary>
    public const float EdgeInset = 240f;

    /// <summary>The tools of each tool page, page 1 first: washing, then cutting and styling, then the colour sprays.</summary>
    public static readonly ITEM_TYPE[][] Pages =
    [
        [ITEM_TYPE.water, ITEM_TYPE.shampoo, ITEM_TYPE.towel, ITEM_TYPE.dryer, ITEM_TYPE.comb],
        [ITEM_TYPE.scissors, ITEM_TYPE.hair_growth, ITEM_TYPE.dap_xu_1, ITEM_TYPE.dap_xu_2, ITEM_TYPE.ep_thang],
        [ITEM_TYPE.xoan_1, ITEM_TYPE.xoan_2, ITEM_TYPE.color_0, ITEM_TYPE.color_1, ITEM_TYPE.color_2],
        [ITEM_TYPE.color_3, ITEM_TYPE.color_4, ITEM_TYPE.color_5, ITEM_TYPE.color_6, ITEM_TYPE.color_7],
        [ITEM_TYPE.color_8, ITEM_TYPE.color_9, ITEM_TYPE.color_10, ITEM_TYPE.color_11],
    ];

    /// <summary>
    /// Every tool's column: the spacing of the fullest page. All pages share it, so a tool keeps its size as pages turn.
    /// </summary>
    public static readonly float Column = ButtonX(PageSwiper.PageWidth, Pages.Max(p => p.Length), 1) - ButtonX(PageSwiper.PageWidth, Pages.Max(p => p.Length), 0);

    /// <summary>
    /// The pictures are a little wider than their column: each tool is painted inside a clear margin of about a tenth of
    /// its box, which keeps neighbours apart.
    /// </summary>
    public static readonly Vector2 PictureSize = new Vector2(Column * PictureOverColumn);

    public static readonly Vector2 ShadowSize = PictureSize * new Vector2(ShadowWidthShare, ShadowHeightShare);

    /// <summary>The shadow's centre below the picture's.</summary>
    public static readonly float ShadowY = -PictureSize.Y * ShadowDropShare;

    /// <summary>The hit area: the picture's height across the whole column, so its corner badge sits on the picture's corner.</summary>
    public static readonly Vector2 ButtonSize = new(Column, PictureSize.Y);

    /// <summary>The picture's centre above the page's, so the picture and its shadow together stand in the page's middle.</summary>
    public static readonly float ButtonY = ((-ShadowY + (ShadowSize.Y / 2f)) - (PictureSize.Y / 2f)) / 2f;

    private const float PictureOverColumn = 1.05f;
    private const float ShadowWidthShare = 0.89f;
    private const float ShadowHeightShare = 0.27f;
    private const float ShadowDropShare = 0.52f;

    private const float WiggleDegrees = 7f;
    private const float WiggleSwell = 1.06f;
    private const float WiggleSeconds = 1.2f;

    /// <summary>The tool's own animation: a gentle sway and swell of the picture, looping while the tool is chosen.</summary>
    public static AnimationClip Wiggle { get; } = new AnimationClip("toolWiggle") { Loop = true }
        .AddLocalRotation(
            "spr",
            new Keyframe<float>(0f, 0f, Ease.InOutSine),
            new Keyframe<float>(WiggleSeconds * 0.25f, WiggleDegrees, Ease.InOutSine),
            new Keyframe<float>(WiggleSeconds * 0.75f, -WiggleDegrees, Ease.InOutSine),
            new Keyframe<float>(WiggleSeconds, 0f))
        .AddLocalScale(
            "spr",
            new Keyframe<Vector3>(0f, Vector3.One, Ease.InOutSine),
            new Keyframe<Vector3>(WiggleSeconds * 0.5f, new Vector3(WiggleSwell), Ease.InOutSine),
            new Keyframe<Vector3>(WiggleSeconds, Vector3.One));

    /// <summary>Builds the buttons of <paramref name="tools"/> side by side across a page of <paramref name="pageWidth"/>.</summary>
    public static List<ItemController> BuildPage(UiBuilder ui, ArtLibrary art, SceneObject page, float pageWidth, IReadOnlyList<ITEM_TYPE> tools, PaletteLinks links)
    {
        var buttons = new List<ItemController>(tools.Count);
        for (var i = 0; i < tools.Count; i++)
        {
            buttons.Add(Build(ui, art, page, new Vector2(ButtonX(pageWidth, tools.Count, i), ButtonY), tools[i], links));
        }

        return buttons;
    }

    /// <summary>
    /// The centre of button <paramref name="index"/> of <paramref name="count"/>: evenly spaced and centred on the page,
    /// no wider apart than an equal share of the page, and the outermost no nearer the sides than <see cref="EdgeInset"/>.
    /// </summary>
    public static float ButtonX(float pageWidth, int count, int index)
    {
        var spacing = count > 1 ? MathF.Min(pageWidth / count, (pageWidth - (2f * EdgeInset)) / (count - 1)) : 0f;
        return spacing * (index - ((count - 1) / 2f));
    }

    private static ItemController Build(UiBuilder ui, ArtLibrary art, SceneObject page, Vector2 position, ITEM_TYPE tool, PaletteLinks links)
    {
        var root = ui.Image(ItemController.ButtonName(tool), page, UiPlace.Center(position, ButtonSize), null, ColorRgba.Transparent).SceneObject;
        var shadow = ui.Image("sprShadow", root, UiPlace.Center(new Vector2(0f, ShadowY), ShadowSize), art.Get(UiSprites.ToolShadow));
        shadow.RaycastTarget = false;
        var picture = ui.Image("spr", root, UiPlace.Center(Vector2.Zero, PictureSize), art.Get(UiSprites.Tool(tool)));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;

        var animation = root.AddComponent<KeyframeAnimation>(anim => anim.Clip = Wiggle);
        var controller = root.AddComponent<ItemController>(item =>
        {
            item.type = tool;
            item.spr = picture;
            item.sprShadow = shadow;
            item.anim = animation;
            item.gameController = links.GameController;
            item.gamePlayUI = links.GamePlayUI;
            item.tutorial = links.Tutorial;
        });
        root.AddComponent<Button>(button =>
        {
            button.Transition = SelectableTransition.Scale;
            button.OnClick += controller.OnClickItem;
        });
        return controller;
    }
}
