namespace Triform.Engine;

/// <summary>Key names in scripts: the <see cref="Key"/> names in any case, and 1, 2, 3 for the number keys.</summary>
public static class ScriptKeys
{
    public static IEnumerable<string> Names => Enum.GetNames<Key>().Select(n => n.StartsWith("Alpha", StringComparison.Ordinal) ? n[5..] : n);

    public static bool TryParse(string name, out Key key)
    {
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
        {
            name = "Alpha" + name;
        }
        return Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key) && !char.IsAsciiDigit(name[0]);
    }

    public static Key Parse(string name) =>
        TryParse(name, out var key) ? key : throw new ArgumentException($"Unknown key '{name}'.", nameof(name));

    /// <summary>How a script spells the key.</summary>
    public static string Format(Key key)
    {
        var name = key.ToString();
        return name.StartsWith("Alpha", StringComparison.Ordinal) ? name[5..] : name;
    }
}
