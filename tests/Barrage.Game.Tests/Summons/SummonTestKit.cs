using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Core;
using Barrage.Game.Summons;

namespace Barrage.Game.Tests.Summoning;

/// <summary>Helpers for the summon tests: the kinds by number, their panel rows and clicks as a player makes them.</summary>
internal static class SummonTestKit
{
    /// <summary>Summons 2 to 11 by their panel number.</summary>
    public static ZhaohuanLuoji Kind(int number) => number switch
    {
        2 => LangLuoji._langluoji,
        3 => Luoji001._luoji001,
        4 => Luoji002._luoji002,
        5 => Luoji003._luoji003,
        6 => Luoji004._luoji004,
        7 => Luoji005._luoji005,
        8 => Luoji006._luoji006,
        9 => Luoji007._luoji007,
        10 => Luoji008._luoji008,
        11 => Luoji009._luoji009,
        _ => throw new ArgumentOutOfRangeException(nameof(number)),
    };

    /// <summary>Summon <paramref name="number"/>'s breakthroughs, summon 1's included.</summary>
    public static ref int Breakthroughs(int number)
    {
        if (number == 1) return ref Luoji._luoji.isBzhuansheng;
        return ref Kind(number).Tupo;
    }

    /// <summary>Gives every kind before <paramref name="number"/> in the chain <paramref name="breakthroughs"/> breakthroughs.</summary>
    public static void UnlockChainUpTo(int number, int breakthroughs = 1)
    {
        for (var i = 1; i < Math.Min(number, 9); i++) Breakthroughs(i) = breakthroughs;
    }

    /// <summary>Opens the summon panel with its tab, pages to <paramref name="number"/>'s row and clicks its button running <paramref name="operation"/>.</summary>
    public static void ClickRow(this TestGame game, int number, string operation)
    {
        var panel = game.Scene.Find("zhaohuanmianban")!;
        if (!panel.ActiveSelf) game.Click(game.Scene.Find("shengjiMianban")!.Children.First(c => c.Get<Button>()?.Operation == nameof(Luoji.XianshiZhaohuanMianban)));
        var row = game.Scene.Find("zhaohuan" + number)!;
        for (var i = 0; i < 4 && !row.ActiveSelf; i++) game.Click(panel.FindChild(nameof(ZhaohuanFenye.XiayiYe))!);
        game.Click(row.FindChild(operation) ?? throw new InvalidOperationException($"row {number} has no {operation}"));
    }

    /// <summary>A click at the centre of <paramref name="target"/> through the UI's hit test: whatever is on top takes it.</summary>
    public static void Click(this TestGame game, GameObject target)
    {
        var element = target.Get<UiElement>()!;
        game.Scene.Ui.PointerDown(element.ScreenPosition + element.Size / 2);
        game.Scene.Ui.PointerUp();
    }

    /// <summary>The live objects of the scene carrying a behaviour of type <typeparamref name="T"/>.</summary>
    public static List<T> Live<T>(this TestGame game) where T : Behaviour =>
        game.Scene.FindAllWithTag("diren").Select(o => o.Get<T>()).Where(b => b is not null && !b.GameObject.IsGone && !b.GameObject.IsRemovalScheduled).Select(b => b!).ToList();

    /// <summary>The position of the object named <paramref name="name"/>.</summary>
    public static Vector2 At(this TestGame game, string name) => game.Scene.Find(name)!.Position2;
}
