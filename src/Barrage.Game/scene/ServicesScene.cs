using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Services;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>Clock, offline, gift and video controllers, the notice they share, the video tab and the video player.</summary>
public static class ServicesScene
{
    /// <summary>Adds the controllers, the notice, the watch button and tab of the video panel, and the player.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud, Luoji luoji, GameConfig config)
    {
        WorldKit.Controller(scene, new ZhuanshengCishu());
        var clock = WorldKit.Controller(scene, new HuoquTime { TimeServers = config.NtpServers });
        var offline = WorldKit.Controller(scene, new LiXiantime());
        var video = WorldKit.Controller(scene, new ShiPinJiaZsi { config = config });

        PanelLayout.Tab(hud, PanelLayout.TabRow.Video, luoji, nameof(Luoji.XianshiShipin), "视频");
        var panel = luoji.shipinmianbanwuti;
        Button(panel, video, nameof(ShiPinJiaZsi.showVideo), 226, 330, 200, 56, "观看视频");

        BuildNotice(hud, clock, offline);
        BuildPlayer(hud, video);
    }

    // The offline notice and the clock guard's notice share one panel in the middle of the screen.
    private static void BuildNotice(GameObject hud, HuoquTime clock, LiXiantime offline)
    {
        var notice = UiKit.Panel(hud, "tuichutixing", 390, 220, 500, 280, shown: false);
        clock.tuichutixing = notice;
        offline.zaixiantxt = Label(notice, "zaixiantxt", 20, 20, 460, 170, size: 20, align: TextAlign.Center);
        offline.jixuBT = Group(notice, "jixuBT", 150, 204, shown: false);
        Button(offline.jixuBT, offline, nameof(LiXiantime.FanHui), 0, 0, 200, 56, "继续", size: 22);
        clock.tuichuBT = Group(notice, "tuichuBT", 150, 204, shown: false);
        Button(clock.tuichuBT, clock, nameof(HuoquTime.TuichuAnniu), 0, 0, 200, 56, "退出", size: 22);
    }

    // The stand-in for the advert's own screen: covers the game while a video plays; closing early earns nothing.
    private static void BuildPlayer(GameObject hud, ShiPinJiaZsi video)
    {
        var player = UiKit.Panel(hud, "bofangMianban", 0, 0, 1280, 720, back: Engine.Looks.Rgba.Hex(0x000000, 250), shown: false);
        video.bofangMianban = player;
        Label(player, "bofangTitle", 340, 250, 600, 60, size: 40, color: Palette.Gold, align: TextAlign.Center, text: "视频");
        video.bofangtxt = Label(player, "bofangtxt", 240, 330, 800, 50, size: 26, align: TextAlign.Center);
        Button(player, video, nameof(ShiPinJiaZsi.GuanbiShipin), 1140, 20, 120, 50, "关闭", size: 22);
    }
}
