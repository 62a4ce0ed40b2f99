using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Ship;

namespace Barrage.Game.Enemies;

/// <summary>The tank's steering: turns towards the ship, or for half a second towards a detector to get round an obstacle.</summary>
public sealed class TangkeZhuanxiang : Behaviour
{
    /// <summary>Steering towards the ship.</summary>
    public const int XiangChuan = 0;

    /// <summary>Steering towards the right detector.</summary>
    public const int XiangYou = 1;

    /// <summary>Steering towards the left detector.</summary>
    public const int XiangZuo = 2;

    /// <summary>Seconds an avoidance turn lasts at most.</summary>
    public const float ZhuanxiangShichang = 0.5f;

    /// <summary>The single instance, set in the registration step.</summary>
    public static TangkeZhuanxiang _tankezhuanxiang { get => SceneInstance<TangkeZhuanxiang>.Value!; set => SceneInstance<TangkeZhuanxiang>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static TangkeZhuanxiang Tanzhuanxiang11() => _tankezhuanxiang ??= SceneSearch.Find<TangkeZhuanxiang>();

    /// <summary>Seconds in the current avoidance turn.</summary>
    public float t;

    /// <summary>0 turn towards the ship, 1 towards the right detector, 2 towards the left detector.</summary>
    public int iszhuanxiang;

    /// <inheritdoc />
    public override void Awake() => _tankezhuanxiang = this;

    /// <inheritdoc />
    public override void FixedUpdate(float dt)
    {
        if (iszhuanxiang == XiangZuo)
        {
            if (Zuojiance._zuojiace is { } left) GameObject.TurnTowards(left.GameObject.Position2, 0.04f);
        }
        else if (iszhuanxiang == XiangYou)
        {
            if (Youjiance._youjiance is { } right) GameObject.TurnTowards(right.GameObject.Position2, 0.04f);
        }
        else if (PlayYiDong._playyidong is { } ship)
        {
            GameObject.TurnTowards(ship.GameObject.Position2, 0.015f);
        }

        if (iszhuanxiang != XiangYou && iszhuanxiang != XiangZuo) return;
        t += dt;
        if (t < ZhuanxiangShichang) return;
        t = 0;
        iszhuanxiang = XiangChuan;
    }
}
