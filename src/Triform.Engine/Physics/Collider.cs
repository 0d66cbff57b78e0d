namespace Triform.Engine;

/// <summary>A shape on a scene object that takes part in contacts, ray casts and taps.</summary>
public abstract class Collider : Component
{
}
