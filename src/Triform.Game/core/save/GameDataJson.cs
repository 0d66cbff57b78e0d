using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Triform.Game.Core;

/// <summary>
/// The JSON text of a <see cref="GameData"/>: one compact object, keys in field order. Reading is
/// strict about types (a null or a value of the wrong kind refuses the whole text) and lenient about
/// keys (missing ones keep their field, unknown ones are skipped).
/// </summary>
internal static class GameDataJson
{
    public static string Write(GameData data) => JsonSerializer.Serialize(data, GameDataJsonContext.Default.GameData);

    public static void Overwrite(GameData data, string json)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json));
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new InvalidDataException("The save text is not a JSON object.");
        }
        // Everything is read before anything is assigned, so a refused text changes nothing.
        int? coins = null;
        bool? removeAd = null, firstTimePlay = null;
        bool[]? levels = null, completeStatus = null;
        float[]? progress = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = KeyOf(ref reader);
            reader.Read();
            switch (key)
            {
                case nameof(GameData.Coins):
                    coins = ReadInt(ref reader, key);
                    break;
                case nameof(GameData.RemoveAd):
                    removeAd = ReadBool(ref reader, key);
                    break;
                case nameof(GameData.FirstTimePlay):
                    firstTimePlay = ReadBool(ref reader, key);
                    break;
                case nameof(GameData.Levels):
                    levels = ReadBools(ref reader, key);
                    break;
                case nameof(GameData.LevelsCompleteStatus):
                    completeStatus = ReadBools(ref reader, key);
                    break;
                case nameof(GameData.LevelsProgress):
                    progress = ReadFloats(ref reader, key);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        // Throws if anything but white space follows the object.
        reader.Read();
        data.Coins = coins ?? data.Coins;
        data.RemoveAd = removeAd ?? data.RemoveAd;
        data.FirstTimePlay = firstTimePlay ?? data.FirstTimePlay;
        data.Levels = levels ?? data.Levels;
        data.LevelsCompleteStatus = completeStatus ?? data.LevelsCompleteStatus;
        data.LevelsProgress = progress ?? data.LevelsProgress;
    }

    /// <summary>The current property's name, or null when it cannot be a field's name.</summary>
    private static string? KeyOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            // An escaped lone surrogate has no text form, so it names no field: skipped like any unknown key.
            return null;
        }
    }

    private static int ReadInt(ref Utf8JsonReader reader, string key) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value) ? value : throw WrongType(key, "a 32-bit whole number");

    private static bool ReadBool(ref Utf8JsonReader reader, string key) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw WrongType(key, "true or false"),
    };

    private static float ReadFloat(ref Utf8JsonReader reader, string key) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var value) && float.IsFinite(value)
            ? value
            : throw WrongType(key, "an array of 32-bit numbers");

    private static bool[] ReadBools(ref Utf8JsonReader reader, string key)
    {
        StartArray(ref reader, key, "an array of true and false");
        var items = new List<bool>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            items.Add(ReadBool(ref reader, key));
        }
        return [.. items];
    }

    private static float[] ReadFloats(ref Utf8JsonReader reader, string key)
    {
        StartArray(ref reader, key, "an array of 32-bit numbers");
        var items = new List<float>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            items.Add(ReadFloat(ref reader, key));
        }
        return [.. items];
    }

    private static void StartArray(ref Utf8JsonReader reader, string key, string expected)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw WrongType(key, expected);
        }
    }

    private static InvalidDataException WrongType(string key, string expected) => new($"The save key \"{key}\" is not {expected}.");
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameData))]
internal sealed partial class GameDataJsonContext : JsonSerializerContext;
