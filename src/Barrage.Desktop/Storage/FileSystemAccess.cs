using System.Runtime.InteropServices;

namespace Barrage.Desktop.Storage;

/// <summary>Asks the operating system whether this process may write a path, without opening it.</summary>
internal static partial class FileSystemAccess
{
    private const int WriteOk = 2; // W_OK

    /// <summary>0 when the process may write <paramref name="path"/>, else the errno that says why not (EACCES, EROFS …).</summary>
    /// <remarks>Opening the save to find out would close a descriptor of the file, which drops SQLite's locks on it.</remarks>
    public static int WriteProblem(string path) => Access(path, WriteOk) == 0 ? 0 : Marshal.GetLastPInvokeError();

    [LibraryImport("libc", EntryPoint = "access", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Access(string path, int mode);
}
