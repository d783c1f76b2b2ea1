namespace Velvetine.Engine.Tweening;

/// <summary>What a looping tween or sequence does at the end of each pass.</summary>
public enum LoopType
{
    /// <summary>Every pass starts over from the beginning.</summary>
    Restart,

    /// <summary>Passes alternate forwards and backwards.</summary>
    Yoyo,
}
