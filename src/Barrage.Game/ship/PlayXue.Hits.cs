using Barrage.Engine.Audio;
using Barrage.Engine.Physics;
using Barrage.Game.Core;
using Barrage.Game.Enemies;
using Barrage.Game.Progression;
using Barrage.Game.Weapons;

namespace Barrage.Game.Ship;

public sealed partial class PlayXue
{
    /// <summary>A pickup or a bullet touched the ship: apply it by its tag and remove it.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        var touching = other.GameObject;
        // One object is taken once, even if two of its contacts begin in one step.
        if (touching.IsGone || touching.IsRemovalScheduled) return;
        var skills = ZhuanshengGongneng._zhuanshenggongneng;
        switch (touching.Tag)
        {
            case "feijizidan":
                pxx -= TkXuetiao._tkxuetiao.feijigongjili;
                break;
            case "zidan":
                pxx -= (ZidanYidong._zidanyidong?.zdgj ?? 0) * (1 - skills.a005);
                break;
            case "jinbi":
                Jinbi(25);
                break;
            case "dajinbi":
                Jinbi(50);
                break;
            case "sanbeijinbi":
                Jinbi(75);
                break;
            case "sibeijinbi":
                Jinbi(100);
                break;
            case "wubeijinbi":
                Jinbi(125);
                break;
            case "lan":
                LanTiao._lantiao.lanXian++;
                Store.SetInt("lanXian", LanTiao._lantiao.lanXian);
                break;
            default:
                return;
        }

        Scene.Remove(touching);
    }

    /// <summary>Pays a coin of <paramref name="baseValue"/> copper per stage, times the pickup multipliers, and saves copper.</summary>
    private void Jinbi(int baseValue)
    {
        var luoji = Luoji._luoji;
        luoji.Earn((int)(ZhuanshengGongneng._zhuanshenggongneng.a002 * (luoji.jinbibeishu * guankaXianzhi * baseValue)));
        BaocunTs();
        Sound.Play(SoundCue.Coin);
    }
}
