using System.Text.Json;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Scene;

namespace Velvetine.Game;

/// <summary>The salon game as the hosts start it.</summary>
public sealed class VelvetineApp : IGameApp
{
    public const int FrameRate = 60;

    private World? _world;

    public string Title => "Velvetine";

    public void Start(World world)
    {
        _world = world;
        world.TargetFrameRate = FrameRate;
        ShowcaseScene.Build(world, ArtLibrary.Load());
    }

    public void WriteState(Utf8JsonWriter writer)
    {
        writer.WriteString("scene", "showcase");
        var cycler = FindCycler();
        if (cycler is null)
        {
            return;
        }

        writer.WriteStartObject("showcase");
        writer.WriteNumber("step", cycler.Step);
        writer.WriteNumber("face", cycler.FaceType);
        writer.WriteNumber("hairFamily", cycler.HairFamily);
        writer.WriteNumber("hairColor", cycler.HairColor);
        writer.WriteEndObject();
    }

    private ShowcaseCycler? FindCycler()
    {
        if (_world is null)
        {
            return null;
        }

        foreach (var root in _world.Roots)
        {
            var cycler = root.GetComponentInChildren<ShowcaseCycler>();
            if (cycler is not null)
            {
                return cycler;
            }
        }

        return null;
    }
}
