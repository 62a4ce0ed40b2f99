using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Progression;

/// <summary>Summon evolution: the starting copper of a new run and the mining group's kept breakthroughs.</summary>
public sealed partial class ZhaohuanJinhua : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static ZhaohuanJinhua _zhaohuanjinhua { get => SceneInstance<ZhaohuanJinhua>.Value!; set => SceneInstance<ZhaohuanJinhua>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static ZhaohuanJinhua ZhaohuanJinhua11() => _zhaohuanjinhua ??= SceneSearch.Find<ZhaohuanJinhua>();

    /// <summary>Breakthrough level the mining group keeps over a rebirth, 0 to 40.</summary>
    public int zhuanshengtupocishu_wakuangzu;

    /// <summary>Starting-copper level, 0 to 200.</summary>
    public int qishitongbiDJ;

    /// <summary>Starting copper: level × 10,000,000 + 100,000.</summary>
    public long qishitongbi;

    /// <summary>Starting-copper text.</summary>
    public Label qishitongbitxt = null!;

    /// <summary>Registration: both levels and the starting copper, which the game controller's loading step needs.</summary>
    public override void Awake()
    {
        _zhaohuanjinhua = this;
        zhuanshengtupocishu_wakuangzu = Store.GetInt("zhuanshengtupocishu_wakuangzu", 0);
        qishitongbiDJ = Store.GetInt("qishitongbiDJ", 0);
        Qishitongbi();
    }

    // Runs every frame: the text is built again only when the level or the shown value changed.
    private CachedText<(int level, long copper)> _qishitongbiText;

    /// <summary>Starting-copper text (showing the value of the previous call) and value.</summary>
    public void Qishitongbi()
    {
        if (qishitongbitxt is not null)
            _qishitongbiText.Show(qishitongbitxt, (qishitongbiDJ, qishitongbi), static q =>
                string.Format(System.Globalization.CultureInfo.InvariantCulture, "能增加转生后的起始铜币。\n升级花费{0}记忆药。", q.level + 1)
                + "\n当前" + ShuzhiZhuanhuan.DaShuzhi(q.copper, 3));
        qishitongbi = qishitongbiDJ * 10_000_000L + 100_000L;
    }

    /// <summary>Writes the mining group's kept breakthrough level and the starting-copper level.</summary>
    public void ZhaoHuanJinhuaBaocun()
    {
        Store.SetInt("zhuanshengtupocishu_wakuangzu", zhuanshengtupocishu_wakuangzu);
        Store.SetInt("qishitongbiDJ", qishitongbiDJ);
    }
}
