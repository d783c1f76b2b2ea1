using Velvetine.Engine.Input;
using Velvetine.Game.Screens;

namespace Velvetine.Game.GameplayUI;

/// <summary>Undo and redo while styling: the undo button and Ctrl+Z take the last step back, Ctrl+Y and Ctrl+Shift+Z do it again.</summary>
public sealed partial class GamePlayUIController
{
    public const Key UndoKey = Key.Z;
    public const Key RedoKey = Key.Y;

    /// <summary>The undo button: the click, then the last styling step taken back.</summary>
    public void OnClickUndo()
    {
        ScreenSounds.Button(Services);
        Salon?.Undo();
    }

    /// <summary>Does the last undone step again, with the undo button's click.</summary>
    public void Redo()
    {
        ScreenSounds.Button(Services);
        Salon?.Redo();
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        FollowBeforeAfterKey(input);

        // The keys act only where the button could be pressed: while styling, with no text field taking the keys.
        if (input.KeysPressed.Count == 0 || World.Ui.FocusedField is not null || btnUndo is not { SceneObject.ActiveInHierarchy: true } || onBlock)
        {
            return;
        }

        if (input.WasPressed(UndoKey, KeyModifiers.Control))
        {
            OnClickUndo();
        }
        else if (input.WasPressed(RedoKey, KeyModifiers.Control) || input.WasPressed(UndoKey, KeyModifiers.Control | KeyModifiers.Shift))
        {
            Redo();
        }
    }
}
