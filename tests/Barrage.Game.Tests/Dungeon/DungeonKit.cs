using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Game.Dungeon;
using Barrage.Game.Ship;

namespace Barrage.Game.Tests.Dungeon;

/// <summary>Flying the ship into the dungeon's areas, as a player does, and starting from a save past the first rebirth.</summary>
internal static class DungeonKit
{
    /// <summary>The ship.</summary>
    public static GameObject Ship => PlayXue._playxue.GameObject;

    /// <summary>A game loaded from a save made after the first rebirth, holding the given keys too.</summary>
    public static TestGame Reborn(params (string Key, int Value)[] keys) => GameKit.FromSave([("isfubentiaojian", 1), .. keys]);

    /// <summary>Puts the ship into the area centred at <paramref name="at"/> and runs the physics step that meets it.</summary>
    public static void FlyInto(this TestGame game, Vector2 at)
    {
        Ship.Position = new Vector3(at, 0);
        game.Frames(2);
    }

    /// <summary>Flies into the dungeon entrance; the ship must come out in the dungeon.</summary>
    public static void Enter(this TestGame game)
    {
        game.FlyInto(Scene.DungeonScene.RukouAt);
        Assert.Equal(1, RuKou._rukou.isRukou);
    }

    /// <summary>Flies into the dungeon exit; the ship must come out in the main battle.</summary>
    public static void Leave(this TestGame game)
    {
        game.FlyInto(Scene.DungeonScene.ChukouAt);
        Assert.Equal(0, RuKou._rukou.isRukou);
    }
}
