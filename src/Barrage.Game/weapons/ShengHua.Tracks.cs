/*
 * Describes each sublimation track as a row of data, so that upgrading, advancing, resetting,
 * saving and drawing are written once and work on whichever row they are given. A row holds no
 * progress itself: its static lambdas take the ShengHua instance and return references to its
 * fields, so writing through Tier, Level or Bonus changes the instance directly. Stones refers to
 * a stock shared between rows, one for the five weapons and one for health and regeneration, so
 * spending on one track leaves less for the others. Static fields initialise in textual order, so
 * Tracks must stay below the rows or it would capture nulls.
 */
namespace Barrage.Game.Weapons;

// The seven tracks as rows; the order is the order of the keys in the save and of the rows on the panel.
public sealed partial class ShengHua
{
    /// <summary>
    /// Gives the worth of one weapon level at tier t, in units of PerLevel; the health and
    /// regeneration rows use steeper curves of their own. BonusAt multiplies the whole level by the
    /// current tier's factor, so an advance also raises the levels already bought: level 10 at tier
    /// 0 gives 10 * 10,000,000 * 6 = 600,000,000, and the same level at tier 1 gives about
    /// 616,666,667. The constant 6 keeps levels worth something at tier 0. The parameter is a
    /// double, so t * t / 6 keeps its fraction; integer division would add nothing for tiers 1 and
    /// 2.
    /// </summary>
    private static double WeaponFactor(double t) => t * t / 6 + 6;

    /// <summary>Lightning chain.</summary>
    public static readonly ShenghuaTrack Shandian = new()
    {
        TierKey = "shandianjieceng", LevelKey = "shandianDJ", Tier = static s => ref s.shandianjieceng, Level = static s => ref s.shandianDJ,
        Bonus = static s => ref s.shandianGJ, Stones = ShenghuaTrack.AttackStones, TierFactor = WeaponFactor,
        Bar = static s => s.ShanImage, AdvanceButton = static s => s.shandianjinjieBT, MainText = static s => s.shandiantxt, TierText = static s => s.sdjiecengtxt,
        Name = "电链", StoneName = "攻击石", BonusName = "加攻",
    };

    /// <summary>Metal storm.</summary>
    public static readonly ShenghuaTrack Jinshu = new()
    {
        TierKey = "jinshujieceng", LevelKey = "jinshuDJ", Tier = static s => ref s.jinshujieceng, Level = static s => ref s.jinshuDJ,
        Bonus = static s => ref s.jinshuGJ, Stones = ShenghuaTrack.AttackStones, TierFactor = WeaponFactor,
        Bar = static s => s.JinImage, AdvanceButton = static s => s.jinshujinjieBT, MainText = static s => s.jinshutxt, TierText = static s => s.jinshujiecengtxt,
        Name = "金属风暴", StoneName = "攻击石", BonusName = "加攻",
    };

    /// <summary>Penetrating shot.</summary>
    public static readonly ShenghuaTrack Chuantou = new()
    {
        TierKey = "chuantoujieceng", LevelKey = "chuantouDJ", Tier = static s => ref s.chuantoujieceng, Level = static s => ref s.chuantouDJ,
        Bonus = static s => ref s.chuantouGJ, Stones = ShenghuaTrack.AttackStones, TierFactor = WeaponFactor,
        Bar = static s => s.ChuanImage, AdvanceButton = static s => s.chuantoujinjieBT, MainText = static s => s.chuantoutxt, TierText = static s => s.chuantoujiecengtxt,
        Name = "穿透", StoneName = "攻击石", BonusName = "加攻",
    };

    /// <summary>Moon blade.</summary>
    public static readonly ShenghuaTrack Yueren = new()
    {
        TierKey = "yuerenjieceng", LevelKey = "yuerenDJ", Tier = static s => ref s.yuerenjieceng, Level = static s => ref s.yuerenDJ,
        Bonus = static s => ref s.yuerenGJ, Stones = ShenghuaTrack.AttackStones, TierFactor = WeaponFactor,
        Bar = static s => s.YueImage, AdvanceButton = static s => s.yuerenjinjieBT, MainText = static s => s.yuerentxt, TierText = static s => s.yuerenjiecengtxt,
        Name = "月刃", StoneName = "攻击石", BonusName = "加攻",
    };

    /// <summary>Surround weapon.</summary>
    public static readonly ShenghuaTrack Huanrao = new()
    {
        TierKey = "huanraojieceng", LevelKey = "huanraoDJ", Tier = static s => ref s.huanraojieceng, Level = static s => ref s.huanraoDJ,
        Bonus = static s => ref s.huanraoGJ, Stones = ShenghuaTrack.AttackStones, TierFactor = WeaponFactor,
        Bar = static s => s.HuanImage, AdvanceButton = static s => s.huanraojinjieBT, MainText = static s => s.huanraotxt, TierText = static s => s.huanraojiecengtxt,
        Name = "环绕", StoneName = "攻击石", BonusName = "加攻",
    };

    /// <summary>The ship's maximum health.</summary>
    public static readonly ShenghuaTrack Xueliang = new()
    {
        TierKey = "xueliangjieceng", LevelKey = "xueliangDJ", Tier = static s => ref s.xueliangjieceng, Level = static s => ref s.xueliangDJ,
        Bonus = static s => ref s.xueliangGJ, Stones = ShenghuaTrack.HealthStones, TierFactor = static t => t * t * 35 + 10,
        Bar = static s => s.XueliangImage, AdvanceButton = static s => s.xueliangjinjieBT, MainText = static s => s.xueliangtxt, TierText = static s => s.xueliangjiecengtxt,
        Name = "血量", StoneName = "血量石", BonusName = "血量",
    };

    /// <summary>The ship's regeneration.</summary>
    public static readonly ShenghuaTrack Huixue = new()
    {
        TierKey = "huixuejieceng", LevelKey = "huixueDJ", Tier = static s => ref s.huixuejieceng, Level = static s => ref s.huixueDJ,
        Bonus = static s => ref s.huixueGJ, Stones = ShenghuaTrack.HealthStones, TierFactor = static t => t * t * 15 + 6,
        Bar = static s => s.HuixueImage, AdvanceButton = static s => s.huixuejinjieBT, MainText = static s => s.huixuetxt, TierText = static s => s.huixuejiecengtxt,
        Name = "回血", StoneName = "血量石", BonusName = "回血",
    };

    /// <summary>The seven tracks in order.</summary>
    public static readonly ShenghuaTrack[] Tracks = [Shandian, Jinshu, Chuantou, Yueren, Huanrao, Xueliang, Huixue];
}
