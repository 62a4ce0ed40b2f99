using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 11's unit: the tank killer, its health held at its maximum.</summary>
public sealed class Yidong009 : ZhaohuanYidong
{
    /// <summary>The most recently registered unit of this kind.</summary>
    public static Yidong009 _yidong009 { get => SceneInstance<Yidong009>.Value!; set => SceneInstance<Yidong009>.Value = value; }

    /// <summary>The most recent unit of this kind, searched in the scene while still unset.</summary>
    public static Yidong009 Yidong00911() => _yidong009 ??= SceneSearch.Find<Yidong009>();

    /// <summary>Health cap timer.</summary>
    public float t1;

    /// <inheritdoc />
    protected override void AfterStep(float dt)
    {
        t1 += dt;
        if (t1 < 2f) return;
        t1 = 0f;
        if (dxx > dxz) dxx = dxz;
    }

    /// <inheritdoc />
    protected override YidongShuxing Shuxing => YidongShuxing.Yidong009;

    /// <inheritdoc />
    protected override (double health, int level) Zhaohuan => (Luoji009._luoji009.bxz009, Luoji009._luoji009.bdj009);

    /// <inheritdoc />
    public override void Awake() => _yidong009 = this;
}
