using System.Text.Json;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Scene;

namespace Velvetine.Game;

/// <summary>The salon game as the hosts start it.</summary>
public sealed class VelvetineApp : IGameApp
{
    public string Title => "Velvetine";

    public void Start(World world)
    {
        world.TargetFrameRate = 60;
    }

    public void WriteState(Utf8JsonWriter writer)
    {
        writer.WriteString("scene", "showcase");
    }
}
