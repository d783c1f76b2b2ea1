using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>
/// The picture of the tool in hand, drawn by the pointer object itself, so it follows the pointer while a stroke is
/// followed and goes with the object at the release. A press that is not followed (on the interface, below the play
/// area) or a carried accessory shows nothing. The scissors snip while they are held.
/// </summary>
public sealed class HeldTool : Component
{
    /// <summary>Seconds the held scissors stay open, then shut, in a snip.</summary>
    public const float SnipSeconds = 0.12f;

    public SpriteRenderer? picture;
    public Dictionary<ITEM_TYPE, Sprite> toolSprites = [];
    public Sprite? scissorsClosed;

    private float _snipClock;

    /// <summary>The tool whose picture shows, or <c>NULL</c> when none does.</summary>
    public ITEM_TYPE Shown { get; private set; }

    public void Show(ITEM_TYPE tool)
    {
        if (tool == Shown)
        {
            return;
        }

        Shown = tool;
        _snipClock = 0f;
        picture!.Sprite = toolSprites.GetValueOrDefault(tool);
    }

    public void Hide() => Show(ITEM_TYPE.NULL);

    protected override void OnFrame()
    {
        if (Shown != ITEM_TYPE.scissors)
        {
            return;
        }

        _snipClock += World.Time.DeltaTime;
        var shut = (int)(_snipClock / SnipSeconds) % 2 == 1;
        picture!.Sprite = shut ? scissorsClosed : toolSprites[ITEM_TYPE.scissors];
    }
}
