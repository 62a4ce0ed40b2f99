using System.Numerics;
using Barrage.Game.Core;
using Barrage.Game.Enemies;
using Barrage.Game.Weapons;

namespace Barrage.Game.Ship;

public sealed partial class PlayXue
{
    /// <summary>Tags cleared from the field at the ship's death and on entering the dungeon.</summary>
    public static readonly string[] ClearedTags = { "diren", "feiji", "playzidan", "feijizidan" };

    /// <summary>Delay before the cleared objects go, in seconds.</summary>
    public const float ClearDelay = 0.1f;

    /// <summary>The ship died: a fifth of the level and of the stage lost, the field cleared, revival at the origin.</summary>
    public void Siwang()
    {
        PlayJiqiangFasheqi._playjiqiangfasheqi.SiwangWuqiXuanze();
        pyLV = (int)(pyLV * 0.8f);
        var luoji = Luoji._luoji;
        var k = (int)(luoji.guanka * 0.2f);
        if (k > 0) luoji.guanka -= k;
        pxx = pxz;
        if (!luoji.zhuansheng)
        {
            Store.SetInt("pylv", pyLV);
            Store.SetInt("guanka", luoji.guanka);
        }

        ShanchuFeiji();
        PlayYiDong._playyidong.ZhujiDiren();
        Fuhuo();
        if (Tankeyidong._tankeyidong is { } tank)
        {
            tank.TkFeiji();
            if (tankeChushengdi is not null) tank.GameObject.Position = tankeChushengdi.Position;
        }
    }

    /// <summary>
    /// Clears the field: removes, 0.1 s later, every object that carries a cleared tag now. Taken now, so the fresh
    /// markers placed right after in the same death (or dungeon entry) stay.
    /// </summary>
    public void ShanchuFeiji()
    {
        foreach (var tag in ClearedTags)
            foreach (var o in Scene.FindAllWithTag(tag))
                Scene.Remove(o, ClearDelay);
    }

    /// <summary>Revival: full health at the origin; the start position reset; every summon and weapon auto flag cleared.</summary>
    public void Fuhuo()
    {
        Gongshi();
        pxx = pxz;
        var luoji = Luoji._luoji;
        luoji.zidongdaguai = 0;
        luoji.zhujiweizhi = Vector3.Zero;
        Store.SetInt("zidongdaguai", 0);
        GameObject.Position = Vector3.Zero;
        luoji.TingzhiZidong();
        var weapons = WuqiShengji._wuqishengji;
        weapons.isptzidongjiqiang = false;
        weapons.iszidongjiqiang = false;
        weapons.iszidongleidian = false;
        weapons.iszidongleiqiu = false;
        weapons.iszidongjinshu = false;
        weapons.iszidongchuantou = false;
        weapons.iszidongyueren = false;
        weapons.iszidongtuowei = false;
    }

    /// <summary>A successful rebirth: auto flags off and the three levels back to 1, in memory.</summary>
    public void TingzhiZidong()
    {
        iszidongpxdj = false;
        iszidongphui = false;
        isZidongyiji = false;
        pxdj = 1;
        pxdjhuafei = 100;
        phuidj = 1;
        phuihuafei = 100;
        pyLV = 1;
    }
}
