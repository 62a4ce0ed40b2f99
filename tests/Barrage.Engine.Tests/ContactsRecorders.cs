using Barrage.Engine.Physics;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Tests;

/// <summary>Writes every contact event it hears as "Phase other-name".</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Lines { get; } = new();

    public override void OnTriggerEnter(Collider other) => Lines.Add($"TriggerEnter {other.GameObject.Name}");
    public override void OnTriggerStay(Collider other) => Lines.Add($"TriggerStay {other.GameObject.Name}");
    public override void OnTriggerExit(Collider other) => Lines.Add($"TriggerExit {other.GameObject.Name}");
    public override void OnCollisionEnter(Collider other) => Lines.Add($"CollisionEnter {other.GameObject.Name}");
    public override void OnCollisionStay(Collider other) => Lines.Add($"CollisionStay {other.GameObject.Name}");
    public override void OnCollisionExit(Collider other) => Lines.Add($"CollisionExit {other.GameObject.Name}");

    /// <summary>Returns the lines so far and forgets them.</summary>
    public List<string> Take()
    {
        var lines = new List<string>(Lines);
        Lines.Clear();
        return lines;
    }
}

/// <summary>A sensor as the game writes them: the objects inside, in order of entry.</summary>
internal sealed class Sensor : Behaviour
{
    public List<GameObject> Inside { get; } = new();

    public override void OnTriggerEnter(Collider other) => Inside.Add(other.GameObject);
    public override void OnTriggerExit(Collider other) => Inside.Remove(other.GameObject);
}
