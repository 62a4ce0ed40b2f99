using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Enemies;

/// <summary>
/// A coin on the field: it lies still until it touches the attraction range or the pickup boost runs, then flies to
/// the ship, which collects and pays it by tag. An uncollected coin vanishes 20 s after it dropped.
/// </summary>
public sealed class Jinbi : Behaviour
{
    /// <summary>Seconds a coin lives after it dropped.</summary>
    public const float Shouming = 20f;

    /// <summary>Most distance a flying coin covers in one physics step (not scaled by time).</summary>
    public const float FeixingBuchang = 6f;

    /// <summary>The most recently registered coin.</summary>
    public static Jinbi _jinbi { get => SceneInstance<Jinbi>.Value!; set => SceneInstance<Jinbi>.Value = value; }

    /// <summary>The most recent coin, searched in the scene while still unset.</summary>
    public static Jinbi Jinbi11() => _jinbi ??= SceneSearch.Find<Jinbi>();

    /// <summary>1 once the coin touched the attraction range; it then flies to the ship for good.</summary>
    public int iszidongjianjinbi;

    /// <summary>The ship, found by the tag "Player" at loading.</summary>
    public GameObject? zhuji;

    /// <inheritdoc />
    public override void Awake() => _jinbi = this;

    /// <inheritdoc />
    public override void Start()
    {
        var players = Scene.FindAllWithTag("Player");
        zhuji = players.Count > 0 ? players[0] : null;
        Scene.Remove(GameObject, Shouming);
    }

    /// <inheritdoc />
    public override void FixedUpdate(float dt)
    {
        if (iszidongjianjinbi != 1 && Luoji._luoji.isshipinjianjinbi != 1) return;
        if (zhuji is null || zhuji.IsGone) return;
        var target = zhuji.Position;
        var position = GameObject.Position;
        var d = target - position;
        var squared = d.LengthSquared();
        GameObject.Position = squared <= FeixingBuchang * FeixingBuchang
            ? target
            : position + d * (FeixingBuchang / MathF.Sqrt(squared));
    }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "guaiwujihe") iszidongjianjinbi = 1;
    }
}
