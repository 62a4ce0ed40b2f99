namespace Barrage.Desktop.Storage;

/// <summary>
/// The save's lock: a file beside the save held open for the whole run, so a second copy of the game refuses the
/// save while the first plays on. The operating system lets go of it when the process ends, however it ends, so a
/// kill never leaves the save locked; the empty file itself stays and harms nothing.
/// </summary>
public sealed class SaveLock : IDisposable
{
    private const int WouldBlock = 11; // EWOULDBLOCK: another open file holds the lock

    private readonly FileStream _file;

    private SaveLock(FileStream file) => _file = file;

    /// <summary>The lock file of the save at <paramref name="savePath"/>.</summary>
    public static string PathFor(string savePath) => savePath + ".lock";

    /// <summary>Takes the lock of the save at <paramref name="savePath"/>, or refuses when another copy holds it or the folder cannot be written.</summary>
    public static SaveLock Acquire(string savePath)
    {
        var path = PathFor(savePath);
        var folder = Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None takes an exclusive flock on Linux, which belongs to this open file and dies with the process.
            return new SaveLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult == WouldBlock)
        {
            throw new SaveUnavailableException(SaveProblem.InUse,
                $"the save {savePath} is in use by another copy of the game: close that copy first, {SaveUnavailableException.OtherSave}");
        }
        catch (Exception e) when (SaveUnavailableException.FromFileSystem(e, folder, "the save's folder") is { } refusal)
        {
            throw refusal;
        }
    }

    /// <summary>Lets go of the lock.</summary>
    public void Dispose() => _file.Dispose();
}
