namespace Barrage.Game.Enemies;

public sealed partial class TkXuetiao
{
    // Upper level of each health bracket and its divisor; above the last bound the divisor is 0.0005.
    private static readonly int[] XueliangShangxian =
    {
        610, 800, 1000, 1500, 2000, 2500, 3000, 3500, 4000, 5000, 6000, 7000, 20000, 30000, 40000, 50000, 70000,
        100000, 150000, 200000,
    };

    private static readonly float[] XueliangChushuBiao =
    {
        1f, 0.8f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.18f, 0.16f, 0.14f, 0.13f, 0.12f, 0.11f, 0.1f, 0.09f, 0.08f, 0.06f,
        0.04f, 0.025f, 0.01f,
    };

    /// <summary>HP divisor of level <paramref name="g"/>: high levels divide by less than 1, so health grows faster.</summary>
    public static float XueliangChushu(int g)
    {
        for (var i = 0; i < XueliangShangxian.Length; i++)
            if (g <= XueliangShangxian[i]) return XueliangChushuBiao[i];
        return 0.0005f;
    }
}
