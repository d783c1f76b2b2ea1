using System.Globalization;
using System.Numerics;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Input;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Automation;

/// <summary>
/// Plays a parsed script as player input, one frame at a time: the host asks for each frame's input with
/// <see cref="NextInput"/> and, once the frame is drawn, lets shots, dumps and quit act on it with <see cref="AfterDraw"/>.
/// A click presses on one frame and releases on the next; a drag presses at its start, moves there frame by frame over
/// its seconds and releases at its end; the button stays as press and release left it in between. A key goes down and
/// up within its frame; a keydown puts its key down on its frame and keeps it held until a keyup lets it go. An until takes frames
/// until its object is (or is not) active after a frame is drawn, and fails at its time. From a <c>live</c> line on,
/// the host passes the devices' input to the world instead of the script's (see <see cref="IsLive"/>).
/// </summary>
public sealed class ScriptRunner
{
    private static readonly Key[] NoKeys = [];

    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly World _world;
    private readonly StateDump _dump;
    private ScriptCommand? _current;
    private int _next;
    private int _frame;
    private int _frameCount;
    private Vector2 _pointer;
    private Vector2 _from;
    private Vector2 _to;
    private bool _buttonHeld;
    private Key[] _keys = NoKeys;
    private KeyModifiers _modifiers;
    private Key[] _held = NoKeys;
    private ScriptCommand? _pendingUntil;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, World world, StateDump dump)
    {
        _commands = commands;
        _world = world;
        _dump = dump;
    }

    /// <summary>Every command has run.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>A <c>quit</c> line has run; the host ends the process with <see cref="ExitCode"/>.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Why the script stopped early (a target not found, a file not written); null while all goes well.</summary>
    public string? Failure { get; private set; }

    /// <summary>A <c>live</c> line has run: the devices drive the world while the script goes on waiting, dumping and shooting.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Still feeding input: neither finished, nor quit, nor failed.</summary>
    public bool IsRunning => !IsFinished && !QuitRequested && Failure is null;

    /// <summary><see cref="ExitCodes.ScriptError"/> once the script failed, else <see cref="ExitCodes.Success"/>.</summary>
    public int ExitCode => Failure is null ? ExitCodes.Success : ExitCodes.ScriptError;

    /// <summary>Frames a span of game seconds takes at the world's frame rate.</summary>
    public int FramesFor(float seconds) => (int)MathF.Round(seconds * _world.TargetFrameRate);

    /// <summary>The input of the next frame.</summary>
    public InputSnapshot NextInput()
    {
        if (IsRunning && _pendingUntil is { } until && !CurrentIsBusy)
        {
            // A window may run frames without drawing them: the until still ends or fails before the next command.
            CheckUntil(until);
        }

        if (IsRunning && !CurrentIsBusy)
        {
            StartNextTimedCommand();
        }

        if (!IsRunning || !CurrentIsBusy)
        {
            return Hold();
        }

        var input = FrameOf(_current!, _frame);
        _frame++;
        return input;
    }

    /// <summary>Called after the frame is drawn and before it ends: runs the shots, dumps and quit now due.</summary>
    public void AfterDraw(IRenderBackEnd backEnd)
    {
        if (IsRunning && _pendingUntil is { } until)
        {
            CheckUntil(until);
        }

        if (!IsRunning || CurrentIsBusy)
        {
            return;
        }

        while (_next < _commands.Count && IsRunning)
        {
            var command = _commands[_next];
            if ((command.Kind == ScriptCommandKind.Wait && FramesFor(command.Seconds) == 0) || (command.Kind == ScriptCommandKind.Until && IsMet(command)))
            {
                _next++;
                continue;
            }

            if (!command.IsInstant)
            {
                return;
            }

            _next++;
            RunInstant(command, backEnd);
        }

        if (_next == _commands.Count && IsRunning)
        {
            IsFinished = true;
        }
    }

    private bool CurrentIsBusy => _current is not null && _frame < _frameCount;

    private int FramesOf(ScriptCommand command) => command.Kind switch
    {
        ScriptCommandKind.Wait => FramesFor(command.Seconds),
        ScriptCommandKind.Until => IsMet(command) ? 0 : Math.Max(1, FramesFor(command.Seconds)),
        ScriptCommandKind.Click => 2,
        ScriptCommandKind.Drag => Math.Max(1, FramesFor(command.Seconds)) + 2,
        _ => 1,
    };

    private void StartNextTimedCommand()
    {
        _current = null;
        while (_next < _commands.Count && !_commands[_next].IsInstant)
        {
            var command = _commands[_next++];
            if (!Begin(command))
            {
                return;
            }

            if (_frameCount > 0)
            {
                return;
            }
        }

        _current = null;
    }

    private bool Begin(ScriptCommand command)
    {
        _current = command;
        _frame = 0;
        _frameCount = FramesOf(command);
        _keys = command.Kind is ScriptCommandKind.Key || (command.Kind == ScriptCommandKind.KeyDown && !_held.Contains(command.Key)) ? [command.Key] : NoKeys;
        _modifiers = command.Kind == ScriptCommandKind.Key ? command.Modifiers : KeyModifiers.None;
        _pendingUntil = command.Kind == ScriptCommandKind.Until && _frameCount > 0 ? command : null;
        return command.Kind switch
        {
            ScriptCommandKind.Click or ScriptCommandKind.Press or ScriptCommandKind.Move => Resolve(command, command.From, out _from),
            ScriptCommandKind.Drag => Resolve(command, command.From, out _from) && Resolve(command, command.To, out _to),
            _ => true,
        };
    }

    private bool Resolve(ScriptCommand command, ScriptTarget target, out Vector2 screenPoint)
    {
        if (TargetResolver.TryResolve(_world, target, out screenPoint, out var error))
        {
            return true;
        }

        Fail(command, error);
        return false;
    }

    private InputSnapshot FrameOf(ScriptCommand command, int frame)
    {
        switch (command.Kind)
        {
            case ScriptCommandKind.Click:
                _pointer = _from;
                _buttonHeld = frame == 0;
                break;
            case ScriptCommandKind.Press:
                _pointer = _from;
                _buttonHeld = true;
                break;
            case ScriptCommandKind.Move:
                _pointer = _from;
                break;
            case ScriptCommandKind.Release:
                _buttonHeld = false;
                break;
            case ScriptCommandKind.Drag:
                var steps = _frameCount - 2;
                _pointer = frame == 0 ? _from : frame > steps ? _to : Vector2.Lerp(_from, _to, (float)frame / steps);
                _buttonHeld = frame <= steps;
                break;
            case ScriptCommandKind.Type:
                return new InputSnapshot(_pointer, _buttonHeld, NoKeys, command.Argument) { KeysHeld = _held };
            case ScriptCommandKind.Key:
                return new InputSnapshot(_pointer, _buttonHeld, _keys, string.Empty) { Modifiers = _modifiers, KeysHeld = _held };
            case ScriptCommandKind.KeyDown:
                if (!_held.Contains(command.Key))
                {
                    _held = [.. _held, command.Key];
                }

                return new InputSnapshot(_pointer, _buttonHeld, _keys, string.Empty) { KeysHeld = _held };
            case ScriptCommandKind.KeyUp:
                _held = [.. _held.Where(key => key != command.Key)];
                break;
        }

        return Hold();
    }

    /// <summary>An until whose object came (or went) ends on this frame; one still waiting at its time fails.</summary>
    private void CheckUntil(ScriptCommand until)
    {
        if (IsMet(until))
        {
            _frame = _frameCount;
            _pendingUntil = null;
        }
        else if (_frame >= _frameCount)
        {
            _pendingUntil = null;
            var state = until.Negated ? "still active" : "not active";
            Fail(until, $"'{until.From}' is {state} after {until.Seconds.ToString(CultureInfo.InvariantCulture)} s of game time");
        }
    }

    private bool IsMet(ScriptCommand until)
    {
        var present = TargetResolver.Find(_world, until.From, out _) is not null;
        return present != until.Negated;
    }

    private InputSnapshot Hold() => new(_pointer, _buttonHeld, NoKeys, string.Empty) { KeysHeld = _held };

    private void RunInstant(ScriptCommand command, IRenderBackEnd backEnd)
    {
        try
        {
            switch (command.Kind)
            {
                case ScriptCommandKind.Shot:
                    backEnd.SaveScreenshot(command.Argument);
                    Log.Info($"Script: frame {_world.Time.FrameCount} saved to {command.Argument}");
                    break;
                case ScriptCommandKind.Dump:
                    _dump.Write(command.Argument);
                    Log.Info($"Script: state of frame {_world.Time.FrameCount} dumped to {command.Argument}");
                    break;
                case ScriptCommandKind.Live:
                    IsLive = true;
                    Log.Info($"Script: from frame {_world.Time.FrameCount} on the mouse and keyboard drive the game");
                    break;
                case ScriptCommandKind.Quit:
                    QuitRequested = true;
                    break;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(command, e.Message);
        }
    }

    private void Fail(ScriptCommand command, string reason)
    {
        Failure = $"script line {command.LineNumber}: {reason} (\"{command.Text}\")";
        Log.Error(Failure);
    }
}
