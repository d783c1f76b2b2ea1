namespace Velvetine.Engine.Diagnostics;

/// <summary>Where the engine called the game code that threw; each site says in the log what it did about it.</summary>
internal enum FaultSite
{
    Created,
    Enabled,
    FirstActive,
    FrameStep,
    Disabled,
    Destroyed,
    TriggerNotice,
    Routine,
    TweenCallback,
    InterfaceHandler,
    FocusNotice,
}
