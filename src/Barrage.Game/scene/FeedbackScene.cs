using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Core;
using Barrage.Game.Ship;
using Barrage.Game.Weapons;

namespace Barrage.Game.Scene;

/// <summary>Wires the press feedback to the buttons it watches: the priced upgrades, the tabs, the start positions and the first steps of a new player.</summary>
public static class FeedbackScene
{
    /// <summary>The weapon tracks' buy-once and buy-many buttons, by track index (the thunder ball buys only once).</summary>
    private static readonly (int Track, string Operation)[] WeaponButtons =
    [
        (0, nameof(WuqiShengji.ShengjiptZidan)), (0, nameof(WuqiShengji.Haoduojiptzidan)),
        (1, nameof(WuqiShengji.ShengjiZidan)), (1, nameof(WuqiShengji.HaoduojiJiqiang)),
        (2, nameof(WuqiShengji.ShengjiLeidian)), (2, nameof(WuqiShengji.HaoduojiLeidian)),
        (3, nameof(WuqiShengji.ShengjiLeiqiu)),
        (4, nameof(WuqiShengji.ShengjiJinshu)), (4, nameof(WuqiShengji.HaoduojiJinshu)),
        (5, nameof(WuqiShengji.ShengjiChuantou)), (5, nameof(WuqiShengji.HaoduojiChuantou)),
        (6, nameof(WuqiShengji.ShengjiYueren)), (6, nameof(WuqiShengji.HaoduojiYueren)),
        (7, nameof(WuqiShengji.ShengjiTuowei)), (7, nameof(WuqiShengji.HaoduojiTuowei)),
    ];

    /// <summary>The start-position buttons, by the choice each one sets.</summary>
    private static readonly string[] StartPositionButtons =
    [
        nameof(Luoji.ShezhiZidongZhuanshengLing), nameof(Luoji.ShezhiZidongZhuanshengChang),
        nameof(Luoji.ShezhiZidongZhuanshengZhong), nameof(Luoji.ShezhiZidongZhuanshengDuan),
    ];

    /// <summary>Adds the feedback object and registers the buttons; call after every panel is built.</summary>
    public static PressFeedback Build(Engine.Scene.Scene scene, GameObject hud)
    {
        var feedback = WorldKit.Controller(scene, new PressFeedback());
        var ui = scene.Ui;

        foreach (var (track, operation) in WeaponButtons)
            if (Find(ui, operation) is { } b) feedback.Priced(b, () => WuqiShengji.Tracks[track].Cost(WuqiShengji._wuqishengji));
        foreach (var operation in new[] { nameof(PlayXue.ShengjiXueliang), nameof(PlayXue.ShengjiXueliang1000) })
            if (Find(ui, operation) is { } b) feedback.Priced(b, static () => PlayXue._playxue.pxdjhuafei);
        foreach (var operation in new[] { nameof(PlayXue.HuixueDengji), nameof(PlayXue.HuixueDengji1000) })
            if (Find(ui, operation) is { } b) feedback.Priced(b, static () => PlayXue._playxue.phuihuafei);
        if (Find(ui, nameof(PlayXue.ShengYiji)) is { } level) feedback.Priced(level, static () => PlayXue._playxue.dengjihuafei);

        for (var i = 0; i < StartPositionButtons.Length; i++)
        {
            var choice = i;
            if (Find(ui, StartPositionButtons[i]) is { } b) feedback.Choice(b, () => Luoji._luoji.zidongdaguai == choice);
        }

        if (hud.FindChild(PanelLayout.ColumnName) is { } column)
            foreach (var child in column.Children)
                if (child.Get<Button>() is { } tab) feedback.Tab(tab);

        // A new player starts at the weapons tab, then at the selected weapon's upgrade inside the sheet.
        var weaponsTab = Find(ui, nameof(WuqiShengji.GongjiJiemianXianshi));
        var firstUpgrade = Find(ui, nameof(WuqiShengji.ShengjiptZidan));
        if (weaponsTab is not null && firstUpgrade is not null)
        {
            feedback.Hint(firstUpgrade, () => firstUpgrade.GameObject.ActiveInHierarchy);
            feedback.Hint(weaponsTab, () => weaponsTab.GameObject.ActiveInHierarchy);
        }

        feedback.NewPlayerWhen(static () => NothingBought(WuqiShengji._wuqishengji, PlayXue._playxue));
        return feedback;
    }

    // Every weapon and the ship's health and regeneration still at their first level.
    private static bool NothingBought(WuqiShengji w, PlayXue ship)
    {
        foreach (var track in WuqiShengji.Tracks)
            if (track.Level(w) > 1) return false;
        return ship.pxdj <= 1 && ship.phuidj <= 1;
    }

    private static Button? Find(UiModel ui, string operation)
    {
        foreach (var b in ui.Buttons)
            if (b.Operation == operation) return b;
        return null;
    }
}
