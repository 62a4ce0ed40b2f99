using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Game.Core;
using Barrage.Game.Progression;
using Barrage.Game.Ship;

namespace Barrage.Game.Enemies;

public sealed partial class TkXuetiao
{
    /// <summary>Shows the health and, once it is gone, runs the death: explosions, the new level, the reward, the sweep and respawn.</summary>
    public void Xuetiao()
    {
        var fill = txz > 0 ? Math.Clamp((float)(txx / txz), 0f, 1f) : 0f;
        if (txImage is not null) txImage.FillAmount = fill;
        if (fill > 0f) return;

        var p = GameObject.Position;
        if (boom is not null)
        {
            int a = Random.Range(-15, 16), b = Random.Range(-15, 16), c = Random.Range(-15, 16), d = Random.Range(-15, 16);
            var r = GameObject.Rotation;
            Scene.Spawn(boom, new Vector3(p.X + a, p.Y + b, p.Z), r);
            Scene.Spawn(boom, new Vector3(p.X + b, p.Y + c, p.Z), r);
            Scene.Spawn(boom, new Vector3(p.X + c, p.Y + d, p.Z), r);
            Scene.Spawn(boom, new Vector3(p.X + d, p.Y + a, p.Z), r);
        }

        jinbiTr = new Vector2(p.X, p.Y);
        var luoji = Luoji._luoji;
        luoji.guanka += ketiaoguan;
        // The divisor is still the one of the level before the rise; the next frame refreshes it.
        txz = Zuidaxueliang(luoji.guanka);
        txx = txz;
        Store.SetInt("guanka", luoji.guanka);

        SiwangJinbi();
        foreach (var o in Scene.FindAllWithTag("diren")) Scene.Remove(o, DirenShanchuYanchi);
        PlayYiDong._playyidong?.ZhujiDiren();
        Chongsheng();
    }

    /// <summary>The first time a level is reached: 20 coins around the death spot and one chest per level skipped.</summary>
    public void SiwangJinbi()
    {
        var g = Luoji._luoji.guanka;
        if (isJinbi >= g) return;
        isJinbi = g;
        Store.SetInt("isJinbi", isJinbi);
        if (jinbi is not null)
        {
            for (var i = 0; i < SiwangJinbiShu; i++)
            {
                int a = Random.Range(-80, 80), b = Random.Range(-80, 80);
                Scene.Spawn(jinbi, new Vector3(jinbiTr.X + a, jinbiTr.Y + b, 0), GameObject.Rotation);
            }
        }

        Jinhua._jinhua.xiangzi += ketiaoguan;
    }

    // Respawn at the fixed point or at one of the five points drawn at random.
    private void Chongsheng()
    {
        var index = isGuding ? 0 : Random.Range(0, 5);
        var point = index switch
        {
            0 => tankeChushengdi,
            1 => tankeChushengdi1,
            2 => tankeChushengdi2,
            3 => tankeChushengdi3,
            _ => tankeChushengdi4,
        };
        if (point is null || Tankeyidong._tankeyidong is not { } tank) return;
        var to = point.Position;
        tank.GameObject.Position = new Vector3(to.X, to.Y, tank.GameObject.Position.Z);
    }
}
