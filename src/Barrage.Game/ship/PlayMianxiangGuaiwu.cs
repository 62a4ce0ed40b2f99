using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Ship;

/// <summary>Turns its object towards the target heading found by the detection area, a fixed share per frame.</summary>
public sealed class PlayMianxiangGuaiwu : Behaviour
{
    /// <summary>Share of the remaining turn made each frame (not scaled by time).</summary>
    public const float TurnShare = 0.3f;

    /// <inheritdoc />
    public override void Update(float dt) =>
        GameObject.Rotation = TurnRule.Turn(GameObject.Rotation, PlayGuaiwuJihe._playguaiwujihe.rotation, TurnShare);
}
