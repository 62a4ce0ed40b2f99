using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Weapons;

namespace Barrage.Game.Enemies;

/// <summary>The plain aircraft: re-picks its waypoint every 2 s and may leave a mana orb when it dies.</summary>
public sealed class FeijiYidong : Feiji
{
    /// <summary>The most recently created plain aircraft.</summary>
    public static FeijiYidong _feijiyidong { get => SceneInstance<FeijiYidong>.Value!; set => SceneInstance<FeijiYidong>.Value = value; }

    /// <summary>The most recent plain aircraft, searched in the scene while still unset.</summary>
    public static FeijiYidong FeijiYidong11() => _feijiyidong ??= SceneSearch.Find<FeijiYidong>();

    /// <summary>Mana orb (tag "lan") dropped with a chance of 1 in 5 while the mana bar exists.</summary>
    public Template lanwuti = null!;

    /// <inheritdoc />
    protected override FeijiShuxing Shuxing => FeijiShuxing.Putong;

    /// <inheritdoc />
    public override void Awake() => _feijiyidong = this;

    /// <inheritdoc />
    protected override void BeforeFlying(float dt)
    {
        kasitime += dt;
        TestRepickTimer();
    }

    /// <inheritdoc />
    protected override void AtDeath(Vector3 position, Rotation rotation)
    {
        if (LanTiao._lantiao.lanZong < 1 || Random.Range(0, 5) != 3) return;
        Scene.Spawn(lanwuti, position + new Vector3(20, 20, 0), rotation);
    }
}
