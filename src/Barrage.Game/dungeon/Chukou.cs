using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Enemies;
using Barrage.Game.Ship;

namespace Barrage.Game.Dungeon;

/// <summary>The dungeon exit: flying into it takes the ship back to the main battle, which resumes.</summary>
public sealed class Chukou : Behaviour
{
    /// <summary>The ship flew in: back to the main battle's centre with fresh markers on the ship and the tank.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Player") return;
        RuKou._rukou.isRukou = 0;
        other.GameObject.Position = Vector3.Zero;
        PlayYiDong._playyidong.ZhujiDiren();
        if (Tankeyidong._tankeyidong is { } tank) tank.TkFeiji();
    }
}
