using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Weapons;

/// <summary>
/// Sublimation: seven tracks (five weapons, health, regeneration) levelled with memory potions and stones, advanced a
/// tier every ten levels; the bonuses add flat damage and health. Unlocked by a rebirth at a very high stage and kept
/// through rebirths.
/// </summary>
public sealed partial class ShengHua : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static ShengHua _shenghua { get => SceneInstance<ShengHua>.Value!; set => SceneInstance<ShengHua>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static ShengHua ShengHua11() => _shenghua ??= SceneSearch.Find<ShengHua>();

    /// <summary>Tiers of the lightning chain, metal storm, penetrating shot, moon blade, surround weapon, health and regeneration tracks.</summary>
    public int shandianjieceng, jinshujieceng, chuantoujieceng, yuerenjieceng, huanraojieceng, xueliangjieceng, huixuejieceng;

    /// <summary>Levels of the seven tracks, 0 to 10,000.</summary>
    public int shandianDJ, jinshuDJ, chuantouDJ, yuerenDJ, huanraoDJ, xueliangDJ, huixueDJ;

    /// <summary>Attack bonuses of the lightning chain, metal storm, penetrating shot, moon blade and surround weapon.</summary>
    public double shandianGJ, jinshuGJ, chuantouGJ, yuerenGJ, huanraoGJ;

    /// <summary>Bonus to the ship's maximum health.</summary>
    public double xueliangGJ;

    /// <summary>Bonus to the ship's regeneration.</summary>
    public double huixueGJ;

    /// <summary>Bars of the seven tracks.</summary>
    public Image ShanImage = null!, JinImage = null!, ChuanImage = null!, YueImage = null!, HuanImage = null!, XueliangImage = null!, HuixueImage = null!;

    /// <summary>Advance buttons of the seven tracks, shown while the track's bar is full.</summary>
    public GameObject shandianjinjieBT = null!, jinshujinjieBT = null!, chuantoujinjieBT = null!, yuerenjinjieBT = null!,
        huanraojinjieBT = null!, xueliangjinjieBT = null!, huixuejinjieBT = null!;

    /// <summary>Main texts of the seven tracks.</summary>
    public Label shandiantxt = null!, jinshutxt = null!, chuantoutxt = null!, yuerentxt = null!, huanraotxt = null!, xueliangtxt = null!, huixuetxt = null!;

    /// <summary>Tier texts of the seven tracks.</summary>
    public Label sdjiecengtxt = null!, jinshujiecengtxt = null!, chuantoujiecengtxt = null!, yuerenjiecengtxt = null!,
        huanraojiecengtxt = null!, xueliangjiecengtxt = null!, huixuejiecengtxt = null!;

    /// <summary>1 once unlocked, 0 while locked.</summary>
    public int isShenghuasuo;

    /// <summary>The lock over the panel's buttons while locked.</summary>
    public GameObject shenghuasuo = null!;

    /// <summary>Attack, health and summon stones and memory potions held.</summary>
    public Label gongjishitxt = null!, xueliangshitxt = null!, zhaohuanshitxt = null!, jiyiyaotxt = null!;

    /// <summary>Refresh timer of the lock, bars and bonuses.</summary>
    public float shuaxinJiange;

    /// <summary>The sublimation panel.</summary>
    public GameObject shenghuawuti = null!;

    /// <inheritdoc />
    public override void Awake() => _shenghua = this;

    /// <inheritdoc />
    public override void Start() => SHHuoQu();

    /// <summary>Reads the unlock and every track's tier and level.</summary>
    public void SHHuoQu()
    {
        isShenghuasuo = Store.GetInt("isShenghuasuo", 0);
        foreach (var track in Tracks)
        {
            track.Tier(this) = Store.GetInt(track.TierKey, 0);
            track.Level(this) = Store.GetInt(track.LevelKey, 0);
        }
    }

    /// <summary>Writes the unlock, the stone and potion stocks, then every track's tier and level.</summary>
    public void SHBaoCun()
    {
        Store.SetInt("isShenghuasuo", isShenghuasuo);
        Store.SetInt("gongji10int", ShenghuaTrack.AttackStones(this));
        Store.SetInt("xueliang10int", ShenghuaTrack.HealthStones(this));
        Store.SetInt("zxueliang10int", Progression.JinhuaZhaohuan._jinhuazhaohuan.zxueliang10int);
        Store.SetInt("jiyiyao", Economy.ShangDian._shangdian.jiyiyao);
        foreach (var track in Tracks)
        {
            Store.SetInt(track.TierKey, track.Tier(this));
            Store.SetInt(track.LevelKey, track.Level(this));
        }
    }

    /// <summary>Button: shows the sublimation panel and closes the other panels.</summary>
    public void XianshiShenghua() => PanelArea.Current.Open(shenghuawuti);

    /// <summary>Button: hides the sublimation panel.</summary>
    public void YincangShenghua() => shenghuawuti.SetActive(false);

    /// <summary>Developer action: every track one tier and ten levels up, then saved.</summary>
    public void CeshiShenghua()
    {
        foreach (var track in Tracks)
        {
            track.Tier(this)++;
            track.Level(this) += 10;
        }

        SHBaoCun();
    }
}
