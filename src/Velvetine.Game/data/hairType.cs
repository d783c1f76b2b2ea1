using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Data;

/// <summary>One hair colour of the catalog: its strand sprites, by the strand's sprite index.</summary>
public sealed class hairType
{
    public List<Sprite> hairColor = [];
}
