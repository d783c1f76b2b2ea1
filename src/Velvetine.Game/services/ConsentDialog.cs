using Velvetine.Engine.Scene;

namespace Velvetine.Game.Services;

/// <summary>
/// The consent question on screen. Its two buttons answer it: <see cref="Answer"/> hands the answer on once and takes
/// the dialog off the screen; later taps (the same frame's, say) do nothing.
/// </summary>
public sealed class ConsentDialog : Component
{
    /// <summary>Hears the answer: true when adverts may be personalised. Set when the dialog is built.</summary>
    public Action<bool>? onAnswer;

    private bool _isAnswered;

    public void Answer(bool personalised)
    {
        if (_isAnswered)
        {
            return;
        }

        _isAnswered = true;
        SceneObject.Destroy();
        onAnswer?.Invoke(personalised);
    }
}
