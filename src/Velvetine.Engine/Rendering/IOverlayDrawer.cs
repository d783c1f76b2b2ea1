namespace Velvetine.Engine.Rendering;

/// <summary>Something drawn over the cameras' pictures in screen pixels, such as an interface canvas.</summary>
public interface IOverlayDrawer
{
    /// <summary>Overlays draw in ascending order; equal orders keep their registration order.</summary>
    int OverlayOrder { get; }

    /// <summary>Appends this overlay's items to a list whose size is the screen's; called once per rendered frame.</summary>
    void AppendTo(DrawList list);
}
