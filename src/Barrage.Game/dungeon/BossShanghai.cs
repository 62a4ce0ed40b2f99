using Barrage.Engine.Scene;
using Barrage.Game.Weapons;

namespace Barrage.Game.Dungeon;

/// <summary>What a projectile does to a boss or a minion: the weapon's damage, and which projectiles are spent on it.</summary>
public static class BossShanghai
{
    /// <summary>The damage of the projectile <paramref name="shot"/> (0 for tags bosses ignore, the thunder ball among them);
    /// removes the lightning hit and the surround-weapon piece it was.</summary>
    public static double Shanghai(GameObject shot)
    {
        if (shot.IsGone) return 0;
        var w = WuqiShengji._wuqishengji;
        switch (shot.Tag)
        {
            case "putongzidan": return w.py_ptzidangj;
            case "playzidan": return w.py_zidangj;
            case "jinshufengbaozidan": return w.py_jinshuzidangj;
            case "chuantouzidan": return w.py_chuantouzidangj;
            case "yuerenzidan": return w.py_yuerenzidangj;
            case "leidianzidan":
                shot.Scene.Remove(shot);
                return w.py_leidiangj;
            case "tuowei":
                shot.Scene.Remove(shot);
                return w.py_tuoweizidangj;
            default: return 0;
        }
    }

    /// <summary>Health of a boss or minion: (n × n ÷ 2 + 0.5) × <paramref name="basis"/>, the halving an integer one.</summary>
    public static double Xueliang(int n, double basis) => (n * n / 2 + 0.5) * basis;
}
