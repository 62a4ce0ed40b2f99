using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 10's unit: heals a tenth of its health every 2 s.</summary>
public sealed class Yidong008 : ZhaohuanYidong
{
    /// <summary>The most recently registered unit of this kind.</summary>
    public static Yidong008 _yidong008 { get => SceneInstance<Yidong008>.Value!; set => SceneInstance<Yidong008>.Value = value; }

    /// <summary>The most recent unit of this kind, searched in the scene while still unset.</summary>
    public static Yidong008 Yidong00811() => _yidong008 ??= SceneSearch.Find<Yidong008>();

    /// <summary>Healing timer.</summary>
    public float t1;

    /// <inheritdoc />
    protected override void AfterStep(float dt)
    {
        t1 += dt;
        if (t1 < 2f) return;
        t1 = 0f;
        if (dxx < dxz) dxx = Math.Min(dxz, dxx + 0.1 * dxz);
        if (dxx > dxz) dxx = dxz;
    }

    /// <inheritdoc />
    protected override YidongShuxing Shuxing => YidongShuxing.Yidong008;

    /// <inheritdoc />
    protected override (double health, int level) Zhaohuan => (Luoji008._luoji008.bxz008, Luoji008._luoji008.bdj008);

    /// <inheritdoc />
    public override void Awake() => _yidong008 = this;
}
