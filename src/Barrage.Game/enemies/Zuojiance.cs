using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Enemies;

/// <summary>The left obstacle detector: an obstacle on the left turns the tank right.</summary>
public sealed class Zuojiance : ObstacleDetector
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Zuojiance _zuojiace { get => SceneInstance<Zuojiance>.Value!; set => SceneInstance<Zuojiance>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Zuojiance Zuojiance11() => _zuojiace ??= SceneSearch.Find<Zuojiance>();

    /// <inheritdoc />
    public override void Awake() => _zuojiace = this;

    /// <inheritdoc />
    protected override void Zhangaizhong(GameObject obstacle) =>
        TangkeZhuanxiang._tankezhuanxiang.iszhuanxiang = TangkeZhuanxiang.XiangYou;
}
