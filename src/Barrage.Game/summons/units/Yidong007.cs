using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 9's unit: heads straight for the tank and drops a coin every 0.5 s on the way.</summary>
public sealed class Yidong007 : ZhaohuanYidong
{
    /// <summary>The most recently registered unit of this kind.</summary>
    public static Yidong007 _yidong007 { get => SceneInstance<Yidong007>.Value!; set => SceneInstance<Yidong007>.Value = value; }

    /// <summary>The most recent unit of this kind, searched in the scene while still unset.</summary>
    public static Yidong007 Yidong00711() => _yidong007 ??= SceneSearch.Find<Yidong007>();

    /// <summary>Coin dropped every 0.5 s.</summary>
    public Template jinbi = null!;

    /// <summary>Coin timer.</summary>
    public float t1;

    /// <inheritdoc />
    protected override void AfterStep(float dt)
    {
        t1 += dt;
        if (t1 < 0.5f) return;
        t1 = 0f;
        Scene.Spawn(jinbi, GameObject.Position, GameObject.Rotation);
    }

    /// <inheritdoc />
    protected override YidongShuxing Shuxing => YidongShuxing.Yidong007;

    /// <inheritdoc />
    protected override (double health, int level) Zhaohuan => (Luoji007._luoji007.bxz007, Luoji007._luoji007.bdj007);

    /// <inheritdoc />
    public override void Awake() => _yidong007 = this;
}
