using Barrage.Engine.Scene;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;

namespace Barrage.Game.Enemies;

/// <summary>A gun of the tank: fires a shell along its x axis whenever its interval has passed and a target is in range.</summary>
public sealed class TkFashe : Behaviour
{
    /// <summary>Level from which the stronger shell is fired.</summary>
    public const int Zidan1Guanka = 3000;

    /// <summary>Shell fired below level 3000.</summary>
    public Template? zidan;

    /// <summary>Shell fired from level 3000 on.</summary>
    public Template? zidan1;

    /// <summary>Seconds since the last shot (runs only while a target is in range).</summary>
    public float t;

    /// <summary>Seconds between shots.</summary>
    public float fashejiange;

    /// <inheritdoc />
    public override void Update(float dt)
    {
        if (RuKou._rukou.isRukou == 1) return;
        var g = Luoji._luoji.guanka;
        fashejiange = Jiange(g);
        if (GuaiwuJIhe._guaiwujihe is not { dr.Count: > 0 }) return;
        t += dt;
        if (fashejiange > t) return;
        t = 0;
        var shell = g < Zidan1Guanka ? zidan : zidan1;
        if (shell is not null) Scene.Spawn(shell, GameObject.Position, GameObject.Rotation);
    }

    /// <summary>Seconds between shots at level <paramref name="g"/>: it falls within each band of levels and jumps back up at 200, 400 and 600.</summary>
    public static float Jiange(int g) => g switch
    {
        < 100 => 1.8f - g / 100f,
        < 200 => 0.8f,
        < 300 => 1.5f - g / 300f,
        < 400 => 0.5f,
        < 500 => 1.4f - g / 500f,
        < 600 => 0.4f,
        < 700 => 1.2f - g / 700f,
        < 3500 => 0.2f,
        < 7000 => 0.15f,
        < 14000 => 0.12f,
        < 20000 => 0.11f,
        _ => 0.1f,
    };
}
