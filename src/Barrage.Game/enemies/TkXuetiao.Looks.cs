using Barrage.Engine.Scene;

namespace Barrage.Game.Enemies;

public sealed partial class TkXuetiao
{
    // The hull and the number of barrels grow with the level.
    private void Waiguan(int g)
    {
        shen1?.SetActive(g < 400);
        shen2?.SetActive(g >= 400);
        yitoufashe?.SetActive(g < 200);
        shuangtoufashe?.SetActive(g is >= 200 and < 400);
        santoufashe?.SetActive(g is >= 400 and < 600);
        sitoufase?.SetActive(g >= 600);
    }

    // Extra guns of the higher levels; each carries its own fire.
    private void EwaiWuqi(int g)
    {
        Xianshi(xuanzhuanpaowuti, g, 701, 1_500_000);
        Xianshi(xuanzhuanpaowuti1, g, 801, 1_000_000);
        Xianshi(xuanzhuanpaowuti2, g, 1501, 100_000);
        Xianshi(zhixianZidan, g, 1201, int.MaxValue);
        Xianshi(zhixianZidan1, g, 2201, 10_000);
        Xianshi(zhixianZidan2, g, 4001, 10_000);
    }

    private static void Xianshi(GameObject? o, int g, int from, int to) => o?.SetActive(g >= from && g <= to);
}
