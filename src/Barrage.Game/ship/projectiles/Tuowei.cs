using Barrage.Engine.Scene;
using Barrage.Game.Dungeon;

namespace Barrage.Game.Ship.Projectiles;

/// <summary>The surround weapon's trail: drops a short-lived hit piece at the head every 0.03 s.</summary>
public sealed class Tuowei : Behaviour
{
    /// <summary>Seconds between two trail pieces.</summary>
    public const float Jiange = 0.03f;

    /// <summary>The wandering head.</summary>
    public GameObject tuowei = null!;

    /// <summary>The trail-piece template, tagged "tuowei".</summary>
    public Template tuoweipengzhuangwuti = null!;

    /// <summary>The parent of the trail pieces.</summary>
    public GameObject tuoweifuqin = null!;

    /// <summary>Trail timer in seconds.</summary>
    public float t;

    /// <inheritdoc />
    public override void Update(float dt)
    {
        if (!SurroundRuns()) return;
        t += dt;
        if (t < Jiange) return;
        Scene.Spawn(tuoweipengzhuangwuti, tuowei.Position, tuowei.Rotation, tuoweifuqin);
        t = 0;
    }

    /// <summary>True while the surround weapon is selected and the ship is not in the dungeon.</summary>
    public static bool SurroundRuns() =>
        PlayJiqiangFasheqi._playjiqiangfasheqi.isTuowei == 1 && RuKou._rukou.isRukou != 1;
}
