using System.Runtime.InteropServices;

namespace Barrage.Desktop;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into a quit request, so a signal ends the game the way closing the window does
/// (the quit notice, the last commit, exit code 0). A second signal while the game is still quitting ends the
/// process at once, as the operating system would.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    private QuitSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    // Listening since launch, until a run takes it over.
    private static QuitSignals? _sinceLaunch;

    /// <summary>Starts listening at launch, before the game is built: the run's <see cref="Listen"/> takes it over, with any signal received meanwhile.</summary>
    public static void ListenFromLaunch() => _sinceLaunch ??= new QuitSignals();

    /// <summary>Starts listening (or takes over the listening since launch); dispose to give the signals back to their default handling.</summary>
    public static QuitSignals Listen() => Interlocked.Exchange(ref _sinceLaunch, null) ?? new();

    /// <summary>The signal that asked the game to quit, or null.</summary>
    public PosixSignal? Received => Volatile.Read(ref _received) is var s and not 0 ? (PosixSignal)s : null;

    // Runs on a thread of the runtime; the frame thread reads the flag after each frame.
    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.CompareExchange(ref _received, (int)context.Signal, 0) == 0) context.Cancel = true;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
