using System.Diagnostics;
using Velvetine.Engine.Audio;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// Run as a program: plays a tone through the MonoGame audio device and reports what the voices said, one
/// "name value" line each. Pointed at OpenAL's wave-file back end, it runs without sound hardware.
/// </summary>
internal static class AudioProbe
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public static int Run()
    {
        var device = MonoGameAudioDevice.OpenOrSilent();
        Console.WriteLine($"device {device.GetType().Name}");
        var tone = new AudioClip("tone", Tone(seconds: 0.3f, frequency: 440f));

        var once = device.Play(tone, 1f, 1f, loop: false);
        Console.WriteLine($"started {once.IsPlaying}");
        var clock = Stopwatch.StartNew();
        while (once.IsPlaying && clock.Elapsed < Patience)
        {
            Thread.Sleep(10);
            device.Update(0.01f);
        }

        Console.WriteLine($"ended {!once.IsPlaying}");
        Console.WriteLine($"seconds {clock.Elapsed.TotalSeconds:F2}");

        var looping = device.Play(tone, 0.5f, 2f, loop: true);
        Thread.Sleep(600);
        device.Update(0.6f);
        Console.WriteLine($"looping {looping.IsPlaying}");
        looping.Stop();
        device.Update(0f);
        Console.WriteLine($"stopped {!looping.IsPlaying}");
        Console.WriteLine($"empty {device.Play(new AudioClip("empty", []), 1f, 1f, loop: false).IsPlaying}");
        (device as IDisposable)?.Dispose();
        return 0;
    }

    private static short[] Tone(float seconds, float frequency)
    {
        var samples = new short[(int)(seconds * AudioClip.SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)(Math.Sin(i * 2 * Math.PI * frequency / AudioClip.SampleRate) * 12000);
        }

        return samples;
    }
}
