using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;

namespace Barrage.Game.Economy;

/// <summary>A coin on its way from the intake to the furnace.</summary>
public sealed class RongluTongbi : Behaviour
{
    /// <summary>Tag of a coin flying to the furnace.</summary>
    public const string Tag = "ronglutongbi";

    /// <summary>Most distance covered per frame (not scaled by frame time).</summary>
    public const float Step = 2f;

    /// <summary>The furnace object, found by its tag when the coin starts.</summary>
    public GameObject? ronglu;

    /// <inheritdoc />
    public override void Start()
    {
        var furnaces = Scene.FindAllWithTag(RongLu.Tag);
        ronglu = furnaces.Count > 0 ? furnaces[0] : null;
    }

    /// <summary>Straight toward the furnace; within one step it lands on it.</summary>
    public override void Update(float dt)
    {
        if (!ronglu.IsAlive()) return;
        var p = GameObject.Position2;
        var target = ronglu!.Position2;
        var to = target - p;
        var d = to.Length();
        GameObject.Translate(d <= Step ? to : to / d * Step);
    }

    /// <summary>Meeting the furnace: gone a moment later (the furnace counts it on the same contact).</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == RongLu.Tag) Scene.Remove(GameObject, 0.01f);
    }
}
