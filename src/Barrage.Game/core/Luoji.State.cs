using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    // Balances and run counters.

    /// <summary>Copper balance (铜币).</summary>
    public long ts;

    /// <summary>Silver balance; one silver is 100,000,000 copper; at most 2,000,000,000.</summary>
    public long ys;

    /// <summary>Kept counter, loaded and written back by the money save.</summary>
    public int js;

    /// <summary>Kept counter, loaded and written back by the money save.</summary>
    public int zs;

    /// <summary>Stage: the tank's level, shown as "LV"; never below 1.</summary>
    public int guanka = 1;

    /// <summary>Remaining breakthrough charges (突破次数); at most 1,000.</summary>
    public int tupocishu;

    /// <summary>Remaining clone-summon charges (分身次数); at most 50.</summary>
    public int fenshencishu;

    /// <summary>Remaining rebirth charges (转生次数); at most 50.</summary>
    public int zhuanshengcishu;

    /// <summary>Seconds left of the pickup boost (全屏捡取); at most 28,800.</summary>
    public float jinbitime;

    /// <summary>Boost seconds of a new save (600).</summary>
    public int jianqutime;

    /// <summary>Seconds since the boost last granted a breakthrough charge.</summary>
    public float songtupojiange;

    /// <summary>1 while the boost runs (coins fly to the ship wherever they are), else 0.</summary>
    public int isshipinjianjinbi;

    /// <summary>Copper multiplier of pickups: 4 while the boost runs, else 1.</summary>
    public int jinbibeishu = 1;

    /// <summary>One-second timer that refreshes <see cref="dt"/>.</summary>
    public float shijian;

    /// <summary>When the four-hour window renews, in device local time, for display.</summary>
    public DateTime dt;

    /// <summary>Target frame rate.</summary>
    public int zhengsu = 60;

    /// <summary>True while a rebirth is in progress.</summary>
    public bool zhuansheng;

    // Tuning values, set in the registration step.

    /// <summary>Tank bullet damage factor.</summary>
    public int gongjixishu;

    /// <summary>Aircraft attack factor.</summary>
    public int feijigongjixishu;

    /// <summary>Default of two rebirth-skill keys.</summary>
    public int mashangyouwuqi;

    /// <summary>Default of the five rebirth-count keys.</summary>
    public int zhuanshengcishuGM;

    /// <summary>Default of the five rebirth-point keys.</summary>
    public int zhuanshengdianGM;

    // Settings for the start of a run.

    /// <summary>0/1: fixed tank respawn position by default.</summary>
    public int isShezhiGuding;

    /// <summary>0/1: summons auto-upgrade by default.</summary>
    public int isShezhiZhaohuan;

    /// <summary>0/1: ship health auto-upgrade by default.</summary>
    public int isShezhiShengxue;

    /// <summary>0/1: weapons auto-upgrade by default.</summary>
    public int isShezhiWuqizidong;

    /// <summary>Ship start-position choice 0..3.</summary>
    public int zidongdaguai;

    /// <summary>Ship start position chosen by <see cref="zidongdaguai"/>.</summary>
    public Vector3 zhujiweizhi;

    /// <summary>Review reward state 0, 1, 3 or 4.</summary>
    public int pingjia;

    /// <summary>Switch labels of the start-of-run settings.</summary>
    public Label kaijuGudingtxt = null!, kaijuZidongZhaohuanStxt = null!, kaijuZidongShengXuetxt = null!, kaijuZidongShengWuqitxt = null!;

    // Video rewards and keys.

    /// <summary>Selected video reward kind 1..4; 0 before any choice.</summary>
    public int shipinpanduan;

    /// <summary>Videos watched in the current four-hour window; −1,000 after the window's bonus is claimed.</summary>
    public int guanggaoleiji;

    /// <summary>Key-video step: one key video gives 2,000 + 100 × step keys; at most 1,000.</summary>
    public int zengLiangYaoshi;

    /// <summary>Key grants taken in the current window; from 20 on the key video is locked.</summary>
    public int isyaoshisuo;

    /// <summary>Cool-down of the free key gift in seconds.</summary>
    public float yaoshiDaojishi;

    /// <summary>Declared, no behaviour.</summary>
    public int yaoshiJianglishu;

    /// <summary>Key lock, key cool-down lock, free-key button, bonus-claim button, video panel and the three video locks.</summary>
    public GameObject yaoshisuo = null!, yaoshijiangeSuo = null!, songyaoshiBT = null!, lingquBT = null!, shipinmianbanwuti = null!, tuposuo = null!, fenshensuo = null!, shijiansuo = null!;

    /// <summary>Labels of the video panel and the charge counters.</summary>
    public Label yaoshitxt = null!, shengyuYaoshitxt = null!, yaoshidaojitxt = null!, guanggaozengsongtxt = null!, shipinshuomingtxt = null!, tupocishutxt = null!, fenshencishutxt = null!, jinbitimetxt = null!;

    // Summon 1 and the summon roster.

    /// <summary>Summon 1 level.</summary>
    public int bdj;

    /// <summary>Summon 1 total health, bdj × 10 + 100.</summary>
    public double bxz;

    /// <summary>Summon 1 next-level cost in copper.</summary>
    public int bhuafei = 1;

    /// <summary>0/1: summon 1 auto-upgrade on.</summary>
    public int iszidongXB;

    /// <summary>0/1: summon 1 mines (1) or summons fighters (0).</summary>
    public int isBwakuang = 1;

    /// <summary>Summon 1 breakthroughs made.</summary>
    public int isBzhuansheng;

    /// <summary>Copper cost of the next summon-1 breakthrough.</summary>
    public long bingzhuanshenghuafei;

    /// <summary>Mining factor of summon 1.</summary>
    public float wakuangxishu;

    /// <summary>Copper mined every 3 s by summon 1.</summary>
    public long wakuangtongbi;

    /// <summary>Mining/auto-summon timer and auto-upgrade timer of summon 1.</summary>
    public float zhaohuanXBtime, zidongshengjitTime;

    /// <summary>Declared, no behaviour.</summary>
    public float t;

    /// <summary>Per-kind mining factors of the summon kinds (bing is not read).</summary>
    public float bing, lang, ts001, ts002, ts003, ts004, ts005, ts006, ts007, ts008, ts009;

    /// <summary>Per-kind increase of the level cost per level.</summary>
    public int huafeibing, huafeilang, huafei001, huafei002, huafei003, huafei004, huafei005, huafei006, huafei007, huafei008, huafei009;

    /// <summary>Summon 1 labels.</summary>
    public Label bdjtxt = null!, zidongxbTXT = null!, wakuangBTtxt = null!;

    /// <summary>The summon panel.</summary>
    public GameObject zhaohuanmianban = null!;

    // Rebirth, dungeon and clones.

    /// <summary>Highest stage at which a rebirth was made.</summary>
    public int zuigaoZhuanshengDJ;

    /// <summary>Lock shown while zuigaoZhuanshengDJ is below 6,000.</summary>
    public GameObject zuigaoZhuanshengSuo = null!;

    /// <summary>Rebirth labels.</summary>
    public Label zuigaoZhuanshengtxt = null!, zhuanshengtxt = null!;

    /// <summary>Rebirth shop panel.</summary>
    public GameObject zhuanshengShangdian = null!;

    /// <summary>Dungeon entry condition.</summary>
    public int isfubentiaojian;

    /// <summary>Hint shown after the offline reward is credited.</summary>
    public GameObject xinshoutishi = null!;

    /// <summary>The two clone templates and the clones' parent.</summary>
    public Template playwuti = null!, playGensuiwuti = null!;

    /// <summary>Parent object of the clones.</summary>
    public GameObject fenshenWeizhi = null!;

    // Bosses, chests and diamonds.

    /// <summary>Which boss reward is running: 0 none, 1 chests, 2 diamonds.</summary>
    public int bossXuhao;

    /// <summary>Chest bosses summoned in the current window.</summary>
    public int bossCishu;

    /// <summary>Key costs of the boss operations.</summary>
    public int bossyaoshiHuafei, xiangziHuafei, xiangziHuafei01, zuanshiHuafei, zuanshiZhaohuanhuafei;

    /// <summary>Chests spawned so far.</summary>
    public int xiangziShuliang;

    /// <summary>Chests per chest boss.</summary>
    public int xiangziZongshu;

    /// <summary>Drop count per chest minion.</summary>
    public int xiaoguaiChuxiang;

    /// <summary>Upgrade levels of the two chest counts.</summary>
    public int xiangziDengji, xiangziDengji01;

    /// <summary>A boss has died and its rewards are spawning.</summary>
    public bool isbossSiwang;

    /// <summary>Diamond-drop level.</summary>
    public int zuanshiDengji;

    /// <summary>Diamond minions still to spawn.</summary>
    public int zuanshiShuliang;

    /// <summary>Diamond bosses summoned in the current window.</summary>
    public int zuanshiCishu;

    /// <summary>Challenge cool-down in seconds.</summary>
    public float tiaozhantime;

    /// <summary>Boss locks, the wave sign and the minions' parents.</summary>
    public GameObject bossSuo = null!, tiaozhanSuo = null!, bossShuaguai = null!, xiangziFuqin = null!, zuanshiFuqin = null!;

    /// <summary>Boss templates.</summary>
    public Template bossWuti = null!, xiangziWuti = null!, zuanshiwuti = null!;

    /// <summary>Boss labels.</summary>
    public Label bossShuomingtxt = null!, xiangziBosstxt = null!, xiangziShuomingtxt = null!, zuanshitxt = null!;

    // HUD, panels and developer panel.

    /// <summary>Balance block and stage label.</summary>
    public Label tstext = null!, guankatxt = null!;

    /// <summary>Upgrade panel, skill panel, dungeon upgrade panel.</summary>
    public GameObject shengjiMianban = null!, jinengMianban = null!, fubenShengjiMianban = null!;

    /// <summary>Developer access code field.</summary>
    public TextField inputField = null!;

    /// <summary>Developer panel and code dialog.</summary>
    public GameObject ceshiwuti = null!, duihuankuang = null!;

    /// <summary>Presses of the hidden developer button.</summary>
    public int ceshiint;

    /// <summary>Seconds since the tenth press.</summary>
    public float ceshitime;
}
