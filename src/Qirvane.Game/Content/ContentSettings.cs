using Qirvane.Engine.Core;
using Qirvane.Engine.Device;

namespace Qirvane.Game.Content;

/// <summary>Where content comes from and where it is kept. Both are settings; the host points them at its content server.</summary>
public static class ContentSettings
{
    /// <summary>
    /// Base address of the content server: the manifest, the catalogue and every archive lie under it. Its path ends
    /// in "Android/". The environment variable QIRVANE_CONTENT_ADDRESS sets it at start.
    /// </summary>
    public static string AssetBundleURL { get; set; } =
        Environment.GetEnvironmentVariable("QIRVANE_CONTENT_ADDRESS") is { Length: > 0 } address ? address : "http://127.0.0.1/content/Android/";

    /// <summary>The device's persistent data directory, which holds the stored manifest and the archive files.</summary>
    public static string PersistentDataPath => DeviceServices.Of(World.Current).PersistentDataPath;

    /// <summary>The local file name of an archive: its name with every "/" replaced by "_".</summary>
    public static string ToFileName(string strAssetBundleName) => strAssetBundleName.Replace('/', '_');
}
