using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velvetine.Desktop;

/// <summary>
/// Feeds a <see cref="PointerTracker"/> from the mouse events of the SDL that MonoGame runs the window on: an event
/// watch sees each motion, press and release as MonoGame pumps the window's events, on the game's thread, before the
/// frame's update. Dispose removes the watch.
/// </summary>
internal sealed unsafe class SdlPointerEvents : IDisposable
{
    private const string Sdl = SdlLibrary.Name;
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    // Offsets into SDL_Event of SDL_MouseMotionEvent and SDL_MouseButtonEvent, which share their x and y.
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    private readonly PointerTracker _pointer;
    private GCHandle _self;

    static SdlPointerEvents() => SdlLibrary.Register();

    /// <summary>Starts watching; call once the window exists. The pointer starts where SDL last saw it.</summary>
    public SdlPointerEvents(PointerTracker pointer)
    {
        _pointer = pointer;
        SDL_GetMouseState(out var x, out var y);
        _pointer.OnMotion(x, y);
        _self = GCHandle.Alloc(this);
        SDL_AddEventWatch(&OnEvent, GCHandle.ToIntPtr(_self));
    }

    public void Dispose()
    {
        if (!_self.IsAllocated)
        {
            return;
        }

        SDL_DelEventWatch(&OnEvent, GCHandle.ToIntPtr(_self));
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, byte* sdlEvent)
    {
        if (GCHandle.FromIntPtr(userData).Target is SdlPointerEvents watch)
        {
            watch.Take(sdlEvent);
        }

        return 1;
    }

    private void Take(byte* sdlEvent)
    {
        var type = *(uint*)sdlEvent;
        var x = *(int*)(sdlEvent + XOffset);
        var y = *(int*)(sdlEvent + YOffset);
        if (type == MouseMotion)
        {
            _pointer.OnMotion(x, y);
        }
        else if (type is MouseButtonDown or MouseButtonUp && sdlEvent[ButtonOffset] == LeftButton)
        {
            _pointer.OnPrimaryButton(type == MouseButtonDown, x, y);
        }
    }

    [DllImport(Sdl)]
    private static extern uint SDL_GetMouseState(out int x, out int y);

    [DllImport(Sdl)]
    private static extern void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, byte*, int> filter, IntPtr userData);

    [DllImport(Sdl)]
    private static extern void SDL_DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, byte*, int> filter, IntPtr userData);
}
