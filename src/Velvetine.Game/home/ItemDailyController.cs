using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;

namespace Velvetine.Game.Home;

/// <summary>One day's tile of the daily reward: its title, the picture of the item it unlocks, and the done overlay with its tick.</summary>
public sealed class ItemDailyController : Component
{
    /// <summary>The seventh tile is wider and keeps its own title bar and background.</summary>
    public const int LastTileId = DailySchedule.DayCount - 1;

    public const int OrdinarySprite = 0;
    public const int TodaySprite = 1;

    public static readonly ColorRgba TodayTitleColor = ColorRgba.FromBytes(241, 71, 94);
    public static readonly ColorRgba DayTitleColor = ColorRgba.FromBytes(36, 136, 175);

    public int id;
    public Text? title;
    public Image? imageDes;
    public Image? titleBar;
    public Image? bg;
    public SceneObject? completeLayer;
    public SceneObject? tick;
    public string todayText = "Today";

    /// <summary>The popup whose title-bar and background sprite lists the tile takes its looks from.</summary>
    public DailyUIController? dailyUI;

    /// <summary>Draws the tile as day <paramref name="id"/> + 1, as today's or an ordinary one, done when that day has been claimed.</summary>
    public void Init(int id, bool isToday)
    {
        this.id = id;
        if (title is not null)
        {
            title.Value = isToday ? todayText : $"Day {id + 1}";
            title.Color = isToday ? TodayTitleColor : DayTitleColor;
        }

        if (id != LastTileId && dailyUI is { } popup)
        {
            var look = isToday ? TodaySprite : OrdinarySprite;
            SetSprite(titleBar, popup.itemDailySprList, look);
            SetSprite(bg, popup.itemDaily2SprList, look);
        }

        completeLayer?.SetActive(UserData.Of(Services) is { } profile && id < profile.dailyLoginCount);
    }

    private static void SetSprite(Image? image, List<Sprite> sprites, int index)
    {
        if (image is not null && index < sprites.Count)
        {
            image.Sprite = sprites[index];
        }
    }
}
