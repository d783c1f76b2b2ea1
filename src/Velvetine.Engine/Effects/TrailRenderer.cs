using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Effects;

/// <summary>
/// A ribbon behind a moving object: the object's world positions of the last <see cref="Time"/> seconds (at most
/// <see cref="MaxPoints"/>, one each frame it has moved <see cref="MinVertexDistance"/>), joined by quads of a small
/// sprite stretched along the path, <see cref="Width"/> across. A segment's alpha falls with its age, to zero at
/// <see cref="Time"/>; while emitting, a last segment reaches the object's current position. The points live in a
/// fixed ring, so the trail allocates nothing while it runs.
/// </summary>
public sealed class TrailRenderer : Renderer, IColorTarget
{
    public const int DefaultMaxPoints = 32;

    private Vector2[] _points = new Vector2[DefaultMaxPoints];
    private double[] _stamps = new double[DefaultMaxPoints];
    private int _oldest;
    private int _count;
    private float _time = 0.3f;

    /// <summary>The picture stretched over each segment: its width along the path, its height across.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite; its alpha is the alpha of the newest segment.</summary>
    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>World units across the ribbon.</summary>
    public float Width { get; set; } = 0.2f;

    /// <summary>Seconds a point stays on the trail; above zero.</summary>
    public float Time
    {
        get => _time;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _time = value;
        }
    }

    /// <summary>World units the object must move before a new point is added.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>The most points kept; when full, the oldest gives way. Changing it clears the trail.</summary>
    public int MaxPoints
    {
        get => _points.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 2);
            if (value != _points.Length)
            {
                _points = new Vector2[value];
                _stamps = new double[value];
                Clear();
            }
        }
    }

    /// <summary>While true the trail adds points; turned off, the points already laid fade out.</summary>
    public bool Emitting { get; set; } = true;

    public int PointCount => _count;

    protected internal override bool HasContent => _count > 0 && Sprite is { Texture.IsDisposed: false };

    /// <summary>Removes every point at once.</summary>
    public void Clear()
    {
        _oldest = 0;
        _count = 0;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected internal override void OnFrame()
    {
        var now = World.Time.Time;
        while (_count > 0 && now - _stamps[_oldest] >= _time)
        {
            _oldest = (_oldest + 1) % _points.Length;
            _count--;
        }

        if (!Emitting)
        {
            return;
        }

        var position = Transform.Position;
        var here = new Vector2(position.X, position.Y);
        if (_count > 0 && Vector2.Distance(_points[Slot(_count - 1)], here) < MinVertexDistance)
        {
            return;
        }

        if (_count == _points.Length)
        {
            _oldest = (_oldest + 1) % _points.Length;
            _count--;
        }

        var slot = Slot(_count);
        _points[slot] = here;
        _stamps[slot] = now;
        _count++;
    }

    protected internal override void AppendTo(DrawList list, in Matrix3x2 worldToTarget, int clipStart, int clipCount)
    {
        var now = World.Time.Time;
        for (var i = 0; i + 1 < _count; i++)
        {
            var from = Slot(i);
            var to = Slot(i + 1);
            AppendSegment(list, worldToTarget, clipStart, clipCount, _points[from], _points[to], (float)(now - ((_stamps[from] + _stamps[to]) * 0.5)));
        }

        if (Emitting)
        {
            var newest = Slot(_count - 1);
            var position = Transform.Position;
            AppendSegment(list, worldToTarget, clipStart, clipCount, _points[newest], new Vector2(position.X, position.Y), (float)(now - _stamps[newest]) * 0.5f);
        }
    }

    private int Slot(int index) => (_oldest + index) % _points.Length;

    private void AppendSegment(DrawList list, in Matrix3x2 worldToTarget, int clipStart, int clipCount, Vector2 from, Vector2 to, float age)
    {
        var along = to - from;
        var length = along.Length();
        var alpha = Color.A * (1f - (age / _time));
        if (length < 1e-5f || alpha <= 0f)
        {
            return;
        }

        var sprite = Sprite!;
        var source = sprite.Rect;
        var sourceToSegment = new Matrix3x2(length / source.Width, 0f, 0f, -Width / source.Height, 0f, Width * 0.5f);
        list.Items.Add(new DrawItem
        {
            Texture = sprite.Texture,
            Source = source,
            Transform = sourceToSegment * Matrix3x2.CreateRotation(MathF.Atan2(along.Y, along.X)) * Matrix3x2.CreateTranslation(from) * worldToTarget,
            Color = Color.WithAlpha(alpha),
            ClipStart = clipStart,
            ClipCount = clipCount,
        });
    }
}
