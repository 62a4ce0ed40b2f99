using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Enemies;

/// <summary>The transport: tough and regenerating, it drops a coin on every hit and pays the level as experience.</summary>
public sealed class YunshuYidong : Feiji
{
    /// <summary>The most recently created transport.</summary>
    public static YunshuYidong _yunshuyidong { get => SceneInstance<YunshuYidong>.Value!; set => SceneInstance<YunshuYidong>.Value = value; }

    /// <summary>The most recent transport, searched in the scene while still unset.</summary>
    public static YunshuYidong YunshuYidong11() => _yunshuyidong ??= SceneSearch.Find<YunshuYidong>();

    /// <summary>0.5 s regeneration timer.</summary>
    public float huixuetime;

    /// <inheritdoc />
    protected override FeijiShuxing Shuxing => FeijiShuxing.Yunshu;

    /// <inheritdoc />
    protected override int Jingyan => Luoji._luoji.guanka;

    /// <inheritdoc />
    public override void Awake() => _yunshuyidong = this;

    /// <inheritdoc />
    protected override void BeforeDamage() => DropCoin();

    /// <summary>Regains 2 % of the maximum every 0.5 s while hurt; clamps to the maximum otherwise.</summary>
    protected override void AfterFlying(float dt)
    {
        if (fxx < fxz)
        {
            huixuetime += dt;
            if (huixuetime < 0.5f) return;
            huixuetime = 0f;
            fxx += fxz * 0.02;
        }
        else
        {
            fxx = fxz;
        }
    }
}
