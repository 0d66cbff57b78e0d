using Triform.Engine;

namespace Triform.Game.Workshop;

/// <summary>The robot's step as it walks off: a bob up and down, for as long as the scene lasts.</summary>
internal static class RobotWalk
{
    public static void Bob(Transform robot) =>
        robot.LocalMoveY(robot.LocalPosition.Y + 0.12f, 0.18f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
