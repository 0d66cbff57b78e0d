using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// The JSON text of a <see cref="GameData"/>: one compact object, keys in field order. Reading is
/// strict about types (a null or a value of the wrong kind refuses the whole text) and lenient about
/// keys (missing ones keep their field, unknown ones are skipped whatever they hold). Writing and
/// reading agree: what the game holds is always written in a form its reader takes, and the reader
/// refuses only what could never be written again.
/// </summary>
internal static class GameDataJson
{
    /// <summary>
    /// Entries an array may have: far above the five chapters, and low enough that a record read back
    /// always fits in a save file again (the longest float text times this, three times over, is well
    /// under <see cref="SaveFiles.MaxFileBytes"/>).
    /// </summary>
    public const int MaxArrayEntries = 1000;

    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = SaveFiles.MaxFileBytes };

    /// <summary>
    /// The record's text. A value that has no place in a save (a missing array, a progress that is
    /// not a finite number) is first mended in the record itself, with one log line each, so the save
    /// never holds what its own reader would refuse.
    /// </summary>
    public static string Write(GameData data)
    {
        data.Levels = Mend(data.Levels, nameof(GameData.Levels));
        data.LevelsCompleteStatus = Mend(data.LevelsCompleteStatus, nameof(GameData.LevelsCompleteStatus));
        data.LevelsProgress = Mend(data.LevelsProgress, nameof(GameData.LevelsProgress));
        for (var i = 0; i < data.LevelsProgress.Length; i++)
        {
            if (!float.IsFinite(data.LevelsProgress[i]))
            {
                Log.Warning($"Saving LevelsProgress[{i}] = {data.LevelsProgress[i]} as 0: a save holds only finite numbers.");
                data.LevelsProgress[i] = 0f;
            }
        }
        return JsonSerializer.Serialize(data, GameDataJsonContext.Default.GameData);
    }

    public static void Overwrite(GameData data, string json)
    {
        // Some editors begin a text with a byte-order mark; it is not part of the record.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json.TrimStart('\uFEFF')), ReaderOptions);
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
        var initial = GameDataAsset.CreateInitial();
        data.Coins = coins ?? data.Coins;
        data.RemoveAd = removeAd ?? data.RemoveAd;
        data.FirstTimePlay = firstTimePlay ?? data.FirstTimePlay;
        data.Levels = Fill(levels ?? data.Levels, initial.Levels, nameof(GameData.Levels));
        data.LevelsCompleteStatus = Fill(completeStatus ?? data.LevelsCompleteStatus, initial.LevelsCompleteStatus, nameof(GameData.LevelsCompleteStatus));
        data.LevelsProgress = Fill(progress ?? data.LevelsProgress, initial.LevelsProgress, nameof(GameData.LevelsProgress));
    }

    private static T[] Mend<T>(T[]? array, string key)
    {
        if (array is not null)
        {
            return array;
        }
        Log.Warning($"Saving {key} as an empty array: the record held none.");
        return [];
    }

    /// <summary>
    /// Every chapter indexes the arrays, so one shorter than the initial record keeps what it holds
    /// and takes the rest from the initial record.
    /// </summary>
    private static T[] Fill<T>(T[] array, T[] initial, string key)
    {
        if (array.Length >= initial.Length)
        {
            return array;
        }
        Log.Warning($"The save's {key} has {array.Length} entries, fewer than the {initial.Length} chapters: the missing ones start as new.");
        return [.. array, .. initial.AsSpan(array.Length)];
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

    private static int ReadInt(ref Utf8JsonReader reader, string key)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            if (reader.TryGetInt32(out var value))
            {
                return value;
            }
            // A whole number in exponent form (1e2) is still a whole number.
            if (reader.TryGetDouble(out var number) && number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue)
            {
                return (int)number;
            }
        }
        throw WrongType(key, "a 32-bit whole number");
    }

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
            CheckRoom(items.Count, key);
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
            CheckRoom(items.Count, key);
            items.Add(ReadFloat(ref reader, key));
        }
        return [.. items];
    }

    private static void CheckRoom(int count, string key)
    {
        if (count >= MaxArrayEntries)
        {
            throw new InvalidDataException($"The save key \"{key}\" holds more than {MaxArrayEntries} entries; a save holds one per chapter.");
        }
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
