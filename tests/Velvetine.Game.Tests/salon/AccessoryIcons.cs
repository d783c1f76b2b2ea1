using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Salon;

/// <summary>
/// Accessory icons for the tests of a drag from an icon: a column of plain squares named "icon_&lt;kind&gt;_&lt;id&gt;", each
/// with its <see cref="AccessoriesController"/>, down the left edge of a canvas of their own in front of the salon's, clear
/// of the hair and of the palette.
/// </summary>
internal sealed class AccessoryIcons
{
    private const int SortOrder = 50;
    private const float Step = 180f;

    private static readonly Vector2 Size = new(156f, 156f);
    private static readonly Vector2 First = new(40f, -120f);

    private readonly UiBuilder _ui;
    private int _count;

    public AccessoryIcons(World world) => _ui = UiBuilder.ForNewCanvas(world, "testIcons", SortOrder);

    public static string Name(ACCESSORIES_TYPE kind, int id) => $"icon_{kind}_{id}";

    /// <summary>Adds the icon of accessory <paramref name="id"/> of <paramref name="kind"/> below the last one and returns its name.</summary>
    public string Add(ACCESSORIES_TYPE kind, int id)
    {
        var place = UiPlace.At(UiAnchor.TopLeft, First - new Vector2(0f, Step * _count++), Size);
        _ui.Image(Name(kind, id), _ui.Root, place, null).SceneObject.AddComponent<AccessoriesController>(icon =>
        {
            icon.accType = kind;
            icon.accID = id;
        });
        return Name(kind, id);
    }
}
