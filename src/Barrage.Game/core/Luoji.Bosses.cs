namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>The boss rewards, run by the frame step outside the dungeon: the minion wave, then the key costs.</summary>
    public void BossJiangli()
    {
        BossBoci();
        BossHuafei();
    }

    /// <summary>The chest or diamond minion wave that follows a boss event.</summary>
    /// <remarks>Not built yet.</remarks>
    public void BossBoci()
    {
    }

    /// <summary>Recomputes the key costs of the boss summons and the three boss upgrades.</summary>
    public void BossHuafei()
    {
        bossyaoshiHuafei = bossCishu * 5000 + 5000;
        xiangziHuafei = xiangziDengji * 500 + 3000;
        xiangziHuafei01 = xiangziDengji01 * 500 + 3000;
        zuanshiHuafei = zuanshiDengji * 500 + 3000;
        zuanshiZhaohuanhuafei = zuanshiCishu * 5000 + 5000;
    }
}
