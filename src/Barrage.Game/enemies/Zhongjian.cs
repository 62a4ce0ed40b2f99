using Barrage.Engine.Scene;

namespace Barrage.Game.Enemies;

/// <summary>The centre obstacle detector: picks the side to turn to from where the obstacle stands.</summary>
public sealed class Zhongjian : ObstacleDetector
{
    /// <inheritdoc />
    protected override void Zhangaizhong(GameObject obstacle)
    {
        var o = obstacle.Position2;
        var c = GameObject.Position2;
        var s = (o.Y - c.Y) * o.X - (o.X - c.X) * o.Y;
        TangkeZhuanxiang._tankezhuanxiang.iszhuanxiang = s > 0 ? TangkeZhuanxiang.XiangYou : TangkeZhuanxiang.XiangZuo;
        t = 0;
    }

    /// <inheritdoc />
    protected override void Zhangaijieshu()
    {
    }
}
