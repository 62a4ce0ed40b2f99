/*
 * Turns on auto-upgrade flags for the summons and for the selected weapon. Both methods only set
 * flags, never clear or store them, so repeating a call changes nothing more.
 */
using Barrage.Game.Ship;
using Barrage.Game.Summons;
using Barrage.Game.Weapons;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>Switches on the summons' auto-upgrade as far as each summon is unlocked.</summary>
    public void Kaiqishengji()
    {
        iszidongXB = 1;
        // Each test looks only at the summon just before, which needs at least one breakthrough; a
        // failed test does not stop the later ones.
        if (isBzhuansheng > 0) LangLuoji._langluoji.iszidongL = 1;
        if (LangLuoji._langluoji.isLzhuansheng > 0) Luoji001._luoji001.iszidong001 = 1;
        if (Luoji001._luoji001.is001zhuansheng > 0) Luoji002._luoji002.iszidong002 = 1;
        if (Luoji002._luoji002.is002zhuansheng > 0) Luoji003._luoji003.iszidong003 = 1;
        if (Luoji003._luoji003.is003zhuansheng > 0) Luoji004._luoji004.iszidong004 = 1;
        if (Luoji004._luoji004.is004zhuansheng > 0) Luoji005._luoji005.iszidong005 = 1;
        if (Luoji005._luoji005.is005zhuansheng > 0) Luoji006._luoji006.iszidong006 = 1;
        // From here the stage decides, and the early returns rely on rising thresholds: stage 149
        // switches on 007 only, stage 250 all three.
        if (guanka < 50) return;
        Luoji007._luoji007.iszidong007 = 1;
        if (guanka < 150) return;
        Luoji008._luoji008.iszidong008 = 1;
        if (guanka >= 250) Luoji009._luoji009.iszidong009 = 1;
    }

    /// <summary>With the weapon switch on, switches on the auto-upgrade of the weapon the launcher has selected.</summary>
    public void ZidongShengjiWuqi()
    {
        if (isShezhiWuqizidong != 1) return;
        var launcher = PlayJiqiangFasheqi._playjiqiangfasheqi;
        var upgrades = WuqiShengji._wuqishengji;
        // Separate tests, not else-branches: each launcher flag equal to 1 switches on its own
        // upgrade, and one switched on earlier stays on here.
        if (launcher.isJichuwuqi == 1) upgrades.isptzidongjiqiang = true;
        if (launcher.isJiqiang == 1) upgrades.iszidongjiqiang = true;
        if (launcher.isLeidian == 1) upgrades.iszidongleidian = true;
        if (launcher.isJinshufengbao == 1) upgrades.iszidongjinshu = true;
        if (launcher.isChuantou == 1) upgrades.iszidongchuantou = true;
        if (launcher.isYueren == 1) upgrades.iszidongyueren = true;
        if (launcher.isTuowei == 1) upgrades.iszidongtuowei = true;
    }
}
