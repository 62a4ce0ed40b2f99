/*
 * Appends a word to Calls for each callback it overrides, so a test can read back their order and
 * number. Awake, Start and OnDestroy then invoke an optional action, which therefore finds its own
 * word already recorded; the trigger callbacks add the other collider's tag.
 */
using Barrage.Engine.Scene;

namespace Barrage.Engine.Tests;

/// <summary>A behaviour that records what the scene called on it.</summary>
internal sealed class Recorder : Behaviour
{
    public readonly List<string> Calls = new();
    public Action? OnAwake;
    public Action? OnStart;
    public Action? OnDestroyed;

    public override void Awake()
    {
        Calls.Add("awake");
        OnAwake?.Invoke();
    }

    public override void Start()
    {
        Calls.Add("start");
        OnStart?.Invoke();
    }

    public override void Update(float dt) => Calls.Add("update");

    public override void FixedUpdate(float dt) => Calls.Add("fixed");

    public override void OnDestroy()
    {
        Calls.Add("destroy");
        OnDestroyed?.Invoke();
    }

    public override void OnApplicationPause(bool paused) => Calls.Add(paused ? "pause" : "resume");

    public override void OnApplicationQuit() => Calls.Add("quit");

    public override void OnTriggerEnter(Physics.Collider other) => Calls.Add("enter:" + other.Tag);

    public override void OnTriggerExit(Physics.Collider other) => Calls.Add("exit:" + other.Tag);

    /// <summary>
    /// Matches whole entries, so "enter" does not count an "enter:" entry that carries a tag.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);
}
