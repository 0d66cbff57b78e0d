namespace Triform.Engine;

/// <summary>How a rigid body moves: by forces and contacts, only by its velocity, or not at all.</summary>
public enum RigidbodyType
{
    Dynamic,
    Kinematic,
    Static,
}
