namespace Barrage.Desktop.Storage;

/// <summary>Why a save cannot be played on; each has its own exit code.</summary>
public enum SaveProblem
{
    /// <summary>The save path (or an output path) names something that is not this save's to write.</summary>
    NotASave,

    /// <summary>Another copy of the game has the save open.</summary>
    InUse,

    /// <summary>The save was written by a newer version of the game.</summary>
    MadeByNewerVersion,

    /// <summary>The save, its folder or its file system cannot be written.</summary>
    ReadOnly,

    /// <summary>The disk holding the save has no space left.</summary>
    DiskFull,
}

/// <summary>The save cannot be opened for play; the message says what is wrong, where, and what to do. Nothing was changed.</summary>
public sealed class SaveUnavailableException(SaveProblem problem, string message) : Exception(message)
{
    /// <summary>What is wrong.</summary>
    public SaveProblem Problem { get; } = problem;

    /// <summary>The end of every message: the way out that always works.</summary>
    internal const string OtherSave = "or choose another save with --save PATH";

    /// <summary>
    /// The refusal for a failure of the file system at <paramref name="path"/> (permission denied, a read-only file
    /// system, no space left), or null when <paramref name="e"/> is something else.
    /// </summary>
    internal static SaveUnavailableException? FromFileSystem(Exception e, string path, string what) => e switch
    {
        UnauthorizedAccessException => FromErrno(PermissionDenied, path, what),
        // .NET reports the errno as the HResult of an IOException on Linux.
        IOException io => FromErrno(io.HResult, path, what),
        _ => null,
    };

    /// <summary>The refusal for the errno of a failed write at <paramref name="path"/>, or null when it is none of those.</summary>
    internal static SaveUnavailableException? FromErrno(int errno, string path, string what) => errno switch
    {
        PermissionDenied or NotPermitted => new(SaveProblem.ReadOnly,
            $"{what} {path} cannot be written (permission denied): make it writable, {OtherSave}"),
        ReadOnlyFileSystem => new(SaveProblem.ReadOnly,
            $"{what} {path} is on a read-only file system: mount it writable, {OtherSave}"),
        NoSpace => DiskFull(path),
        _ => null,
    };

    /// <summary>The refusal for a disk with no space left where <paramref name="path"/> lives.</summary>
    internal static SaveUnavailableException DiskFull(string path) => new(SaveProblem.DiskFull,
        $"the disk holding {path} is full: free some space there, {OtherSave}");

    private const int NotPermitted = 1, PermissionDenied = 13, NoSpace = 28, ReadOnlyFileSystem = 30;
}
