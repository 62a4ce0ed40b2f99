/*
 * Checks which element a click reaches and what the UI reports when a button cannot be pressed.
 * The helpers build canvases with sized elements, and each bound button adds its operation's name
 * to a shared list when it runs. PointerDown clicks at a point; Press looks a button up by
 * operation and clicks it only if it can be reached, with an outcome, a cover and a reason as its
 * answer. InvokeBehindUi ignores covers, and the last test follows keyboard focus between text
 * fields.
 */
using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;

namespace Barrage.Engine.Tests;

public sealed class UiModelTests
{
    /// <summary>
    /// Operations in the order they ran. xUnit makes a new instance of the class for each test, so
    /// the list starts empty.
    /// </summary>
    private readonly List<string> _ran = new();

    private static GameObject Canvas(Scene.Scene scene, string name = "Canvas")
    {
        var o = new GameObject(name);
        o.Add(new Canvas());
        return scene.Add(o);
    }

    /// <summary>
    /// Gives the element its own child object. The position is the corner from which the size
    /// extends towards larger x and y, so by default (0, 0) covers x 0 to 100 and y 0 to 40.
    /// </summary>
    private static T Put<T>(GameObject parent, string name, float x, float y, T element, float w = 100, float h = 40) where T : UiElement
    {
        var o = parent.AddChild(new GameObject(name) { LocalPosition = new Vector3(x, y, 0) });
        element.Size = new Vector2(w, h);
        return o.Add(element);
    }

    /// <summary>
    /// The operation doubles as the object's name, which is why the reason texts can be foretold.
    /// </summary>
    private Button ButtonAt(GameObject parent, string operation, float x, float y, float w = 100, float h = 40) =>
        Put(parent, operation, x, y, new Button(), w, h).Bind(operation, () => _ran.Add(operation));

    [Fact]
    public void The_topmost_of_overlapping_buttons_takes_the_click_and_the_one_under_it_reports_it_as_its_cover()
    {
        var host = TestScene.Load();
        var canvas = Canvas(host.Scene);
        var under = ButtonAt(canvas, "Under", 0, 0);
        var over = ButtonAt(canvas, "Over", 50, 0);

        // Under spans x 0 to 100 and Over 50 to 150, so x = 75 lies in both. Press then aims at
        // the centre of Under, (50, 20), which sits on the left edge of Over and already counts as
        // covered.
        host.Scene.Ui.PointerDown(new Vector2(75, 20));
        var press = host.Scene.Ui.Press("Under");

        Assert.Equal(["Over"], _ran);
        Assert.Equal(new PressResult(PressOutcome.Covered, "Under", over), press);
        Assert.Equal("the button for Under is covered by the button Over (in Canvas)", press.Reason);
        Assert.Same(under, host.Scene.Ui.HitTest(new Vector2(25, 20)));
        Assert.True(host.Scene.Ui.Press("Over").Pressed);
    }

    [Fact]
    public void A_later_canvas_lies_above_an_earlier_one()
    {
        var host = TestScene.Load();
        ButtonAt(Canvas(host.Scene, "Back"), "Back", 0, 0);
        // Both buttons fill the same rectangle, so the order in which their canvases were added
        // decides.
        var front = ButtonAt(Canvas(host.Scene, "Front"), "Front", 0, 0);

        Assert.Equal(PressOutcome.Covered, host.Scene.Ui.Press("Back").Outcome);
        Assert.Same(front, host.Scene.Ui.HitTest(new Vector2(50, 20)));
    }

    [Theory]
    [InlineData(true, PressOutcome.Covered)]
    [InlineData(false, PressOutcome.Pressed)]
    public void A_shown_lock_swallows_the_click_on_the_button_under_it(bool lockShown, PressOutcome outcome)
    {
        var host = TestScene.Load();
        var card = Canvas(host.Scene).AddChild(new GameObject("card"));
        ButtonAt(card, "Buy", 10, 10);
        var padlock = Put(card, "suo", 0, 0, new LockOverlay(), 200, 60);
        padlock.GameObject.SetActive(lockShown);

        // (60, 30) is the centre of Buy, which starts at (10, 10). With the lock hidden, this
        // click and the Press after it both run the operation, hence two entries.
        host.Scene.Ui.PointerDown(new Vector2(60, 30));
        var press = host.Scene.Ui.Press("Buy");

        Assert.Equal(outcome, press.Outcome);
        Assert.Equal(lockShown ? [] : ["Buy", "Buy"], _ran);
        if (lockShown) Assert.Equal("the button for Buy is covered by the lock suo (in card)", press.Reason);
    }

    [Fact]
    public void Behind_the_ui_an_operation_runs_even_under_a_lock_but_never_while_its_button_is_hidden()
    {
        var host = TestScene.Load();
        var canvas = Canvas(host.Scene);
        ButtonAt(canvas, "Buy", 0, 0);
        // The default size makes the lock cover Buy completely, so an ordinary press would be
        // refused.
        Put(canvas, "suo", 0, 0, new LockOverlay());
        var hidden = ButtonAt(canvas, "Hidden", 0, 100);
        hidden.GameObject.SetActive(false);

        Assert.True(host.Scene.Ui.InvokeBehindUi("Buy"));
        Assert.False(host.Scene.Ui.InvokeBehindUi("Hidden"));
        Assert.Equal(["Buy"], _ran);
    }

    /// <summary>
    /// The rows vary the alpha and the visibility. A shown panel with alpha 0 lets the click
    /// through just as a hidden one does; the shown one with alpha 200 swallows it.
    /// </summary>
    [Theory]
    [InlineData(0x000000, 200, true, PressOutcome.Covered)]
    [InlineData(0x000000, 0, true, PressOutcome.Pressed)]
    [InlineData(0x000000, 200, false, PressOutcome.Pressed)]
    public void A_panel_with_a_background_above_a_button_swallows_its_clicks(int colour, int alpha, bool panelShown, PressOutcome outcome)
    {
        var host = TestScene.Load();
        var canvas = Canvas(host.Scene);
        ButtonAt(canvas, "Tab", 10, 10);
        var panel = Put(canvas, "mianban", 0, 0, new Panel { Background = Rgba.Hex((uint)colour, (byte)alpha) }, 400, 300);
        panel.GameObject.SetActive(panelShown);
        ButtonAt(panel.GameObject, "Close", 300, 10);

        var press = host.Scene.Ui.Press("Tab");
        // This point is on the panel but on neither button, so it adds no operation in any row.
        host.Scene.Ui.PointerDown(new Vector2(200, 200));

        Assert.Equal(outcome, press.Outcome);
        if (outcome == PressOutcome.Covered) Assert.Same(panel, press.Cover);
        // Compared before Close is pressed below, which would add its own entry when the panel is
        // shown.
        Assert.Equal(outcome == PressOutcome.Pressed ? ["Tab"] : [], _ran);
        // A button on the panel itself is above the panel.
        Assert.Equal(panelShown, host.Scene.Ui.Press("Close").Pressed);
    }

    [Fact]
    public void A_press_tells_a_hidden_or_unknown_button_from_one_outside_every_canvas()
    {
        var host = TestScene.Load();
        var canvas = Canvas(host.Scene);
        ButtonAt(canvas, "Hidden", 0, 0).GameObject.SetActive(false);
        // This object has no canvas above it. Its button is active and so not reported as hidden,
        // but no click can get to it.
        var loose = host.Scene.Add(new GameObject("loose"));
        ButtonAt(loose, "Loose", 0, 0);
        var closed = Canvas(host.Scene, "Closed");
        ButtonAt(closed, "InClosed", 0, 200);
        // The button's own object stays active; switching off the canvas above it is enough for
        // NotShown.
        closed.SetActive(false);

        Assert.Equal(PressOutcome.NotShown, host.Scene.Ui.Press("Hidden").Outcome);
        Assert.Equal(PressOutcome.NotShown, host.Scene.Ui.Press("Nothing").Outcome);
        Assert.Equal(PressOutcome.NotShown, host.Scene.Ui.Press("InClosed").Outcome);
        var loosePress = host.Scene.Ui.Press("Loose");
        Assert.Equal(PressOutcome.OutOfReach, loosePress.Outcome);
        Assert.Equal("the button for Loose takes no click at its centre (it lies outside every shown canvas or has no size)", loosePress.Reason);
        Assert.Empty(_ran);
    }

    [Fact]
    public void Of_two_buttons_for_one_operation_the_one_a_click_reaches_is_pressed()
    {
        var host = TestScene.Load();
        var canvas = Canvas(host.Scene);
        // The lock covers this first button, while the second at y = 100 is free. Press must go on
        // to the second and run the operation once.
        ButtonAt(canvas, "Buy", 0, 0);
        Put(canvas, "suo", 0, 0, new LockOverlay());
        ButtonAt(canvas, "Buy", 0, 100);

        Assert.True(host.Scene.Ui.Press("Buy").Pressed);
        Assert.Equal(["Buy"], _ran);
    }

    [Fact]
    public void A_click_focuses_the_field_it_hits_typing_goes_there_and_a_click_anywhere_else_or_a_press_ends_the_focus()
    {
        var host = TestScene.Load();
        var canvas = Canvas(host.Scene);
        var code = Put(canvas, "code", 0, 0, new TextField());
        var other = Put(canvas, "other", 0, 50, new TextField());
        ButtonAt(canvas, "Ok", 0, 100);
        var ended = new List<string>();
        code.EndEdit += ended.Add;
        var ui = host.Scene.Ui;

        // No field has the focus yet, so this text goes nowhere.
        ui.Type("lost");
        ui.PointerDown(new Vector2(10, 10));
        // The control character is dropped, leaving "abc", and Backspace then takes off the c. Had
        // it been kept, the result would not be "ab".
        ui.Type("ab\u0007c");
        ui.Backspace();
        Assert.Same(code, ui.FocusedField);
        Assert.Equal("ab", code.Text);

        // The second field covers y 50 to 90, so this click moves the focus there and leaves the
        // first field's text alone.
        ui.PointerDown(new Vector2(10, 60));
        ui.Type("x");
        Assert.Same(other, ui.FocusedField);
        Assert.Equal(("ab", "x"), (code.Text, other.Text));

        ui.PointerDown(new Vector2(10, 10));
        ui.Submit();
        Assert.Null(ui.FocusedField);
        // The field has lost the focus twice by now, to the other field and through Submit, yet
        // EndEdit was raised once.
        Assert.Equal(["ab"], ended);

        ui.PointerDown(new Vector2(10, 10));
        // Nothing lies at this point; a click into empty space ends the focus too.
        ui.PointerDown(new Vector2(600, 600));
        Assert.Null(ui.FocusedField);

        ui.PointerDown(new Vector2(10, 10));
        Assert.True(ui.Press("Ok").Pressed);
        Assert.Null(ui.FocusedField);
        // Press has ended the focus, so the y must not appear in either field.
        ui.Type("y");
        Assert.Equal(("ab", "x"), (code.Text, other.Text));
    }
}
