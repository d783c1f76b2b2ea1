using Velvetine.Engine.Diagnostics;

namespace Velvetine.Game.Data;

/// <summary>
/// A data file the run must not write: it was there at start-up but could not be read, so it may well hold the
/// player's data while the run only has defaults. Its saves are dropped for the rest of the run; the first says so.
/// </summary>
internal sealed class HeldBackFile
{
    private readonly string _path;
    private readonly string _contents;
    private bool _dropLogged;

    private HeldBackFile(string path, string contents)
    {
        _path = path;
        _contents = contents;
    }

    /// <summary>Logs the failed read as one error and holds the file's saves back; <paramref name="contents"/> names what it keeps.</summary>
    public static HeldBackFile AfterFailedRead(string path, string contents, Exception failure)
    {
        Log.Error($"Could not read {contents} in {path} ({failure.Message}); the file is kept as it is, and this run starts from the defaults and will not save over it.");
        return new HeldBackFile(path, contents);
    }

    /// <summary>Drops one save; the first dropped save is logged.</summary>
    public void DropSave()
    {
        if (_dropLogged)
        {
            return;
        }

        _dropLogged = true;
        Log.Warning($"Not saving {_contents} this run: {_path} could not be read at start-up and is kept as it is.");
    }
}
