using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>The settings panel (the four start-of-run switches, the start positions and the review button).</summary>
    public GameObject shezhiMianban = null!;

    /// <summary>Button: switches the fixed tank respawn position of the next run.</summary>
    public void ShezhiKaijuGuding()
    {
        isShezhiGuding = Toggled(isShezhiGuding);
        SaveSwitches();
    }

    /// <summary>Button: switches the ship-health auto-upgrade of the next run.</summary>
    public void ShezhiKaijuZidongXueliang()
    {
        isShezhiShengxue = Toggled(isShezhiShengxue);
        SaveSwitches();
    }

    /// <summary>Button: switches the summons' auto-upgrade of the next run.</summary>
    public void ShezhiKaijuZidongZhaohuan()
    {
        isShezhiZhaohuan = Toggled(isShezhiZhaohuan);
        SaveSwitches();
    }

    /// <summary>Button: switches the weapons' auto-upgrade of the next run.</summary>
    public void ShezhiKaijuZidongWuqishengji()
    {
        isShezhiWuqizidong = Toggled(isShezhiWuqizidong);
        Store.SetInt("isShezhiWuqizidong", isShezhiWuqizidong);
        SaveSwitches();
    }

    /// <summary>Button: the ship starts the next run at start position 1.</summary>
    public void ShezhiZidongZhuanshengChang() => SetStartPosition(1);

    /// <summary>Button: the ship starts the next run at start position 2.</summary>
    public void ShezhiZidongZhuanshengZhong() => SetStartPosition(2);

    /// <summary>Button: the ship starts the next run at start position 3.</summary>
    public void ShezhiZidongZhuanshengDuan() => SetStartPosition(3);

    /// <summary>Button: the ship starts the next run at the centre.</summary>
    public void ShezhiZidongZhuanshengLing() => SetStartPosition(0);

    /// <summary>Button: shows the settings panel and closes the other panels.</summary>
    public void XianshiShezhi() => PanelArea.Current.Open(shezhiMianban);

    // The switches' labels; the frame step sets them outside the dungeon, a switch sets them at once.
    private void KaijuWenben()
    {
        kaijuZidongZhaohuanStxt.Text = isShezhiZhaohuan != 0 ? "副本召唤进化后\n默认召唤\n自动升级:是" : "副本召唤进化后\n默认召唤\n自动升级:否";
        kaijuZidongShengXuetxt.Text = isShezhiShengxue != 0 ? "默认血量\n自动升级:是" : "默认血量\n自动升级:否";
        kaijuGudingtxt.Text = isShezhiGuding != 0 ? "默认固定\n刷新位置:是" : "默认固定\n刷新位置:否";
        kaijuZidongShengWuqitxt.Text = isShezhiWuqizidong != 0 ? "默认武器\n自动升级:是" : "默认武器\n自动升级:否";
    }

    private static int Toggled(int value) => value == 0 ? 1 : 0;

    private void SaveSwitches()
    {
        Store.SetInt("isShezhiGuding", isShezhiGuding);
        Store.SetInt("isShezhiZhaohuan", isShezhiZhaohuan);
        Store.SetInt("isShezhiShengxue", isShezhiShengxue);
        KaijuWenben();
    }

    private void SetStartPosition(int choice)
    {
        zidongdaguai = choice;
        Store.SetInt("zidongdaguai", zidongdaguai);
    }
}
