using System.Globalization;
using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Ship;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>Most clones alive at once.</summary>
    public const int MaxClones = 3;

    /// <summary>Button: places a fixed clone for one clone charge.</summary>
    public void Ceshi1() => PlaceClone(playwuti);

    /// <summary>Button: places a following clone for one clone charge.</summary>
    public void Ceshi2() => PlaceClone(playGensuiwuti);

    // One clone plus one per 100 ship levels, at most three; a refusal spends nothing.
    private void PlaceClone(Template template)
    {
        if (fenshencishu <= 0)
        {
            TanchuangXinxi.Tanchuang("没有召唤次数了！请查看“说明与支持”按钮！");
            return;
        }

        var alive = fenshenWeizhi.ChildCount;
        if (alive >= MaxClones)
        {
            TanchuangXinxi.Tanchuang("最多召唤3个");
            return;
        }

        var allowed = PlayXue._playxue.pyLV / 100;
        if (allowed < alive)
        {
            TanchuangXinxi.Tanchuang(string.Format(CultureInfo.InvariantCulture, "只能召唤{0}个分身", allowed + 1));
            return;
        }

        fenshencishu--;
        Scene.Spawn(template, fenshenWeizhi.Position, fenshenWeizhi.Rotation, fenshenWeizhi);
        Store.SetInt("fenshencishu", fenshencishu);
    }
}
