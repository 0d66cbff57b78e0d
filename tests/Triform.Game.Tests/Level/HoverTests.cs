/*
 * Taps a hover key on a ProvingGround, lets four seconds pass and checks the lane and depth scale
 * the robot ends at.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Level;

namespace Triform.Game.Tests.Level;

public class HoverTests
{
    /// <summary>
    /// The upper lane stops the robot at -0.76 and the lower at -7. A start already beyond the
    /// lane, as -0.5 or -7.5, keeps its height while the scale still changes.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, -6f, -0.76f, 0.5f)]
    [InlineData(Key.W, -0.5f, -0.5f, 0.5f)]
    [InlineData(Key.Down, -3f, -7f, 1f)]
    [InlineData(Key.S, -7.5f, -7.5f, 1f)]
    public void TheHoverKeysMoveTheRobotBetweenTheLanesAndScaleItForDepth(Key key, float fromY, float toY, float scale)
    {
        using var ground = new ProvingGround();
        var hero = ground.Hero.Transform;
        hero.Position = hero.Position with { Y = fromY };
        // The robot starts at the scale of the opposite lane, so reaching the expected one takes a
        // real change.
        hero.LocalScale = new Vector3(key is Key.Down or Key.S ? 0.5f : 1f);
        var k = RobotUpDownController.Instance!.Distance_Between_Point / RobotUpDownController.Instance.Value_Senstivity;

        ground.Tap(key);
        ground.Host.AdvanceSeconds(4f);

        // The lanes stop the move within one frame's step; the scale can overshoot by less than a step.
        Assert.InRange(hero.Position.Y, toY - 0.08f, toY + 0.08f);
        Assert.InRange(hero.LocalScale.X, scale - k, scale + k);
    }
}
