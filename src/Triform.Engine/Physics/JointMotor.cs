namespace Triform.Engine;

/// <summary>
/// A joint motor command. <see cref="MotorSpeed"/> is in degrees per second of the connected body
/// relative to the joint's own body: negative turns a wheel clockwise, which rolls it to the right.
/// </summary>
public record struct JointMotor(float MotorSpeed, float MaxMotorTorque);
