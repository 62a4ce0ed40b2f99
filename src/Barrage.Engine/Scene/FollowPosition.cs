namespace Barrage.Engine.Scene;

/// <summary>Keeps its object at another object's world position every frame without taking on its rotation.</summary>
public sealed class FollowPosition : Behaviour
{
    /// <summary>The object to stay with.</summary>
    public GameObject? Target { get; set; }

    /// <inheritdoc />
    public override void Start() => Snap();

    /// <inheritdoc />
    public override void Update(float dt) => Snap();

    private void Snap()
    {
        if (Target is null || Target.IsGone) return;
        var p = Target.Position;
        GameObject.Position = new System.Numerics.Vector3(p.X, p.Y, GameObject.Position.Z);
    }
}
