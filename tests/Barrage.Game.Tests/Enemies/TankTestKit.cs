using Barrage.Engine.Scene;
using Barrage.Game.Enemies;

namespace Barrage.Game.Tests.Enemies;

/// <summary>Shared set-up of the tank tests: stand-in templates, the tank's body and its death.</summary>
internal static class TankTestKit
{
    /// <summary>A template of bare tagged objects, standing in for another scene's coins or aircraft.</summary>
    public static Template Stand(string tag) => new(tag, () => new GameObject(tag, tag));

    /// <summary>The tank's body object.</summary>
    public static GameObject Tank => Tankeyidong._tankeyidong.GameObject;

    /// <summary>Empties the tank's health so the next frame runs its death.</summary>
    public static void Kill(TestGame game)
    {
        TkXuetiao._tkxuetiao.txx = 0;
        game.Frames(1);
    }
}
