using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 3's unit: drops a coin where an aircraft bullet hits it.</summary>
public sealed class Yidong001 : ZhaohuanYidong
{
    /// <summary>The most recently registered unit of this kind.</summary>
    public static Yidong001 _yidong001 { get => SceneInstance<Yidong001>.Value!; set => SceneInstance<Yidong001>.Value = value; }

    /// <summary>The most recent unit of this kind, searched in the scene while still unset.</summary>
    public static Yidong001 Yidong00111() => _yidong001 ??= SceneSearch.Find<Yidong001>();

    /// <summary>Coin dropped where an aircraft bullet hits.</summary>
    public Template jinbiwuti = null!;

    /// <inheritdoc />
    protected override void BeforeBulletDamage() => Scene.Spawn(jinbiwuti, GameObject.Position, GameObject.Rotation);

    /// <inheritdoc />
    protected override YidongShuxing Shuxing => YidongShuxing.Putong;

    /// <inheritdoc />
    protected override (double health, int level) Zhaohuan => (Luoji001._luoji001.bxz001, Luoji001._luoji001.bdj001);

    /// <inheritdoc />
    public override void Awake() => _yidong001 = this;
}
