using Barrage.Engine.Logging;
using Barrage.Engine.Physics;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;

namespace Barrage.Benchmarks;

/// <summary>An empty loaded scene on in-memory services, for contact benchmarks.</summary>
internal static class ContactsBenchScene
{
    /// <summary>A loaded host with nothing in its scene.</summary>
    public static SceneHost Empty()
    {
        var services = new EngineServices(new MemoryPreferenceStore(), new ManualClock(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
            new LogBook(capacity: 100), new GameRandom(1), new RecordingPlatform());
        var host = new SceneHost(static _ => { }, services);
        host.Load();
        return host;
    }
}

/// <summary>Counts the begin and end events its object hears (each new pair is heard once by each side).</summary>
internal sealed class ContactCounter : Behaviour
{
    private readonly ContactTally _tally;

    public ContactCounter(ContactTally tally) => _tally = tally;

    public override void OnTriggerEnter(Collider other) => _tally.Begins++;
    public override void OnTriggerExit(Collider other) => _tally.Ends++;
    public override void OnCollisionEnter(Collider other) => _tally.Begins++;
    public override void OnCollisionExit(Collider other) => _tally.Ends++;
}

/// <summary>Begin and end events counted over a run.</summary>
internal sealed class ContactTally
{
    public long Begins;
    public long Ends;

    public override string ToString() => $"{Begins} begins, {Ends} ends";
}
