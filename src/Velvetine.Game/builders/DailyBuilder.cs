/*
 * Builds two popups that share the same shell of backdrop, panel and title, and wires each to its
 * controller. Build makes the day tiles first, each with a picture looked up from the catalog by
 * day, then adds the daily controller, which takes the tile list, and only then gives each tile
 * its link back. The reward popup follows as a second, separate tree. Art that cannot be found is
 * replaced by a flat colour, so the layout holds without it.
 */
using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Data;
using Velvetine.Game.Home;

namespace Velvetine.Game.Builders;

/// <summary>
/// Builds the daily reward popup <c>@popupDaily</c> (six day tiles in two rows and the wide seventh tile, the claim
/// button <c>@btnClaim</c>, a close button) and the reward-received popup <c>@popupRewardDaily</c>, both inactive over
/// the whole canvas. Each tile's picture is the item its claim unlocks, taken from the catalog: build them after
/// <see cref="GameReference"/> exists, and after the screens they open over.
/// </summary>
public static class DailyBuilder
{
    public const string DailyName = "popupDaily";
    public const string RewardName = "popupRewardDaily";
    public const int TilesPerRow = 3;
    public const float TitleFontSize = 64f;
    public const float DayFontSize = 40f;
    public const float ButtonFontSize = 56f;

    public static readonly Vector2 PanelSize = new(1000f, 1400f);
    public static readonly Vector2 TileSize = new(260f, 300f);
    public static readonly Vector2 LastTileSize = new(820f, 300f);
    public static readonly Vector2 BarSize = new(240f, 72f);
    public static readonly Vector2 LastBarSize = new(560f, 76f);
    public static readonly Vector2 TickSize = new(150f, 150f);
    public static readonly Vector2 ItemSize = new(170f, 170f);
    public static readonly Vector2 ClaimSize = new(420f, 150f);
    public static readonly Vector2 CloseSize = new(130f, 130f);
    public static readonly Vector2 RewardPanelSize = new(820f, 880f);
    public static readonly Vector2 RaysSize = new(640f, 640f);
    public static readonly Vector2 SnowCapSize = new(600f, 120f);
    /// <summary>
    /// Distance between tile centres, not the blank between tiles: with tiles of 260 by 300 it
    /// leaves 20 across and 30 down. Changing TileSize means changing this too.
    /// </summary>
    public static readonly Vector2 TileGap = new(280f, 330f);
    /// <summary>
    /// The last byte is alpha, so the backdrop is built fully transparent and shows nothing until
    /// its colour gains alpha.
    /// </summary>
    public static readonly ColorRgba Dim = ColorRgba.FromBytes(0x2A, 0x10, 0x22, 0);
    public static readonly ColorRgba Ink = ColorRgba.FromBytes(0x8A, 0x2E, 0x5C);
    public static readonly ColorRgba Candy = ColorRgba.FromBytes(0xFF, 0x6F, 0xA5);
    public static readonly ColorRgba Panel = ColorRgba.FromBytes(0xFF, 0xE4, 0xEF);

    public static (DailyUIController Daily, PopupRewardDaily Reward) Build(UiBuilder ui, HomeSprites sprites)
    {
        DailyUIController daily = null!;
        var (root, mask, panel) = Shell(ui, sprites, DailyName, UiSprites.DailyPanel, PanelSize, "Daily Reward");
        // The handler reads daily when clicked, by which time the controller below has been
        // assigned. The last argument tints the button only if its sprite is missing; with a
        // sprite, null leaves the default colour.
        ui.Button("btnClose", panel.SceneObject, UiPlace.At(UiAnchor.TopRight, new Vector2(10f, 10f), CloseSize), sprites.Find(UiSprites.ButtonClose), () => daily.OnClickClose(), sprites.Find(UiSprites.ButtonClose) is null ? Candy : null);
        // A new profile, not the player's, is used to work out the item ids, so the pictures do
        // not depend on what the player already owns.
        var fresh = new UserData();
        var tiles = new List<ItemDailyController>();
        for (var day = 0; day < DailySchedule.DayCount; day++)
        {
            // A tile's picture may be one painted on demand: start on it now, not at the popup's first frame.
            var picture = TilePicture(ui.World, fresh, day);
            picture?.PaintAhead();
            tiles.Add(Tile(ui, sprites, panel.SceneObject, day, picture));
        }

        var claim = ui.Button("btnClaim", panel.SceneObject, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 60f), ClaimSize), sprites.Find(UiSprites.ButtonClaim), () => daily.OnClickClaim(), sprites.Find(UiSprites.ButtonClaim) is null ? Candy : null);
        ui.Text("claimText", claim.SceneObject, UiPlace.Fill(), "Claim", new TextStyle(ButtonFontSize, TextAlignment.MiddleCenter, Bold: true), ColorRgba.White);
        var snow = Decor(ui, sprites, panel.SceneObject, "dailySnow");
        // Needs the finished tiles, button and decoration, so it is added after them.
        daily = root.SceneObject.AddComponent<DailyUIController>(d =>
        {
            d._rectTransform = root;
            d._mask = mask;
            d._panel = panel;
            d.btnClaim = claim;
            d.itemDailyList = tiles;
            // In both lists the ordinary look comes first and today's look second.
            d.itemDailySprList = Sprites(sprites, UiSprites.DailyBar, UiSprites.DailyBarToday);
            d.itemDaily2SprList = Sprites(sprites, UiSprites.DailyTile, UiSprites.DailyTileToday);
            d.gameObjectXmasList2 = [snow];
        });
        // Tiles and controller refer to each other; the tiles exist first, so their side of the
        // link can only be set here.
        foreach (var tile in tiles)
        {
            tile.dailyUI = daily;
        }

        root.SceneObject.SetActive(false);
        return (daily, BuildReward(ui, sprites));
    }

    /// <summary>
    /// Follows the same pattern as the daily popup: the OK handler captures reward, which is
    /// assigned once the parts exist.
    /// </summary>
    private static PopupRewardDaily BuildReward(UiBuilder ui, HomeSprites sprites)
    {
        PopupRewardDaily reward = null!;
        var (root, mask, panel) = Shell(ui, sprites, RewardName, UiSprites.RewardPanel, RewardPanelSize, "New item!");
        Picture(ui, sprites, panel.SceneObject, "rewardRays", UiSprites.RewardRays, UiPlace.Center(new Vector2(0f, 40f), RaysSize));
        // Picture needs a key, so the rays' art fills the image at first; the popup receives this
        // image as _imageDes.
        var item = Picture(ui, sprites, panel.SceneObject, "_imageDes", UiSprites.RewardRays, UiPlace.Center(new Vector2(0f, 40f), ItemSize));
        var ok = ui.Button("btnRewardOk", panel.SceneObject, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 50f), ClaimSize), sprites.Find(UiSprites.ButtonOk), () => reward.OnClickQuit(), sprites.Find(UiSprites.ButtonOk) is null ? Candy : null);
        ui.Text("rewardOkText", ok.SceneObject, UiPlace.Fill(), "OK", new TextStyle(ButtonFontSize, TextAlignment.MiddleCenter, Bold: true), ColorRgba.White);
        var snow = Decor(ui, sprites, panel.SceneObject, "rewardSnow");
        reward = root.SceneObject.AddComponent<PopupRewardDaily>(r =>
        {
            r._rectTransform = root;
            r._mask = mask;
            r._panel = panel;
            r._imageDes = item;
            r.gameObjectXmas = snow;
        });
        root.SceneObject.SetActive(false);
        return reward;
    }

    /// <summary>The catalog's bag picture of what claim <paramref name="day"/> unlocks, by the ids a fresh profile holds back.</summary>
    private static Sprite? TilePicture(World world, UserData fresh, int day)
    {
        // Without a catalog the result is null, and Tile draws a flat coloured square instead.
        if (GameReference.Of(world.Services) is not { } catalog)
        {
            return null;
        }

        var id = DailySchedule.ItemId(fresh, day);
        // A day with a kind takes its picture from that kind's accessory list, and a day without
        // one is a background. The kind's number is used as the index into accList, so the enum
        // and the list must keep the same order. A list too short for the kind or the id gives
        // null: with five icons, id 4 returns the last one and id 5 returns null.
        if (DailySchedule.KindOf(day) is { } kind)
        {
            var icons = (int)kind < catalog.accList.Count ? catalog.accList[(int)kind].accInBoxSprList : [];
            return id < icons.Count ? icons[id] : null;
        }

        return id < catalog.bgList.Count ? catalog.bgList[id].bgIconSprList : null;
    }

    private static ItemDailyController Tile(UiBuilder ui, HomeSprites sprites, SceneObject panel, int day, Sprite? picture)
    {
        var isLast = day == ItemDailyController.LastTileId;
        // Ordinary days fill rows from the left, with y growing upwards. Day 0 lands at (-280,
        // 340), day 4 at (0, 10) and day 5 at (280, 10). The wide last tile has a fixed centre at
        // y = -300, so its top edge is at -150, ten below the second row's bottom edge at -140.
        var position = isLast
            ? new Vector2(0f, -300f)
            : new Vector2(((day % TilesPerRow) - 1) * TileGap.X, 340f - ((day / TilesPerRow) * TileGap.Y));
        var size = isLast ? LastTileSize : TileSize;
        var background = Picture(ui, sprites, panel, $"dailyTile{day}", isLast ? UiSprites.DailyTileLast : UiSprites.DailyTile, UiPlace.Center(position, size));
        // Picture keeps the sprite's aspect; the background, bar and done layer switch that off so
        // they stretch to their whole rectangle.
        background.PreserveAspect = false;
        var tile = background.SceneObject;
        var bar = Picture(ui, sprites, tile, "titleBar", isLast ? UiSprites.DailyBarLast : UiSprites.DailyBar, UiPlace.At(UiAnchor.Top, new Vector2(0f, 20f), isLast ? LastBarSize : BarSize));
        bar.PreserveAspect = false;
        // Days count from zero in the code and from one on the label.
        var title = ui.Text("title", bar.SceneObject, UiPlace.Fill(), $"Day {day + 1}", new TextStyle(DayFontSize, TextAlignment.MiddleCenter, Bold: true), ItemDailyController.DayTitleColor);
        var item = ui.Image("imageDes", tile, UiPlace.Center(new Vector2(0f, -20f), ItemSize), picture, picture is null ? Candy : null);
        item.PreserveAspect = true;
        item.RaycastTarget = false;
        // Built after the item so that it covers it. The tick is its child, so switching this one
        // object shows or hides both.
        var done = Picture(ui, sprites, tile, "completeLayer", isLast ? UiSprites.DailyDoneLast : UiSprites.DailyDone, UiPlace.Fill());
        done.PreserveAspect = false;
        var tick = Picture(ui, sprites, done.SceneObject, "tick", UiSprites.DailyTick, UiPlace.Center(Vector2.Zero, TickSize));
        done.SceneObject.SetActive(false);
        return tile.AddComponent<ItemDailyController>(t =>
        {
            t.id = day;
            t.title = title;
            t.imageDes = item;
            t.titleBar = bar;
            t.bg = background;
            t.completeLayer = done.SceneObject;
            t.tick = tick.SceneObject;
        });
    }

    /// <summary>An inactive popup's parts: its rectangle over the canvas, the dimmed backdrop and the panel with a title.</summary>
    private static (RectTransform Root, Image Mask, CanvasGroup Panel) Shell(UiBuilder ui, HomeSprites sprites, string name, string panelKey, Vector2 size, string title)
    {
        // The backdrop is created before the panel so that it lies behind it.
        var root = ui.Rect(name, ui.Root, UiPlace.Fill());
        var mask = ui.Image("_mask", root.SceneObject, UiPlace.Fill(), null, Dim);
        var panelImage = Picture(ui, sprites, root.SceneObject, "_panel", panelKey, UiPlace.Center(Vector2.Zero, size));
        // Picture turns raycasts off, which suits decoration; the panel needs them on to catch
        // presses that land on it.
        panelImage.RaycastTarget = true;
        var panel = panelImage.SceneObject.AddComponent<CanvasGroup>();
        ui.Text("popupTitle", panelImage.SceneObject, UiPlace.At(UiAnchor.Top, new Vector2(0f, -50f), new Vector2(760f, 110f)), title, new TextStyle(TitleFontSize, TextAlignment.MiddleCenter, Bold: true), Ink);
        return (root, mask, panel);
    }

    /// <summary>
    /// Starts hidden; each controller is given its own cap and has to switch it on.
    /// </summary>
    private static SceneObject Decor(UiBuilder ui, HomeSprites sprites, SceneObject panel, string name)
    {
        var snow = Picture(ui, sprites, panel, name, UiSprites.SnowCap, UiPlace.At(UiAnchor.Top, new Vector2(0f, 50f), SnowCapSize)).SceneObject;
        snow.SetActive(false);
        return snow;
    }

    /// <summary>
    /// Looks the keys up in order and drops those without a sprite, so the list has no nulls but
    /// can be shorter than the list of keys.
    /// </summary>
    private static List<Sprite> Sprites(HomeSprites sprites, params string[] keys) =>
        [.. keys.Select(sprites.Find).OfType<Sprite>()];

    /// <summary>
    /// A missing sprite leaves an image in the Panel colour, never a null. Raycasts are off and
    /// aspect is kept by default; callers change these afterwards where they need to.
    /// </summary>
    private static Image Picture(UiBuilder ui, HomeSprites sprites, SceneObject parent, string name, string key, UiPlace place)
    {
        var sprite = sprites.Find(key);
        var image = ui.Image(name, parent, place, sprite, sprite is null ? Panel : null);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }
}
