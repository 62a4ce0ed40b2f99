using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Economy;

/// <summary>The furnace's copper intake: while the ship stays in its area it takes silver every half second and
/// throws a coin that flies to the furnace.</summary>
public sealed partial class Tongbi : Behaviour
{
    /// <summary>Seconds between two intakes.</summary>
    public const float Interval = 0.5f;

    /// <summary>Silver the player keeps beyond an intake's cost.</summary>
    public const long Reserve = 32;

    /// <summary>Popup when the silver does not cover an intake and the reserve.</summary>
    public const string ShortText = "铜币大于收纳消耗几十亿才来吧！";

    /// <summary>The single instance, set in the registration step.</summary>
    public static Tongbi _tongbi { get => SceneInstance<Tongbi>.Value!; set => SceneInstance<Tongbi>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Tongbi Tongbi11() => _tongbi ??= SceneSearch.Find<Tongbi>();

    /// <summary>Silver taken per coin: 10 per intake level, plus 10.</summary>
    public long tongbijiaohuanshu = 10;

    /// <summary>The coin that flies to the furnace.</summary>
    public Template tongbiwuti = null!;

    /// <summary>Intake timer.</summary>
    private float time;

    // Whether the ship is in the area (between its contact's begin and end).
    private bool _shipInside;

    /// <inheritdoc />
    public override void Awake() => _tongbi = this;

    /// <summary>The silver per coin from the furnace's intake level.</summary>
    public override void Update(float dt) => tongbijiaohuanshu = RongLu._ronglu.tbjiaohuanDJ * 10L + 10;

    /// <summary>While the ship stays: every half second one intake.</summary>
    public override void FixedUpdate(float dt)
    {
        if (!_shipInside) return;
        time += dt;
        if (time <= Interval) return;
        time = 0f;
        var luoji = Luoji._luoji;
        if (luoji.ys < tongbijiaohuanshu + Reserve)
        {
            TanchuangXinxi.Tanchuang(ShortText);
            return;
        }

        luoji.ys -= tongbijiaohuanshu;
        luoji.SaveSilver(0);
        var p = GameObject.Position2;
        Scene.Spawn(tongbiwuti, new Vector2(p.X + Random.Range(-15, 15), p.Y + Random.Range(-15, 15)));
    }

    /// <summary>The ship arrives: intakes start and the furnace panel opens.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != QuyuMianban.ShipTag) return;
        _shipInside = true;
        QuyuMianban.Enter(other, RongLu._ronglu.rongluwuti);
    }

    /// <summary>The ship leaves: intakes stop and the furnace panel closes.</summary>
    public override void OnTriggerExit(Collider other)
    {
        if (other.Tag != QuyuMianban.ShipTag) return;
        _shipInside = false;
        QuyuMianban.Exit(other, RongLu._ronglu.rongluwuti);
    }
}
