using System.Globalization;

namespace Qirvane.Game.PlayerState;

/// <summary>
/// The option store: every key under the product name, numbers and dates in invariant text, and a save on every write.
/// A value that does not read as its type gives the default, so a damaged store never stops the game.
/// </summary>
public static class ClientPrefs
{
    static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    /// <summary>The build's product name; two builds with different names keep separate option sets.</summary>
    public static string ProductName { get; set; } = "Qirvane";

    public static IClientPrefsStore Store { get; set; } = new MemoryClientPrefsStore();

    public static string ConvertKey(string key) => ProductName + "/" + key;

    public static bool HasKey(string key) => Store.HasKey(ConvertKey(key));

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int nDefault) =>
        TryGet(key, out var text) && int.TryParse(text, NumberStyles.Integer, s_invariant, out var value) ? value : nDefault;

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float fDefault) =>
        TryGet(key, out var text) && float.TryParse(text, NumberStyles.Float, s_invariant, out var value) ? value : fDefault;

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string strDefault) => TryGet(key, out var text) ? text : strDefault;

    public static bool GetBool(string key) => GetBool(key, false);

    /// <summary>A flag is stored as 1 or 0; any number other than 0 reads as true.</summary>
    public static bool GetBool(string key, bool bDefault) => GetInt(key, bDefault ? 1 : 0) != 0;

    public static DateTime GetDateTime(string key) => GetDateTime(key, DateTime.MinValue);

    /// <summary>The stored date; the default when the key is absent or its text is no date this store wrote.</summary>
    public static DateTime GetDateTime(string key, DateTime dateDefault) =>
        TryGet(key, out var text) && DateTime.TryParseExact(text, "o", s_invariant, DateTimeStyles.RoundtripKind, out var value)
            ? value
            : dateDefault;

    public static void SetInt(string key, int nValue) => SetString(key, nValue.ToString(s_invariant));

    public static void SetFloat(string key, float fValue) => SetString(key, fValue.ToString("R", s_invariant));

    public static void SetBool(string key, bool bValue) => SetInt(key, bValue ? 1 : 0);

    public static void SetString(string key, string strValue)
    {
        Store.SetString(ConvertKey(key), strValue);
        Save();
    }

    /// <summary>Stores the round-trip invariant form, so the date reads back the same on any device culture.</summary>
    public static void SetDateTime(string key, DateTime dateValue) => SetString(key, dateValue.ToString("o", s_invariant));

    public static void Save() => Store.Save();

    public static void DeleteKey(string key) => Store.DeleteKey(ConvertKey(key));

    static bool TryGet(string key, out string text)
    {
        var stored = ConvertKey(key);
        if (!Store.HasKey(stored))
        {
            text = "";
            return false;
        }
        text = Store.GetString(stored);
        return true;
    }
}
