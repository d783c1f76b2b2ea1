namespace Velvetine.Engine.Rendering;

/// <summary>Something drawn over the cameras' pictures in screen pixels, such as an interface canvas.</summary>
public interface IOverlayDrawer
{
    /// <summary>Overlays draw in ascending order; equal orders keep their registration order.</summary>
    int OverlayOrder { get; }

    /// <summary>Appends this overlay's items to a list whose size is the screen's; called once per rendered frame.</summary>
    void AppendTo(DrawList list);

    /// <summary>
    /// Whether the overlay, as it would draw now, paints every pixel of a screen of this size opaquely, so that nothing
    /// beneath it could show: the cameras and lower overlays are then left out of the frame altogether.
    /// </summary>
    bool HidesWhatIsBeneath(int width, int height) => false;
}
