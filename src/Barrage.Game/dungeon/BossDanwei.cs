using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;

namespace Barrage.Game.Dungeon;

/// <summary>
/// What the chest boss and a minion share: the health bar, projectile hits, and the aiming marker (tag "feiji") the
/// ship shoots at. Clearing the field (the ship's death, entering the dungeon) takes every marker but leaves the boss
/// events running, so a lost marker grows back.
/// </summary>
public abstract class BossDanwei : Behaviour
{
    private GameObject? _marker;

    /// <summary>Health bar.</summary>
    public Image BxImage = null!;

    /// <summary>The aiming marker's template.</summary>
    public Template? feijiwuti;

    /// <summary>Takes a projectile's damage off the current health.</summary>
    protected abstract void Kouxue(double damage);

    /// <summary>Gives the unit a fresh marker when it has none.</summary>
    protected void BaochiBiaoji()
    {
        if (feijiwuti is null || _marker.IsAlive()) return;
        _marker = Scene.Spawn(feijiwuti, GameObject.Position, GameObject.Rotation, GameObject);
    }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other) => Kouxue(BossShanghai.Shanghai(other.GameObject));
}
