using System.Numerics;
using Barrage.Desktop.Rendering;
using Barrage.Desktop.Window;

namespace Barrage.Desktop.Tests.Window;

/// <summary>How window pixels, focus and keys turn into the game's input.</summary>
public sealed class WindowInputMappingTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(1280, 1000, 1f, 0f, 140f)] // taller: bars above and below
    [InlineData(2000, 720, 1f, 360f, 0f)] // wider: bars left and right
    [InlineData(640, 300, 300f / 720f, (640f - 1280f * 300f / 720f) / 2f, 0f)]
    public void The_reference_screen_is_scaled_to_fit_and_centred(int w, int h, float scale, float ox, float oy)
    {
        var fit = ScreenFit.For(w, h);
        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(ox, fit.Offset.X, 3);
        Assert.Equal(oy, fit.Offset.Y, 3);
        // The reference corners land on the fitted area's corners and back.
        var back = fit.WindowToReference(fit.ReferenceToWindow(new Vector2(1280, 720)));
        Assert.Equal(1280f, back.X, 2);
        Assert.Equal(720f, back.Y, 2);
        Assert.Equal(Vector2.Zero, fit.WindowToReference(fit.Offset));
    }

    [Fact]
    public void A_click_in_a_bar_falls_outside_the_reference_screen()
    {
        var fit = ScreenFit.For(2000, 720);
        Assert.True(fit.WindowToReference(new Vector2(100, 300)).X < 0);
        Assert.True(fit.WindowToReference(new Vector2(1900, 300)).X > 1280);
    }

    [Fact]
    public void The_game_pauses_on_minimise_and_on_lost_focus_and_resumes_once_back()
    {
        var focus = new FocusPause();
        // No window manager: never focused, never paused.
        Assert.Null(focus.Update(minimised: false, focused: false));
        Assert.Null(focus.Update(minimised: false, focused: true));
        Assert.True(focus.Update(minimised: false, focused: false));
        Assert.Null(focus.Update(minimised: false, focused: false));
        Assert.True(focus.Paused);
        Assert.False(focus.Update(minimised: false, focused: true));
        Assert.True(focus.Update(minimised: true, focused: true));
        Assert.False(focus.Update(minimised: false, focused: true));
        Assert.False(focus.Paused);
    }

    [Theory]
    [InlineData(false, false, false, false, 0, 0)]
    [InlineData(true, false, false, false, -1, 0)]
    [InlineData(false, true, true, false, 1, -1)] // up is towards the top of the screen
    [InlineData(true, true, false, true, 0, 1)] // opposite keys cancel
    public void Held_keys_steer_the_joystick_one_unit_per_axis(bool left, bool right, bool up, bool down, float x, float y) =>
        Assert.Equal(new Vector2(x, y), KeyboardStick.Offset(left, right, up, down));
}
