using Barrage.Desktop.Storage;

namespace Barrage.Desktop.CommandLine;

/// <summary>The process's exit codes.</summary>
public static class ExitCodes
{
    /// <summary>The run went as asked (also when a signal or the window's close button ended it).</summary>
    public const int Ok = 0;

    /// <summary>Something unexpected failed; the log has the details.</summary>
    public const int UnexpectedError = 1;

    /// <summary>The command line, a path it names, or the input script was wrong; nothing ran and the save was not touched.</summary>
    public const int BadArguments = 2;

    /// <summary>Another copy of the game has the save open.</summary>
    public const int SaveInUse = 3;

    /// <summary>The save was made by a newer version of the game; it was left untouched.</summary>
    public const int SaveFromNewerVersion = 4;

    /// <summary>The save, its folder or its file system cannot be written.</summary>
    public const int SaveReadOnly = 5;

    /// <summary>The disk holding the save is full.</summary>
    public const int DiskFull = 6;

    /// <summary>The exit code of a save that cannot be played on.</summary>
    public static int For(SaveProblem problem) => problem switch
    {
        SaveProblem.NotASave => BadArguments,
        SaveProblem.InUse => SaveInUse,
        SaveProblem.MadeByNewerVersion => SaveFromNewerVersion,
        SaveProblem.ReadOnly => SaveReadOnly,
        _ => DiskFull,
    };

    /// <summary>The window was asked for but there is no display to open it on.</summary>
    public const int NoDisplay = 7;
}
