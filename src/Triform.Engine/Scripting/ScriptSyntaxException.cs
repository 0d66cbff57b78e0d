namespace Triform.Engine;

/// <summary>A script line that does not parse; the message names the line.</summary>
public sealed class ScriptSyntaxException(int line, string problem)
    : Exception($"line {line}: {problem}")
{
    public int Line { get; } = line;
}
