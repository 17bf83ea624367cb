using System.Text;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;

namespace Qirvane.Game.Flow.Startup.FileControls;

/// <summary>
/// A small store of texts grouped under names, kept on the device as "account.xml": one element a group under "root",
/// one attribute a key. The login keeps the account's user id here; nothing is written until <see cref="SaveXML"/>.
/// </summary>
public sealed class XmlControl
{
    public const string FileName = "account.xml";
    const string RootName = "root";
    const string Declaration = "<?xml version=\"1.0\" encoding=\"UTF-8\" standalone=\"yes\"?>";

    static string strSavePath = string.Empty;
    static string strFilePath = string.Empty;

    readonly Dictionary<string, List<KeyValuePair<string, string>>> keyValues = new(StringComparer.Ordinal);
    // Groups in the order they were first set since the last load or reset; the file lists them so.
    readonly List<string> m_groupOrder = [];
    bool m_bLoad;

    public bool bLoad => m_bLoad;

    public static string SavePath => strSavePath;

    public static string FilePath => strFilePath;

    public void Init()
    {
        m_bLoad = false;
        strSavePath = ContentSettings.PersistentDataPath + "/";
        strFilePath = strSavePath + FileName;
        LoadXML();
    }

    /// <summary>
    /// Reads the file when there is one. A file that is not a well-formed document counts as no file at all: the store
    /// is left empty, so a damaged save means a first start rather than a stop at the title.
    /// </summary>
    public void LoadXML()
    {
        lock (keyValues)
        {
            if (File.Exists(strFilePath))
            {
                Reset();
                try
                {
                    foreach (var (group, keys) in AccountText.Read(File.ReadAllText(strFilePath)))
                        foreach (var (key, value) in keys)
                            if (value.Length > 0) Set(group, key, value);
                }
                catch (Exception failure) when (failure is FormatException or IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"The account file could not be read and counts as none: {failure.Message}");
                    Reset();
                }
            }
            m_bLoad = true;
        }
    }

    public void Reset()
    {
        lock (keyValues)
        {
            keyValues.Clear();
            m_groupOrder.Clear();
        }
    }

    public void Set(string group, string key, string value)
    {
        lock (keyValues)
        {
            if (!keyValues.TryGetValue(group, out var list))
            {
                list = [];
                keyValues[group] = list;
                m_groupOrder.Add(group);
            }
            lock (list)
            {
                var index = list.FindIndex(p => p.Key == key);
                if (index >= 0) list.RemoveAt(index);
                list.Add(new KeyValuePair<string, string>(key, value));
            }
        }
    }

    public bool Check(string group, string key)
    {
        lock (keyValues)
            return keyValues.TryGetValue(group, out var list) && list.Exists(p => p.Key == key);
    }

    public string Value(string group, string key)
    {
        lock (keyValues)
        {
            if (!keyValues.TryGetValue(group, out var list)) return string.Empty;
            var index = list.FindIndex(p => p.Key == key);
            return index >= 0 ? list[index].Value : string.Empty;
        }
    }

    public void Remove(string group, string key)
    {
        if (!Check(group, key)) return;
        var list = keyValues[group];
        lock (list)
        {
            var index = list.FindIndex(p => p.Key == key);
            if (index >= 0) list.RemoveAt(index);
        }
    }

    /// <summary>Writes the whole store, replacing the file; a half-written file never takes the old one's place.</summary>
    public void SaveXML()
    {
        lock (keyValues)
        {
            var folder = Path.GetDirectoryName(strFilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var partial = strFilePath + ".partial";
            var text = AccountText.Write(Declaration, RootName, m_groupOrder.Select(name => (name, keyValues[name].Select(p => (p.Key, p.Value)))));
            File.WriteAllText(partial, text, new UTF8Encoding(false));
            File.Move(partial, strFilePath, overwrite: true);
        }
    }
}
