/*
 * Covers the pop-up messages: the height each one starts at, how long it lives and how an empty
 * text is handled. Messages are found as children of the TanchuangXinxi object, and heights are
 * measured relative to that object.
 */
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Tests.Common;

[Collection("Scene")]
public sealed class PopupTests
{
    private static List<Barrage.Engine.Scene.GameObject> Messages(TestGame game) =>
        game.Scene.Find(nameof(TanchuangXinxi))!.Children.Where(c => c.Name == "XinxiCopy" && !c.IsGone).ToList();

    [Fact]
    public void Five_messages_in_one_frame_cycle_through_the_four_heights()
    {
        var game = new TestGame();
        var anchorY = game.Scene.Find(nameof(TanchuangXinxi))!.Position.Y;
        foreach (var text in new[] { "a", "b", "c", "d", "e" }) TanchuangXinxi.Tanchuang(text);
        var heights = Messages(game).Select(m => m.Position.Y - anchorY).ToArray();
        // Heights step by 40 and wrap to 0 on the fourth message, so the fifth lands on the first
        // one's height.
        Assert.Equal(new[] { 40f, 80f, 120f, 0f, 40f }, heights);
        Assert.Equal(new[] { "a", "b", "c", "d", "e" }, Messages(game).Select(m => m.Get<Label>()!.Text));
        Assert.Contains("找到xi了", game.Log.Lines);
    }

    [Fact]
    public void A_message_rises_eight_units_in_four_seconds_then_goes()
    {
        var game = new TestGame();
        var anchor = game.Scene.Find(nameof(TanchuangXinxi))!;
        TanchuangXinxi.Tanchuang("铜币不够！");
        var message = Messages(game).Single();
        game.Frames(1);
        var startY = message.Position.Y - anchor.Position.Y;
        // One frame has already run, so this reaches frame 240, or four seconds at 60 frames a
        // second. At two units a second, 239 frames give about 7.97 units.
        game.Frames(239);
        Assert.False(message.IsGone);
        Assert.InRange(message.Position.Y - anchor.Position.Y - startY, 7.8f, 8.0f);
        game.Frames(2);
        Assert.True(message.IsGone);
    }

    [Fact]
    public void An_empty_text_takes_the_next_slot()
    {
        var game = new TestGame();
        TanchuangXinxi.Tanchuang("");
        Assert.Equal("", Messages(game).Single().Get<Label>()!.Text);
        Assert.Equal(2, TanchuangXinxi._tanchuangxinxi.wei);
    }
}
