/*
 * Checks that TurnRule.Towards gives the same rotation as the route through the signed angle from
 * up.
 */
using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Tests.Common;

public sealed class TurnRuleTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 4f)]
    [InlineData(-3f, -4f)]
    [InlineData(0.001f, -1f)]
    [InlineData(-250f, 0.5f)]
    public void The_heading_towards_a_direction_is_the_rotation_by_its_signed_angle_from_up(float x, float y)
    {
        var direction = new Vector2(x, y);
        var expected = Rotation.FromDegrees(TurnRule.AngleFromUp(direction));
        var actual = TurnRule.Towards(direction);
        // Z and W are compared with their signs: a rotation with both flipped would turn the same
        // way but fail here.
        Assert.Equal(expected.Z, actual.Z, 5);
        Assert.Equal(expected.W, actual.W, 5);
        var up = actual.Up;
        Assert.Equal(Vector2.Normalize(direction).X, up.X, 4);
        Assert.Equal(Vector2.Normalize(direction).Y, up.Y, 4);
    }

    /// <summary>
    /// A zero vector cannot be normalised to a heading, so it has its own result.
    /// </summary>
    [Fact]
    public void A_zero_direction_keeps_no_rotation() => Assert.Equal(Rotation.Identity, TurnRule.Towards(Vector2.Zero));
}
