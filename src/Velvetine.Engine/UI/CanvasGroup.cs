using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.UI;

/// <summary>Settings shared by the object's subtree: an opacity that multiplies every graphic's, and whether it takes input.</summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    /// <summary>0..1; nested groups multiply.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>False makes every selectable below act as not interactable (they neither fire nor block).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False takes the subtree's graphics out of hit tests altogether.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
