using Barrage.Engine.Looks;
using Barrage.Engine.Scene;
using Barrage.Game.Core;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>The hidden developer button, the access-code dialog and the developer panel with its commands.</summary>
public static class DeveloperScene
{
    /// <summary>Characters the access-code field takes (counted as <see cref="Engine.Ui.TextField.CountCharacters"/> counts them).</summary>
    public const int CodeMaxLength = 64;

    private static readonly (string Operation, string Caption)[] Commands =
    {
        (nameof(Luoji.Ceshi), "加资源"),
        (nameof(Luoji.CeShi), "加次数"),
        (nameof(Luoji.CeshiGuanqia), "关卡+5000"),
        (nameof(Luoji.CeshiYaoshi), "钥匙x10"),
        (nameof(Luoji.CeshiJialan), "加蓝"),
        (nameof(Luoji.CeshiFenjie), "熔炉转换"),
        (nameof(Luoji.CeshiZhaohuanZhuansheng), "召唤挖矿+100"),
        (nameof(Luoji.CeshiZhuansheng), "加转生点"),
        (nameof(Luoji.CeshiZhuanshengMandian), "转生技能满"),
        (nameof(Luoji.CeshiZengjiaShitou), "加石头"),
        (nameof(Luoji.CeshiJianGuanka), "武器升级"),
        (nameof(Luoji.CeshiTupuo1), "血量升级"),
        (nameof(Luoji.CeshiShenghua), "升华"),
        (nameof(Luoji.QingchuShuju), "清除数据"),
    };

    /// <summary>Adds the hidden button to the HUD bar's corner and the dialog and panel over the battle view, clear of the joystick.</summary>
    public static void Build(GameObject hud, GameObject bar, Luoji luoji)
    {
        var hidden = Button(bar, luoji, nameof(Luoji.ZuobiAnniu), 1260, 92, 18, 18, "");
        hidden.Background = Rgba.Hex(0x000000, 1); // a clear face would be drawn in the accent colour

        luoji.duihuankuang = UiKit.Panel(hud, "duihuankuang", 320, 128, 400, 170, shown: false);
        Label(luoji.duihuankuang, "duihuankuangTitle", 20, 12, 360, 32, size: 22, color: Palette.Gold, text: "请输入代码");
        luoji.inputField = Field(luoji.duihuankuang, "inputField", 20, 56, 360, 44, maxLength: CodeMaxLength, masked: true, placeholder: "代码");
        Button(luoji.duihuankuang, luoji, nameof(Luoji.Zuobi), 140, 112, 120, 44, "确定");

        luoji.ceshiwuti = UiKit.Panel(hud, "ceshiwuti", 320, 306, 500, 316, shown: false);
        Label(luoji.ceshiwuti, "ceshiwutiTitle", 12, 8, 300, 30, size: 22, color: Palette.Gold, text: "测试");
        for (var i = 0; i < Commands.Length; i++)
        {
            var (operation, caption) = Commands[i];
            Button(luoji.ceshiwuti, luoji, operation, 12 + i % 3 * 162, 44 + i / 3 * 54, 156, 48, caption, size: 17);
        }
    }
}
