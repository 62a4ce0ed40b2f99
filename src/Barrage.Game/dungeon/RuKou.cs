using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Ship;

namespace Barrage.Game.Dungeon;

/// <summary>The dungeon entrance in the main battle: flying into it takes the ship into the park dungeon.</summary>
public sealed partial class RuKou : Behaviour
{
    /// <summary>Where the ship arrives in the dungeon.</summary>
    public static readonly Vector3 FubenDian = new(-1400, 160, 0);

    /// <summary>The single instance, set in the registration step.</summary>
    public static RuKou _rukou { get => SceneInstance<RuKou>.Value!; set => SceneInstance<RuKou>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static RuKou RuKou11() => _rukou ??= SceneSearch.Find<RuKou>();

    /// <summary>1 while the ship is in the park dungeon, else 0.</summary>
    public int isRukou;

    /// <inheritdoc />
    public override void Awake() => _rukou = this;

    /// <summary>Every load starts outside the dungeon.</summary>
    public override void Start() => isRukou = 0;

    /// <summary>The ship flew in: from the first rebirth on it enters the dungeon and the main battle's field is cleared.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Player") return;
        if (Luoji._luoji.isfubentiaojian != 1)
        {
            TanchuangXinxi.Tanchuang("请任意转生一次！");
            return;
        }

        isRukou = 1;
        PlayXue._playxue.ShanchuFeiji();
        other.GameObject.Position = FubenDian;
    }
}
