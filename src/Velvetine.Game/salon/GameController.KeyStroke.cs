using System.Numerics;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>
/// A stroke of the tool in hand without the pointer: while the keyboard holds it, the tool works its way over the hair
/// as a hand would, across and back and from the crown down to the tips and up again, and it ends as a release would.
/// The press, the hold and the release are those of the pointer's stroke (its sounds, effects, score and undo step).
/// </summary>
public sealed partial class GameController
{
    /// <summary>Seconds for one pass across the hair and back.</summary>
    public const float KeyStrokeAcrossSeconds = 1.2f;

    /// <summary>Seconds from the crown down to the tips and up again.</summary>
    public const float KeyStrokeDownSeconds = 3f;

    private bool _keyStrokeStarting;
    private bool _keyStrokeEnding;
    private bool _keyStroke;
    private float _keyStrokeSeconds;
    private Vector2 _keyStrokeCentre;
    private Vector2 _keyStrokeReach;

    /// <summary>A keyboard stroke holds the tool on the character in this frame.</summary>
    public bool IsKeyStroking => _keyStroke;

    /// <summary>The pointer or a keyboard stroke holds the tool on the character in this frame.</summary>
    public bool IsStroking => _keyStroke || World.Input.PrimaryHeld;

    /// <summary>Whether a keyboard stroke can start now: styling, with a tool in hand and the pointer's button up.</summary>
    public bool CanStrokeByKey => _isStart && !_keyStroke && !World.Input.PrimaryHeld && _typeChoice is not (ITEM_TYPE.NULL or ITEM_TYPE.pickup_item);

    /// <summary>Starts a keyboard stroke at the next frame; false when none can start (see <see cref="CanStrokeByKey"/>).</summary>
    public bool BeginKeyStroke()
    {
        if (!CanStrokeByKey || HairBounds() is not var (centre, reach))
        {
            return false;
        }

        _keyStrokeStarting = true;
        _keyStrokeCentre = centre;
        _keyStrokeReach = reach;
        return true;
    }

    /// <summary>Ends the keyboard stroke at the next frame, as a release.</summary>
    public void EndKeyStroke()
    {
        if (_keyStroke || _keyStrokeStarting)
        {
            _keyStrokeEnding = true;
        }
    }

    /// <summary>This frame's press, hold and release, of the pointer or of a keyboard stroke.</summary>
    private (bool Down, bool Held, bool Up) StrokePhases()
    {
        var input = World.Input;
        if (_keyStrokeStarting)
        {
            _keyStrokeStarting = false;
            _keyStroke = true;
            _keyStrokeSeconds = 0f;
            return (true, true, false);
        }

        if (!_keyStroke)
        {
            return (input.PrimaryDown, input.PrimaryHeld, input.PrimaryUp);
        }

        if (_keyStrokeEnding || !_isStart)
        {
            _keyStroke = _keyStrokeEnding = false;
            return (false, false, true);
        }

        _keyStrokeSeconds += World.Time.DeltaTime;
        return (false, true, false);
    }

    /// <summary>Where the keyboard stroke has the tool now, in world units.</summary>
    private Vector2 KeyStrokePoint()
    {
        var across = MathF.Sin(MathF.Tau * _keyStrokeSeconds / KeyStrokeAcrossSeconds);
        var phase = _keyStrokeSeconds / KeyStrokeDownSeconds % 1f;
        var down = 1f - (2f * MathF.Abs((2f * phase) - 1f));
        return _keyStrokeCentre + new Vector2(across * _keyStrokeReach.X, -down * _keyStrokeReach.Y);
    }

    /// <summary>The middle of the strands and how far they reach from it, kept a little inside their outline.</summary>
    private (Vector2 Centre, Vector2 Reach)? HairBounds()
    {
        if (character is not { hairList.Count: > 0 } shown)
        {
            return null;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var strand in shown.hairList)
        {
            if (strand.col is { } box)
            {
                var world = box.WorldBox;
                min = Vector2.Min(min, world.Center - world.BoundsExtents);
                max = Vector2.Max(max, world.Center + world.BoundsExtents);
            }
        }

        if (min.X > max.X)
        {
            return null;
        }

        var centre = (min + max) * 0.5f;
        var reach = (max - min) * 0.4f;
        return (centre + new Vector2(0f, reach.Y), reach);
    }
}
