namespace Barrage.Desktop.CommandLine;

/// <summary>The process's exit codes.</summary>
public static class ExitCodes
{
    /// <summary>The run went as asked.</summary>
    public const int Ok = 0;

    /// <summary>Something unexpected failed; the log has the details.</summary>
    public const int UnexpectedError = 1;

    /// <summary>The command line or the input script was wrong; nothing ran.</summary>
    public const int BadArguments = 2;

    /// <summary>The window was asked for but there is no display to open it on; nothing ran.</summary>
    public const int NoDisplay = 3;
}
