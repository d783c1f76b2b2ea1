using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Data;

/// <summary>One face expression of the catalog, with a sprite per character id.</summary>
public sealed class faceType
{
    public FACE_TYPE type;
    public List<Sprite> faceSprList = [];
}
