using System.Globalization;
using Barrage.Engine.Scene;

namespace Barrage.Game.Common;

/// <summary>Big-number text: scales a number by powers of ten thousand and appends the Chinese unit (万, 亿, 兆 …).</summary>
public sealed class ShuzhiZhuanhuan : Behaviour
{
    /// <summary>The unit for 10^(4·i) at index i; its length bounds the scaling.</summary>
    public static readonly string[] unitlist =
    {
        "", "万", "亿", "兆", "京", "垓", "秭", "穰", "沟", "涧",
        "正", "载", "极", "恒河沙", "阿僧祗", "那由他", "不可思议", "无量大海", "大数", "没名字1",
        "没名字2", "没名字3", "没名字4", "没名字5", "没名字6", "没名字7", "没名字8", "没名字9", "没名字10", "会变负数",
    };

    /// <summary>The big-number text of <paramref name="num"/> with at most <paramref name="digit"/> decimals.</summary>
    public static string DaShuzhi(double num, int digit)
    {
        var single = (float)num;
        if (float.IsInfinity(single)) return num.ToString(CultureInfo.InvariantCulture);
        double a = single;
        var i = 0;
        if ((float)a >= 10_000f)
        {
            do
            {
                a /= 10_000.0;
                i++;
            }
            while (a >= 10_000.0);
        }

        if (i >= unitlist.Length) return num.ToString(CultureInfo.InvariantCulture);
        return Compose(Xiaoshu(a, digit).ToString("R", CultureInfo.InvariantCulture), unitlist[i]);
    }

    /// <summary>The big-number text of a 32-bit integer, scaled in single precision (stage labels).</summary>
    public static string Xiaoshuzhi(int num, int digit)
    {
        float x = num;
        var i = 0;
        if (num >= 10_000)
        {
            do
            {
                x /= 10_000f;
                i++;
            }
            while (x >= 10_000f);
        }

        if (i >= unitlist.Length) return num.ToString(CultureInfo.InvariantCulture);
        return Compose(((float)Xiaoshu(x, digit)).ToString("R", CultureInfo.InvariantCulture), unitlist[i]);
    }

    /// <summary><paramref name="value"/> rounded half up to <paramref name="ditits"/> decimals, saturating at the 32-bit range.</summary>
    public static double Xiaoshu(double value, int ditits)
    {
        double p = MathF.Pow(10f, ditits);
        var t = (float)(p * value + 0.5);
        return SaturateToInt(MathF.Floor(t)) / p;
    }

    private static int SaturateToInt(float f)
    {
        if (float.IsNaN(f)) return 0;
        if (float.IsPositiveInfinity(f)) return int.MinValue;
        if (f <= int.MinValue) return int.MinValue;
        if (f >= 2_147_483_647f) return int.MaxValue;
        return (int)f;
    }

    // The number and its unit in one allocation.
    private static string Compose(string number, string unit) => unit.Length == 0 ? number : string.Concat(number, unit);
}
