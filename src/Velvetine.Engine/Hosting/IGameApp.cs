using System.Text.Json;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Hosting;

/// <summary>The game as a host sees it: started once on a fresh world, asked for its observable state by automation.</summary>
public interface IGameApp
{
    /// <summary>The window title.</summary>
    string Title { get; }

    /// <summary>Builds the first scene. Called once, before the first frame.</summary>
    void Start(World world);

    /// <summary>
    /// Makes ahead what the first scene needs and no world holds (its pictures, its fonts), on a worker while the host
    /// opens its window. Safe from any thread and optional: <see cref="Start"/> works without it, and a failure here
    /// shows again where <see cref="Start"/> needs the same thing.
    /// </summary>
    void WarmUp()
    {
    }

    /// <summary>Writes the game's observable state as the properties of one JSON object (the writer is inside it).</summary>
    void WriteState(Utf8JsonWriter writer);
}
