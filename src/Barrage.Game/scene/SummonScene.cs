using Barrage.Engine.Scene;
using Barrage.Game.Core;
using Barrage.Game.Ship;
using Barrage.Game.Summons;

namespace Barrage.Game.Scene;

/// <summary>The summon controllers (summon 1 lives in the game controller), their rows of the summon panel, the unit templates and the clones.</summary>
public static partial class SummonScene
{
    /// <summary>Adds the controllers of summons 2 to 11, their panel rows, the units the ship spawns and the clones.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud)
    {
        ZhaohuanLuoji[] kinds =
        [
            WorldKit.Controller(scene, new LangLuoji()),
            WorldKit.Controller(scene, new Luoji001()),
            WorldKit.Controller(scene, new Luoji002()),
            WorldKit.Controller(scene, new Luoji003()),
            WorldKit.Controller(scene, new Luoji004()),
            WorldKit.Controller(scene, new Luoji005()),
            WorldKit.Controller(scene, new Luoji006()),
            WorldKit.Controller(scene, new Luoji007()),
            WorldKit.Controller(scene, new Luoji008()),
            WorldKit.Controller(scene, new Luoji009()),
        ];
        var luoji = scene.FindBehaviour<Luoji>() ?? throw new InvalidOperationException("the summons need the game controller");
        SummonPanelScene.AddKinds(luoji.zhaohuanmianban, kinds);

        var ship = scene.Find("Player") ?? throw new InvalidOperationException("the summons need the ship");
        BuildUnits(scene, ship.Get<PlayYiDong>()!);
        BuildClones(scene, hud, luoji, ship);
    }
}
