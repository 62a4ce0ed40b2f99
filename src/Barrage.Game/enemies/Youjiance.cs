using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Enemies;

/// <summary>The right obstacle detector: an obstacle on the right turns the tank left.</summary>
public sealed class Youjiance : ObstacleDetector
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Youjiance _youjiance { get => SceneInstance<Youjiance>.Value!; set => SceneInstance<Youjiance>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Youjiance Youjiance11() => _youjiance ??= SceneSearch.Find<Youjiance>();

    /// <inheritdoc />
    public override void Awake() => _youjiance = this;

    /// <inheritdoc />
    protected override void Zhangaizhong(GameObject obstacle) =>
        TangkeZhuanxiang._tankezhuanxiang.iszhuanxiang = TangkeZhuanxiang.XiangZuo;
}
