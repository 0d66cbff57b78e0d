namespace Triform.Game.Core;

/// <summary>A data record that the save component can write as JSON text and overwrite from it.</summary>
public interface IDataRecord
{
    string ToJson();

    /// <summary>
    /// Replaces every field named in the text; fields it does not name keep their values. Throws
    /// <see cref="InvalidDataException"/> or <see cref="System.Text.Json.JsonException"/> and leaves
    /// the record untouched when the text is not a record of this kind.
    /// </summary>
    void OverwriteFromJson(string json);
}
