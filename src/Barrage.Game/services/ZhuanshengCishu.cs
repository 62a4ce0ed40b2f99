using System.Globalization;
using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Enemies;
using Barrage.Game.Progression;

namespace Barrage.Game.Services;

/// <summary>
/// The four-hour gift: rebirth, breakthrough and clone charges and boost time, granted with a network reading once
/// its instant has come; it also opens a new window for the per-window counters.
/// </summary>
public sealed class ZhuanshengCishu : Behaviour
{
    /// <summary>Seconds from one gift to the next.</summary>
    public const long Window = 4 * 3600;

    /// <summary>The single instance, set in the registration step.</summary>
    public static ZhuanshengCishu _zhuanshengcishu { get => SceneInstance<ZhuanshengCishu>.Value!; set => SceneInstance<ZhuanshengCishu>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static ZhuanshengCishu ZhuanshengCishu11() => _zhuanshengcishu ??= SceneSearch.Find<ZhuanshengCishu>();

    /// <summary>When the next gift is due, in seconds from 1970-01-01 00:00 on the game's UTC+8 clock basis.</summary>
    public long panduanshijianchuo;

    /// <summary>The release date, 2024-04-25 00:00.</summary>
    public DateTime youxifabushijian;

    /// <summary>The release date in seconds from 1970-01-01 00:00 (1,714,003,200).</summary>
    public long fabushijianchuo;

    /// <summary>Registration: the due instant, which the game controller's loading step reads.</summary>
    public override void Awake()
    {
        _zhuanshengcishu = this;
        youxifabushijian = new DateTime(2024, 4, 25, 0, 0, 0);
        fabushijianchuo = ClockBasis.Seconds(youxifabushijian);
        // Stored as 32 bits; read as unsigned so instants after 2038 stay in the future.
        panduanshijianchuo = unchecked((uint)Store.GetInt("panduanshijianchuo", unchecked((int)fabushijianchuo)));
    }

    /// <summary>Grants the gift when a network reading stands and its instant has come; the next is due four hours later.</summary>
    public void HuodeShijianjiangli()
    {
        var now = ClockBasis.SecondsAt(Scene.Services.Clock.UtcNow);
        if (!HuoquTime._huoqutime.isTimeKeyong || now < panduanshijianchuo) return;

        var luoji = Luoji._luoji;
        var rebirths = ZhuanshengGongneng._zhuanshenggongneng.a007 + 15;
        if (luoji.zhuanshengcishu < 60) luoji.zhuanshengcishu += rebirths;
        if (luoji.tupocishu < 900) luoji.tupocishu += 100;
        if (luoji.fenshencishu < 30) luoji.fenshencishu += 5;
        if (luoji.jinbitime < 14_400f) luoji.jinbitime += 220f;
        Store.SetInt("tupocishu", luoji.tupocishu);
        Store.SetInt("zhuanshengcishu", luoji.zhuanshengcishu);
        Store.SetInt("fenshencishu", luoji.fenshencishu);

        luoji.guanggaoleiji = 0;
        Store.SetInt("guanggaoleiji", 0);
        panduanshijianchuo = now + Window;
        Store.SetInt("panduanshijianchuo", unchecked((int)panduanshijianchuo));
        luoji.isyaoshisuo = 0;
        TkXuetiao._tkxuetiao.huafeiBeishu = 0;
        Store.SetInt("huafeiBeishu", 0);
        Store.SetInt("isyaoshisuo", 0);
        luoji.bossCishu = 0;
        Store.SetInt("bossCishu", 0);
        luoji.zuanshiCishu = 0;
        Store.SetInt("zuanshiCishu", 0);

        TanchuangXinxi.Tanchuang("转生+" + string.Format(CultureInfo.InvariantCulture, "{0}次！", rebirths)
                                 + "\n突破+100次！分身+5次！\n捡取时间+220秒！\n4小时后再次送出！");
    }
}
