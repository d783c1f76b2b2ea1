using System.Collections;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>
/// The character's face: one sprite at a time, driven by one current timed routine (idle winks, closed eyes, the
/// expression cycle while a tool is held, the short smile after a release). Also keeps the shampoo's bubble cool-down.
/// </summary>
public sealed class FaceController : Component
{
    public SpriteRenderer? face;
    public SpriteMask? faceMask;
    public SceneObject? eyeSocket1;
    public SceneObject? eyeSocket2;
    public ACTION_TYPE actionType;
    public RoutineHandle myCoroutine;
    public bool _isActive = true;
    public float _timerBubble = 0.05f;

    public bool IsActive
    {
        get => _isActive;
        set => _isActive = value;
    }

    public float TimerBubble
    {
        get => _timerBubble;
        set => _timerBubble = value;
    }

    public void Init()
    {
    }

    public void OffCoroutine()
    {
    }

    /// <summary>The change routine: after <paramref name="second"/> seconds the face shows the type and goes on as the action says.</summary>
    public IEnumerator ChangeFace(FACE_TYPE type, int skinColor, ACTION_TYPE action, float second)
    {
        yield break;
    }

    /// <summary>Stops the current routine, then starts <see cref="ChangeFace"/> as the new current one.</summary>
    public void PlayFace(FACE_TYPE type, int skinColor, ACTION_TYPE action, float second)
    {
    }
}
