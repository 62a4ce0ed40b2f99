/*
 * Restores the run from the store in two passes. Awake publishes the instance and reads the
 * switches and the stage, so that other objects can use them in their own Start. Start then reads
 * the remaining keys, places the ship and passes the stored switches on to the objects they
 * control, which must have registered their instances by then. A key missing from the store takes
 * the default in its call, which is how a wiped save begins as a new install.
 */
using System.Numerics;
using Barrage.Game.Enemies;
using Barrage.Game.Progression;
using Barrage.Game.Services;
using Barrage.Game.Ship;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>Ship start positions by <see cref="zidongdaguai"/>.</summary>
    public static readonly Vector3[] StartPositions =
    {
        new(0, 0, 0),
        new(322, 295, 0),
        new(406, 355, 0),
        new(371, 416, 0),
    };

    /// <summary>Registration: the instance, the start-of-run switches and the stage others read in their loading step.</summary>
    public override void Awake()
    {
        _luoji = this;
        isShezhiGuding = Store.GetInt("isShezhiGuding", 0);
        isShezhiZhaohuan = Store.GetInt("isShezhiZhaohuan", 0);
        isShezhiShengxue = Store.GetInt("isShezhiShengxue", 0);
        isShezhiWuqizidong = Store.GetInt("isShezhiWuqizidong", 0);
        zidongdaguai = Store.GetInt("zidongdaguai", 0);
        zuigaoZhuanshengDJ = Store.GetInt("zuigaoZhuanshengDJ", 0);
        // Set before Start, which uses it as the default boost time: with no stored "jinbitime"
        // the run opens with 600 s of boost.
        jianqutime = 600;
        gongjixishu = 1;
        feijigongjixishu = 1;
        mashangyouwuqi = 0;
        zhuanshengcishuGM = 0;
        zhuanshengdianGM = 0;
        guanka = Store.GetInt("guanka", 1);
    }

    /// <summary>Loading: the rest of the keys, the renewal date, the ship's start position and the start-of-run switches.</summary>
    public override void Start()
    {
        // Undoes the freeze that ZhuanshengChenggong puts on game time before it asks for the
        // reload.
        Time.TimeScale = 1f;
        pingjia = Store.GetInt("pingjia", 0);
        // The lock shows while the best rebirth stage is below 6,000; a scene without the lock
        // object is accepted.
        zuigaoZhuanshengSuo?.SetActive(zuigaoZhuanshengDJ < 6000);
        tiaozhantime = 0;
        zuanshiDengji = Store.GetInt("zuanshiDengji", 0);
        zuanshiCishu = Store.GetInt("zuanshiCishu", 0);
        zuanshiShuliang = 0;
        xiangziZongshu = Store.GetInt("xiangziZongshu", 80);
        xiaoguaiChuxiang = Store.GetInt("xiaoguaiChuxiang", 140);
        if (inputField is not null) inputField.EndEdit += _ => End_Value();
        isyaoshisuo = Store.GetInt("isyaoshisuo", 0);
        isfubentiaojian = Store.GetInt("isfubentiaojian", 0);
        bossCishu = Store.GetInt("bossCishu", 0);
        xiangziDengji = Store.GetInt("xiangziDengji", 0);
        xiangziDengji01 = Store.GetInt("xiangziDengji01", 0);
        // Copper is a long in play but is stored as an int. BaocunQian keeps it at or below
        // 2,100,000,000, which is under the int limit of 2,147,483,647.
        ts = Store.GetInt("ts", unchecked((int)ZhaohuanJinhua._zhaohuanjinhua.qishitongbi));
        ys = Store.GetInt("ys", 0);
        js = Store.GetInt("js", 0);
        zs = Store.GetInt("zs", 0);
        jinbitime = Store.GetFloat("jinbitime", jianqutime);
        isshipinjianjinbi = 0;
        jinbibeishu = 1;
        tupocishu = Store.GetInt("tupocishu", 40);
        fenshencishu = Store.GetInt("fenshencishu", 10);
        zhuanshengcishu = Store.GetInt("zhuanshengcishu", 10);
        guanggaoleiji = Store.GetInt("guanggaoleiji", 0);
        zengLiangYaoshi = Store.GetInt("zengLiangYaoshi", 0);
        // RenewalDateStep first refreshes dt after a full second, so without this the date labels
        // would begin with an unset date.
        dt = RenewalTime();
        GuanggaoCishuLeiji();
        // The range test guards the array index; any other value leaves zhujiweizhi as it was. A
        // value of 2 starts the ship at (406, 355, 0).
        if (zidongdaguai is >= 0 and <= 3) zhujiweizhi = StartPositions[zidongdaguai];
        PlayYiDong._playyidong.GameObject.Position = zhujiweizhi;
        isBwakuang = Store.GetInt("isBwakuang", 1);
        bdj = Store.GetInt("bdj", 0);
        bhuafei = Store.GetInt("bhuafei", 1);
        isBzhuansheng = Store.GetInt("isBzhuansheng", 0);
        // These switches were read in Awake and are applied only when they equal 1.
        if (isShezhiZhaohuan == 1) Kaiqishengji();
        if (isShezhiGuding == 1) TkXuetiao._tkxuetiao.isGuding = true;
        if (isShezhiShengxue == 1)
        {
            PlayXue._playxue.iszidongpxdj = true;
            PlayXue._playxue.iszidongphui = true;
        }
    }

    /// <summary>The four-hour gift's renewal instant as device local time (stored instants count local wall-clock seconds).</summary>
    private DateTime RenewalTime()
    {
        // Only the zone's offset at the epoch is applied, because the stored seconds already count
        // local time. With an offset of one hour and a stored value of 32,400, the result is 01:00
        // plus 3,600 s, or 02:00 on 1 January 1970.
        var epochLocal = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, Scene.Services.Clock.LocalZone);
        return epochLocal.AddSeconds(ZhuanshengCishu._zhuanshengcishu.panduanshijianchuo - 28_800);
    }

    /// <summary>End-of-edit handler of the access-code field; does nothing.</summary>
    public void End_Value()
    {
    }
}
