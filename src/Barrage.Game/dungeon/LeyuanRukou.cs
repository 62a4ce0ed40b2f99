using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Dungeon;

/// <summary>The park entrance in the dungeon: standing in it shows the park panel.</summary>
public sealed class LeyuanRukou : Behaviour
{
    /// <summary>The park panel.</summary>
    public GameObject leyuanmianban = null!;

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Player") return;
        if (FbWuqi._fbwuqi.leyuanwuqiDJ <= 0) TanchuangXinxi.Tanchuang("请先升级乐园武器！");
        else PanelArea.Current.Open(leyuanmianban);
    }

    /// <inheritdoc />
    public override void OnTriggerExit(Collider other)
    {
        if (other.Tag == "Player") leyuanmianban.SetActive(false);
    }
}
