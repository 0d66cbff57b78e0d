namespace Triform.Engine;

/// <summary>
/// Small settings kept between runs in preferences.json in the data folder. Changes live in
/// memory until <see cref="Save"/> (the backend saves when the app quits). A key holds one kind
/// of value; reading it as another kind gives the default. An unreadable file logs a warning and
/// the store starts empty; a folder that refuses writes logs a warning and the game goes on.
/// </summary>
public static class Preferences
{
    public static int GetInt(string key, int defaultValue = 0) =>
        Store.TryGet(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public static void SetInt(string key, int value) => Store.Set(key, PreferenceValue.Of(value));

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Store.TryGet(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public static void SetFloat(string key, float value) => Store.Set(key, PreferenceValue.Of(value));

    public static string GetString(string key, string defaultValue = "") =>
        Store.TryGet(key, out var v) && v.Kind == PreferenceKind.String ? v.String : defaultValue;

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Store.Set(key, PreferenceValue.Of(value));
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes changed preferences to the file at once.</summary>
    public static void Save() => Store.Save();

    private static PreferenceStore Store => World.Current.Preferences;
}
