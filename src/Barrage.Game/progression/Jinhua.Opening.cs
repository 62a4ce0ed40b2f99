using Barrage.Game.Common;
using System.Globalization;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using Barrage.Game.Economy;

namespace Barrage.Game.Progression;

public sealed partial class Jinhua
{
    /// <summary>Refusal without a chest or a key.</summary>
    public const string KongXiangzi = "你钥匙和箱子呢！";

    /// <summary>The frame: automatic merging and opening while the pickup boost lasts, then the caps. In the dungeon only the caps.</summary>
    public override void Update(float dt)
    {
        if (RuKou._rukou.isRukou != 1)
        {
            var boost = Luoji._luoji.jinbitime;
            AutoMergeStep(dt, boost);
            TickStep(dt, boost);
            if (boost <= 0) kaixiangSudu = 0.5f;
            CountdownStep(dt, boost);
        }

        if (xiangzi > Most) xiangzi = Most;
        if (yaoshi > Most) yaoshi = Most;
    }

    private void AutoMergeStep(float dt, float boost)
    {
        if (isZidongBaoxiang == 1)
        {
            if (boost > 0)
            {
                hechengjiange += dt;
                if ((double)hechengjiange > 0.1)
                {
                    hechengjiange = 0;
                    ZidongHecheng();
                    JinhuaXue._jinhuaxue.ZidongHecheng();
                    JinhuaZhaohuan._jinhuazhaohuan.ZidongHecheng();
                }
            }
            else
            {
                isZidongBaoxiang = 0;
            }
        }

        if (xianziAnniu is not null)
            xianziAnniu.Text = isZidongBaoxiang == 1 ? "宝箱自动开启:是\n自动合成:是\n选择速度" : "宝箱自动开启:否\n自动合成:否\n选择速度";
    }

    private void TickStep(float dt, float boost)
    {
        t += dt;
        if (t <= kaixiangSudu) return;
        t = 0;
        ShowCounts();
        Gongji();
        if (boost > 0 && isZidongBaoxiang == 1 && yaoshi >= 1 && xiangzi >= 1) KaiXiang();
    }

    // The armed countdown opens one chest; at the fast speed a big stock opens 300 and then 3000 more at once.
    private void CountdownStep(float dt, float boost)
    {
        if (!(boost > 0 && kaijiange > 0 && xiangzi >= 1 && yaoshi >= 1))
        {
            baoxiangKaiqi?.SetActive(false);
            return;
        }

        baoxiangKaiqi?.SetActive(true);
        kaijiange -= dt;
        if (kaijiange > 0) return;
        KaixiangLuoji();
        if (kaixiangSudu == 0.15f && xiangzi >= 303 && yaoshi >= 303)
        {
            for (var i = 0; i < 300; i++) KaixiangLuoji();
            if (xiangzi >= 3003 && yaoshi >= 3003)
                for (var i = 0; i < 3000; i++) KaixiangLuoji();
        }

        SaveAfterOpening();
    }

    private void SaveAfterOpening()
    {
        Baocun();
        JinhuaXue._jinhuaxue.Baocun();
        JinhuaZhaohuan._jinhuazhaohuan.Baocun();
        Store.SetInt("zhuanshengsuipian", FenJie._fenjie.zhuanshengsuipian);
    }

    private void ShowCounts()
    {
        if (yaoshitxt is not null) yaoshitxt.Text = yaoshi > 0 ? yaoshi.ToString(CultureInfo.InvariantCulture) : "0";
        if (xiangzitxt is not null) xiangzitxt.Text = xiangzi > 0 ? xiangzi.ToString(CultureInfo.InvariantCulture) : "0";
    }

    /// <summary>Button, and the automatic tick: arms the opening countdown when a chest and a key are there.</summary>
    public void KaiXiang()
    {
        if (xiangzi < 1 || yaoshi < 1) TanchuangXinxi.Tanchuang(KongXiangzi);
        else kaijiange = kaixiangSudu - 0.02f;
    }

    /// <summary>Button: opens one chest at once, boost or not, and saves.</summary>
    public void KaiYiGe()
    {
        ShowCounts();
        if (xiangzi <= 0 || yaoshi <= 0)
        {
            TanchuangXinxi.Tanchuang(KongXiangzi);
        }
        else
        {
            baoxiangKaiqi1?.SetActive(true);
            KaixiangLuoji();
            Scene.Invoke(YincangKaixiangtu, 0.2f);
        }

        SaveAfterOpening();
    }

    /// <summary>Hides the single-chest opening picture.</summary>
    public void YincangKaixiangtu() => baoxiangKaiqi1?.SetActive(false);

    /// <summary>Opens one chest for one key into one of a hundred equally likely outcomes; saves nothing.</summary>
    public void KaixiangLuoji()
    {
        if (xiangzi <= 0 || yaoshi <= 0) return;
        xiangzi--;
        yaoshi--;
        var outcome = ChestOutcomes.For(Random.Range(1, 101));
        outcome.Grant(this);
        if (kaixiangTishitxt is not null) kaixiangTishitxt.Text = outcome.Text;
    }

    /// <summary>Button: the fast opening speed.</summary>
    public void KaixiangKuai() => SetSpeed(0.15f, "已经选中快速开箱！");

    /// <summary>Button: the even opening speed.</summary>
    public void KaixiangZhong() => SetSpeed(0.45f, "已经选中匀速开箱！");

    /// <summary>Button: the slow opening speed.</summary>
    public void KaixiangMan() => SetSpeed(0.75f, "已经选中慢慢开箱！");

    private void SetSpeed(float seconds, string message)
    {
        kaixiangSudu = seconds;
        Store.SetFloat("kaixiangSudu", kaixiangSudu);
        TanchuangXinxi.Tanchuang(message);
    }

    /// <summary>Button: switches automatic opening and merging on or off.</summary>
    public void ZidongBaoxiang()
    {
        isZidongBaoxiang = isZidongBaoxiang != 1 ? 1 : 0;
        Store.SetInt("isZidongBaoxiang", isZidongBaoxiang);
    }
}
