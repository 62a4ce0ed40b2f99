using Barrage.Engine.Scene;
using Barrage.Game.Summons;

namespace Barrage.Game.Scene;

/// <summary>The summon controllers (summon 1 lives in the game controller).</summary>
public static class SummonScene
{
    /// <summary>Adds the controllers of summons 2 to 11.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud)
    {
        WorldKit.Controller(scene, new LangLuoji());
        WorldKit.Controller(scene, new Luoji001());
        WorldKit.Controller(scene, new Luoji002());
        WorldKit.Controller(scene, new Luoji003());
        WorldKit.Controller(scene, new Luoji004());
        WorldKit.Controller(scene, new Luoji005());
        WorldKit.Controller(scene, new Luoji006());
        WorldKit.Controller(scene, new Luoji007());
        WorldKit.Controller(scene, new Luoji008());
        WorldKit.Controller(scene, new Luoji009());
        WorldKit.Controller(scene, new FenshenLuoji());
    }
}
