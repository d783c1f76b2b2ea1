using System.Numerics;

namespace Velvetine.Engine.Rendering;

/// <summary>Maps between a sprite's source pixels, its local world units and the plane of a world matrix.</summary>
internal static class SpriteGeometry
{
    /// <summary>Source pixels (y down) to local world units (y up) with the pivot at the origin, mirrored about it when flipped.</summary>
    public static Matrix3x2 SourceToLocal(Sprite sprite, bool flipX, bool flipY)
    {
        var unit = 1f / sprite.PixelsPerUnit;
        var rect = sprite.Rect;
        var m = new Matrix3x2(unit, 0f, 0f, -unit, -sprite.Pivot.X * rect.Width * unit, (1f - sprite.Pivot.Y) * rect.Height * unit);
        if (flipX)
        {
            m.M11 = -m.M11;
            m.M31 = -m.M31;
        }

        if (flipY)
        {
            m.M22 = -m.M22;
            m.M32 = -m.M32;
        }

        return m;
    }

    /// <summary>The x, y part of a world matrix; depth plays no part in 2D drawing.</summary>
    public static Matrix3x2 ToPlane(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
