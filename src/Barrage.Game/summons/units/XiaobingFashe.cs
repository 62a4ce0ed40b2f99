using Barrage.Engine.Scene;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;

namespace Barrage.Game.Summons;

/// <summary>The gun of summon 1's fighters: from stage 20 a shot every 2 s, every second after 40 breakthroughs of summon 1.</summary>
public sealed class XiaobingFashe : Behaviour
{
    /// <summary>Stage from which the fighters fire.</summary>
    public const int FasheGuanka = 20;

    /// <summary>The projectile.</summary>
    public Template zidan = null!;

    /// <summary>The container the projectiles join.</summary>
    public GameObject zidanfuqin = null!;

    /// <summary>Shot timer.</summary>
    public float t;

    /// <inheritdoc />
    public override void Update(float dt)
    {
        var luoji = Luoji._luoji;
        if (luoji.guanka < FasheGuanka || RuKou._rukou.isRukou == 1) return;
        t += dt;
        if (t < 2f) return;
        Scene.Spawn(zidan, GameObject.Position, GameObject.Rotation, zidanfuqin);
        t = luoji.isBzhuansheng >= 40 ? 1f : 0f;
    }
}
