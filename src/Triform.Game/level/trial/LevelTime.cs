namespace Triform.Game.Level;

/// <summary>A finished time: the run's seconds, the best now kept, and whether this run set it.</summary>
public readonly record struct LevelTime(float Seconds, float Best, bool NewBest);
