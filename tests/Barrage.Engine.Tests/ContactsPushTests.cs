/*
 * Checks how physics steps push solid movers out of what they overlap, and which contact events
 * the objects hear meanwhile. Each test builds a fresh scene, places objects, runs steps through
 * the host and compares positions with values worked out from the shapes' sizes. Moves asked for
 * with MovePosition show only after a step, so each position check follows one, save where the
 * delay itself is tested.
 */
using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Tests;

public class ContactsPushTests
{
    private const uint All = uint.MaxValue;
    private const float Near = 1e-3f;

    /// <summary>
    /// Both shapes reach 10 from their centre along x, so the tests can expect one resting place
    /// for box and circle.
    /// </summary>
    private static Collider MoverShape(bool box) => box ? Collider.Box(new Vector2(20, 20), 0, All) : Collider.Circle(10, 0, All);

    [Theory]
    [InlineData(false, 5f)]
    [InlineData(false, 12f)]
    [InlineData(false, 19.9f)]
    [InlineData(true, 19.9f)]
    public void A_mover_driven_into_a_thick_wall_stops_at_its_face_without_flicker(bool box, float speed)
    {
        var host = TestScene.Load();
        // The wall spans x 80 to 120; the mover's half width is 10, so it must stop with its centre at 70.
        host.Put("wall", new Vector2(100, 0), Collider.Box(new Vector2(40, 400), 0, All));
        var body = new Body { Kind = BodyKind.Mover };
        var log = new ContactLog();
        var ship = host.Put("ship", Vector2.Zero, body, MoverShape(box), log);

        for (var step = 0; step < 40; step++)
        {
            // The target is taken from the current position, so the mover keeps pressing into the
            // wall after it has stopped. At speed 19.9 it goes 59.7, then 79.6, and is pushed back
            // to 70; its centre never gets past the face at 80.
            body.MovePosition(ship.Position2 + new Vector2(speed, 0));
            host.Steps();
            Assert.True(ship.Position.X <= 70f + Near, $"step {step}: x = {ship.Position.X}");
        }

        Assert.Equal(70f, ship.Position.X, Near);
        Assert.Equal(0f, ship.Position.Y, Near);
        Assert.Equal("CollisionEnter wall", log.Lines[0]);
        // An exit followed by a new enter would mean the contact broke while the mover rested
        // against the wall. One enter and then only stays shows that it held.
        Assert.DoesNotContain("CollisionExit wall", log.Lines);
        Assert.All(log.Lines.Skip(1), l => Assert.Equal("CollisionStay wall", l));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mover_is_pushed_out_of_a_round_obstacle_along_the_line_between_centres(bool box)
    {
        var host = TestScene.Load();
        host.Put("rock", Vector2.Zero, Collider.Circle(30, 0, All));
        var body = new Body { Kind = BodyKind.Mover };
        var ship = host.Put("ship", new Vector2(200, 0), body, MoverShape(box));

        // The target leaves the centres 25 apart where 40 is needed, so the push is 15 along x.
        body.MovePosition(new Vector2(25, 0));
        host.Steps();

        // A circle stops at 30 + 10; a box of half width 10 stops with its face on the rock.
        Assert.Equal(40f, ship.Position.X, Near);
        Assert.Equal(0f, ship.Position.Y, Near);
    }

    [Fact]
    public void A_circle_mover_slides_out_of_a_rock_diagonally()
    {
        var host = TestScene.Load();
        host.Put("rock", Vector2.Zero, Collider.Circle(30, 0, All));
        // The centre starts 25 from the rock's, as 24, 7 and 25 form a right triangle. Pushing to
        // 40 along the same line gives (38.4, 11.2), which keeps the ratio 7/24.
        var ship = host.Put("ship", new Vector2(24, 7), new Body { Kind = BodyKind.Mover }, Collider.Circle(10, 0, All));

        host.Steps();

        Assert.Equal(40f, ship.Position2.Length(), Near);
        Assert.Equal(7f / 24f, ship.Position.Y / ship.Position.X, Near);
    }

    [Fact]
    public void A_mover_wedged_into_a_corner_is_pushed_out_of_both_walls()
    {
        var host = TestScene.Load();
        host.Put("right", new Vector2(100, 0), Collider.Box(new Vector2(40, 400), 0, All));
        host.Put("top", new Vector2(0, 100), Collider.Box(new Vector2(400, 40), 0, All));
        // At 75 the circle reaches 85 on both axes, 5 into each wall, so a single step must
        // resolve both overlaps.
        var ship = host.Put("ship", new Vector2(75, 75), new Body { Kind = BodyKind.Mover }, Collider.Circle(10, 0, All));

        host.Steps();

        Assert.Equal(70f, ship.Position.X, Near);
        Assert.Equal(70f, ship.Position.Y, Near);
    }

    [Fact]
    public void Two_movers_share_the_push_and_both_hear_the_collision()
    {
        var host = TestScene.Load();
        var logA = new ContactLog();
        var logB = new ContactLog();
        var a = host.Put("a", Vector2.Zero, new Body { Kind = BodyKind.Mover }, Collider.Circle(10, 0, All), logA);
        // The radii add up to 20 but the centres are 15 apart, so the overlap of 5 is split into
        // 2.5 each. The second step finds them just touching, and that must still count as a stay.
        var b = host.Put("b", new Vector2(15, 0), new Body { Kind = BodyKind.Mover }, Collider.Circle(10, 0, All), logB);

        host.Steps(2);

        Assert.Equal(-2.5f, a.Position.X, Near);
        Assert.Equal(17.5f, b.Position.X, Near);
        Assert.Equal(["CollisionEnter b", "CollisionStay b"], logA.Lines);
        Assert.Equal(["CollisionEnter a", "CollisionStay a"], logB.Lines);
    }

    /// <summary>
    /// These strings select the parts in the switch below; the last one has no arm of its own and
    /// falls to the default, so renaming it also means changing the check at the end of the test.
    /// </summary>
    public static TheoryData<string> NotPushed => new() { "kinematic body", "trigger mover", "no body", "wall off the mover's mask" };

    [Theory]
    [MemberData(nameof(NotPushed))]
    public void Only_solid_movers_that_meet_the_wall_are_pushed(string what)
    {
        var host = TestScene.Load();
        host.Put("wall", new Vector2(100, 0), Collider.Box(new Vector2(40, 400), 0, All));
        var log = new ContactLog();
        Component[] parts = what switch
        {
            "kinematic body" => [new Body(), Collider.Circle(10, 1, All), log],
            "trigger mover" => [new Body { Kind = BodyKind.Mover }, Collider.Circle(10, 1, All, trigger: true), log],
            "no body" => [Collider.Circle(10, 1, All, trigger: true), log],
            _ => [new Body { Kind = BodyKind.Mover }, Collider.Circle(10, 1, ~1u), log],
        };
        // At 85 the circle reaches 95, well past the wall's face at 80, so a push would show. The
        // position is therefore compared exactly, without tolerance.
        var thing = host.Put("thing", new Vector2(85, 0), parts);

        host.Steps();

        Assert.Equal(85f, thing.Position.X);
        // Only the ending is matched, so the enter event counts whichever kind it is. With bit 0
        // cleared from the mask, the wall on 0 must give no event at all.
        if (what == "wall off the mover's mask") Assert.Empty(log.Lines);
        else Assert.Single(log.Lines, l => l.EndsWith("Enter wall", StringComparison.Ordinal));
    }

    [Fact]
    public void A_wall_that_is_moved_switched_off_or_removed_is_noticed()
    {
        var host = TestScene.Load();
        var wall = host.Put("wall", new Vector2(100, 0), Collider.Box(new Vector2(40, 400), 0, All));
        var body = new Body { Kind = BodyKind.Mover };
        var ship = host.Put("ship", Vector2.Zero, body, Collider.Circle(10, 0, All));
        host.Steps();

        // The wall now spans 5 to 45 and the ship at 0 reaches 10, so it is pushed back by 5.
        wall.Position = new Vector3(25, 0, 0);
        host.Steps();
        Assert.Equal(-5f, ship.Position.X, Near);

        wall.SetActive(false);
        body.MovePosition(new Vector2(20, 0));
        host.Steps();
        Assert.Equal(20f, ship.Position.X, Near);

        // The ship's centre is now inside the wall at 20, nearer the left face at 5 than the right
        // one at 45, so it leaves to the left and ends at 5 - 10 = -5.
        wall.SetActive(true);
        host.Steps();
        Assert.Equal(-5f, ship.Position.X, Near);

        host.Scene.Remove(wall);
        host.Steps();
        body.MovePosition(new Vector2(20, 0));
        host.Steps();
        Assert.Equal(20f, ship.Position.X, Near);
    }

    [Fact]
    public void Move_position_takes_effect_at_the_next_physics_step()
    {
        var host = TestScene.Load();
        var body = new Body { Kind = BodyKind.Mover };
        var ship = host.Put("ship", Vector2.Zero, body, Collider.Circle(10, 0, All));

        body.MovePosition(new Vector2(5, 5));
        // The second request replaces the first instead of adding to it: the ship ends at (7, 3),
        // not (12, 8).
        body.MovePosition(new Vector2(7, 3));
        Assert.Equal(Vector3.Zero, ship.Position);

        host.Steps();

        Assert.Equal(new Vector3(7, 3, 0), ship.Position);
    }
}
