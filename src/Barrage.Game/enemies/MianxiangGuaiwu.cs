using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Enemies;

/// <summary>The tank's turret: swings towards the aim of the tank's range, also towards the last aim when nothing is in range.</summary>
public sealed class MianxiangGuaiwu : Behaviour
{
    /// <summary>Share of the remaining turn the turret makes each physics step.</summary>
    public const float Zhuansu = 0.3f;

    /// <inheritdoc />
    public override void FixedUpdate(float dt)
    {
        if (GuaiwuJIhe._guaiwujihe is not { } range) return;
        GameObject.Rotation = TurnRule.Turn(GameObject.Rotation, range.rotation, Zhuansu);
    }
}
