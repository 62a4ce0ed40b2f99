using Barrage.Engine.Physics;

namespace Barrage.Game.Ship.Projectiles;

/// <summary>
/// Flies straight along its object's up direction at <see cref="yidongsudu"/> units a second and is removed after its
/// lifetime. Scene data sets speed and lifetime for the projectiles whose flight comes with their template.
/// </summary>
public class ZhixianFeixing : ZidongShanchu
{
    private readonly float _lifetime;
    private readonly float _startSpeed;

    /// <summary>A flight of <paramref name="speed"/> units a second for <paramref name="lifetime"/> seconds.</summary>
    public ZhixianFeixing(float speed, float lifetime)
    {
        _startSpeed = speed;
        _lifetime = lifetime;
    }

    /// <summary>Speed in units a second, set when the object enters the scene.</summary>
    public float yidongsudu;

    /// <inheritdoc />
    public override float Shouming => _lifetime;

    /// <inheritdoc />
    public override void Start()
    {
        yidongsudu = _startSpeed;
        base.Start();
    }

    /// <inheritdoc />
    public override void Update(float dt) => GameObject.Translate(GameObject.Up * (yidongsudu * dt));
}

/// <summary>A straight bullet that is spent on the first aircraft or tank marker it touches.</summary>
public abstract class FeijiZidan : ZhixianFeixing
{
    /// <summary>A bullet of the given speed and lifetime.</summary>
    protected FeijiZidan(float speed, float lifetime) : base(speed, lifetime) { }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == ProjectileTags.Feiji) Scene.Remove(GameObject);
    }
}

/// <summary>Normal bullet: 400 units/s for 1.3 s.</summary>
public sealed class PutongZidan() : FeijiZidan(400f, 1.3f);

/// <summary>Machine-gun bullet: 250 units/s for 1 s.</summary>
public sealed class PlayZidan() : FeijiZidan(250f, 1f);

/// <summary>Penetrating shot: 300 units/s for 0.7 s, passing through everything.</summary>
public sealed class PchuantouZiDan() : ZhixianFeixing(300f, 0.7f);

/// <summary>Thunder ball: 6 units every frame whatever the frame time, for 4 s; aircraft remove it.</summary>
public sealed class PlayLeiqiu() : ZhixianFeixing(6f, 4f)
{
    /// <inheritdoc />
    public override void Update(float dt) => GameObject.Translate(GameObject.Up * yidongsudu);
}
