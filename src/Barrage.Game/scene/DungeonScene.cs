using Barrage.Engine.Scene;
using Barrage.Game.Dungeon;

namespace Barrage.Game.Scene;

/// <summary>The park dungeon's entrance, weapons and bosses.</summary>
public static class DungeonScene
{
    /// <summary>Adds the controllers.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud)
    {
        _ = hud;
        WorldKit.Controller(scene, new RuKou());
        WorldKit.Controller(scene, new FbWuqi());
    }
}
