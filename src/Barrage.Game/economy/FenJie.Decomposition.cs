using System.Globalization;
using Barrage.Engine.Ui;
using Barrage.Game.Progression;

namespace Barrage.Game.Economy;

// The decomposition buttons and texts. Colour c (white 1 … red 5) gives c fragments per point.
public sealed partial class FenJie
{
    /// <summary>Most points of one colour one "100" press decomposes.</summary>
    public const int PointsPerPress = 100;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private static readonly string[] ColourNames = ["白色", "绿色", "紫色", "黄色", "红色"];

    private readonly CachedText<(int colour, int n)>[] _colourTexts = new CachedText<(int, int)>[5];
    private readonly CachedText<(int colour, int n)>[] _buttonTexts = new CachedText<(int, int)>[5];
    private Label[] _texts = [], _buttons = [];
    private CachedText<int> _panelText;

    /// <summary>Button: one white point into 1 fragment.</summary>
    public void Erbai() => Decompose(1, 1);

    /// <summary>Button: one green point into 2 fragments.</summary>
    public void Sanbai() => Decompose(2, 1);

    /// <summary>Button: one purple point into 3 fragments.</summary>
    public void Sibai() => Decompose(3, 1);

    /// <summary>Button: one yellow point into 4 fragments.</summary>
    public void Wubai() => Decompose(4, 1);

    /// <summary>Button: one red point into 5 fragments.</summary>
    public void Liubai() => Decompose(5, 1);

    /// <summary>Button: up to 100 white points.</summary>
    public void FenjieErbai100() => Decompose(1, PointsPerPress);

    /// <summary>Button: up to 100 green points.</summary>
    public void FenjieSanbai100() => Decompose(2, PointsPerPress);

    /// <summary>Button: up to 100 purple points.</summary>
    public void FenjieSibai100() => Decompose(3, PointsPerPress);

    /// <summary>Button: up to 100 yellow points.</summary>
    public void FenjieWubai100() => Decompose(4, PointsPerPress);

    /// <summary>Button: up to 100 red points.</summary>
    public void FenjieLiubai100() => Decompose(5, PointsPerPress);

    /// <summary>Button: up to 100 points of each colour, white first, while the potions last.</summary>
    public void QuanbuFenjie()
    {
        for (var colour = 1; colour <= 5; colour++) Decompose(colour, PointsPerPress);
    }

    // Stops where the colour's points or the potions run out; each point is saved as it goes.
    private void Decompose(int colour, int most)
    {
        var skills = ZhuanshengGongneng._zhuanshenggongneng;
        var shop = ShangDian._shangdian;
        ref var points = ref Points(skills, colour);
        var n = Math.Min(most, Math.Min(points, shop.fenjieyao));
        if (n <= 0) return;
        points -= n;
        shop.fenjieyao -= n;
        zhuanshengsuipian += n * colour;
        skills.Baocun();
        shop.BaocunShangdian();
        Store.SetInt("zhuanshengsuipian", zhuanshengsuipian);
    }

    private static ref int Points(ZhuanshengGongneng skills, int colour)
    {
        switch (colour)
        {
            case 1: return ref skills.erbai;
            case 2: return ref skills.sanbai;
            case 3: return ref skills.sibai;
            case 4: return ref skills.wubai;
            default: return ref skills.liubai;
        }
    }

    private void Wenben()
    {
        var skills = ZhuanshengGongneng._zhuanshenggongneng;
        _panelText.Show(mianbantxt, ShangDian._shangdian.fenjieyao,
            static n => string.Format(Invariant, "这里可以把多余的转生点分解为转生碎片。点击下面按钮查看。拥有分解药{0}", n) + "\n也可以不看：");
        if (_texts.Length == 0)
        {
            _texts = [erbaitxt, sanbaitxt, sibaitxt, wubaitxt, liubaitxt];
            _buttons = [erbaitxtBT, sanbaitxtBT, sibaitxtBT, wubaitxtBT, liubaitxtBT];
        }

        for (var i = 0; i < 5; i++)
        {
            _colourTexts[i].Show(_texts[i], (i, zhuanshengsuipian), static t => ColourText(t.colour, t.n));
            _buttonTexts[i].Show(_buttons[i], (i, Points(skills, i + 1)), static t => ColourNames[t.colour] + "x" + t.n.ToString(Invariant));
        }
    }

    private static string ColourText(int colour, int fragments) =>
        string.Format(Invariant, "拥有转生碎片:({0})\n分解1{1}转生点可获得{2}转生碎片", fragments, ColourNames[colour], colour + 1);
}
