using System.Globalization;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;

namespace Qirvane.Game.PlayerState;

/// <summary>
/// The option store: every key under the product name and a save on every write. Numbers are the store's numbers, a
/// flag is 1 or 0, and a date is its round-trip invariant text, so it reads back the same on any device culture.
/// </summary>
public static class ClientPrefs
{
    static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;
    static string? s_productName;

    /// <summary>The build's product name (the device's, unless set); builds with different names keep separate options.</summary>
    public static string ProductName
    {
        get => s_productName ?? (World.HasCurrent ? DeviceServices.Current.ProductName : "Qirvane");
        set => s_productName = value;
    }

    public static IClientPrefsStore Store { get; set; } = new DeviceClientPrefsStore();

    public static string ConvertKey(string key) => ProductName + "/" + key;

    public static bool HasKey(string key) => Store.HasKey(ConvertKey(key));

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int nDefault) => Store.GetInt(ConvertKey(key), nDefault);

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float fDefault) => Store.GetFloat(ConvertKey(key), fDefault);

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string strDefault) => Store.GetString(ConvertKey(key), strDefault);

    public static bool GetBool(string key) => GetBool(key, false);

    /// <summary>A flag is stored as 1 or 0; any number other than 0 reads as true.</summary>
    public static bool GetBool(string key, bool bDefault) => GetInt(key, bDefault ? 1 : 0) != 0;

    public static DateTime GetDateTime(string key) => GetDateTime(key, DateTime.MinValue);

    /// <summary>The stored date; the default when the key is absent or its text is no date this store wrote.</summary>
    public static DateTime GetDateTime(string key, DateTime dateDefault) =>
        HasKey(key) && DateTime.TryParseExact(GetString(key), "o", s_invariant, DateTimeStyles.RoundtripKind, out var value) ? value : dateDefault;

    public static void SetInt(string key, int nValue)
    {
        Store.SetInt(ConvertKey(key), nValue);
        Save();
    }

    public static void SetFloat(string key, float fValue)
    {
        Store.SetFloat(ConvertKey(key), fValue);
        Save();
    }

    public static void SetBool(string key, bool bValue) => SetInt(key, bValue ? 1 : 0);

    public static void SetString(string key, string strValue)
    {
        Store.SetString(ConvertKey(key), strValue);
        Save();
    }

    public static void SetDateTime(string key, DateTime dateValue) => SetString(key, dateValue.ToString("o", s_invariant));

    public static void Save() => Store.Save();

    public static void DeleteKey(string key) => Store.DeleteKey(ConvertKey(key));
}
