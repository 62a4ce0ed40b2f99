using Barrage.Engine.Scene;

namespace Barrage.Game.Dungeon;

/// <summary>
/// The aiming marker (tag "feiji") a boss or minion carries for the ship to shoot at. Clearing the field (the ship's
/// death, entering the dungeon) takes every marker but leaves the boss events running, so a lost marker grows back.
/// </summary>
public static class BossBiaoji
{
    /// <summary>Gives <paramref name="owner"/> a fresh marker from <paramref name="template"/> when it has none.</summary>
    public static void Keep(Behaviour owner, Template? template, ref GameObject? marker)
    {
        if (template is null || marker.IsAlive()) return;
        var o = owner.GameObject;
        marker = owner.Scene.Spawn(template, o.Position, o.Rotation, o);
    }
}
