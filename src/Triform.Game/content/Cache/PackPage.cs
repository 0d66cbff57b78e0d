namespace Triform.Game.Content;

/// <summary>
/// An atlas page for the content pack: its name (which says which layout it belongs to), its size,
/// and its bytes, made by <see cref="Data"/> when the writer gets to it (<see cref="Length"/> of them).
/// </summary>
public readonly record struct PackPage(string Name, int Width, int Height, int Length, Func<ReadOnlyMemory<byte>> Data);
