using System.Text;
using System.Text.Json;
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>
/// The visit in progress, kept beside the profile as one small JSON record so that a closed window, a crash or a power
/// cut does not lose the look: rewritten atomically after every styling step, removed when the visit ends. A damaged
/// record is set aside as the profile's is and counts as none.
/// </summary>
public static class VisitFile
{
    public const string FileName = "visit.json";

    private const string Contents = "the visit in progress";

    // A visit takes a few kilobytes; anything this large is not one of ours.
    private const long MaxFileBytes = 1 << 20;

    public static string SavePath(WorldServices services) => Path.Combine(services.DataFolder, FileName);

    public static void Save(WorldServices services, VisitLook look)
    {
        var bytes = Encoding.UTF8.GetBytes(look.ToJson());
        DataFile.TrySave(SavePath(services), Contents, stream => stream.Write(bytes));
    }

    /// <summary>The stored visit, or null when there is none or it cannot be read; a damaged one is moved aside, stamped by <paramref name="wallClock"/>.</summary>
    public static VisitLook? Load(WorldServices services, ILocalClock? wallClock = null, IDelay? delay = null)
    {
        var path = SavePath(services);
        DataFile.RemoveLeftoverTemp(path);
        try
        {
            var bytes = DataFile.ReadAllBytes(path, MaxFileBytes, delay ?? new ThreadDelay());
            return bytes is null ? null : VisitLook.FromJson(Encoding.UTF8.GetString(bytes));
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or DecoderFallbackException)
        {
            DataFile.SetAside(path, e.Message, wallClock ?? new SystemClock());
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Diagnostics.Log.Warning($"Could not read {path}: {e.Message}. The visit in it is not offered.");
            return null;
        }
    }

    public static void Remove(WorldServices services)
    {
        var path = SavePath(services);
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Diagnostics.Log.Warning($"Could not remove {path}: {e.Message}.");
        }
    }
}
