using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Economy;

namespace Barrage.Game.Dungeon;

/// <summary>The park entrance in the dungeon: standing in it shows the park panel, once there is a park weapon.</summary>
public sealed class LeyuanRukou : Behaviour
{
    /// <summary>The park panel.</summary>
    public GameObject leyuanmianban = null!;

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != QuyuMianban.ShipTag) return;
        if (FbWuqi._fbwuqi.leyuanwuqiDJ <= 0) TanchuangXinxi.Tanchuang("请先升级乐园武器！");
        else QuyuMianban.Enter(other, leyuanmianban);
    }

    /// <inheritdoc />
    public override void OnTriggerExit(Collider other) => QuyuMianban.Exit(other, leyuanmianban);
}
