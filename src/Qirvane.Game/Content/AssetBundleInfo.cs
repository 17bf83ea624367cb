using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Content;

/// <summary>One archive of the catalogue: its name, hash, CRC and the names of the assets it holds.</summary>
public sealed class AssetBundleInfo : SerializerJson
{
    public string AssetBundleName = string.Empty;
    public string hash = string.Empty;
    public uint CRC;
    public readonly List<string> assets = [];

    /// <summary>The catalogue is only ever read.</summary>
    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("AssetBundleName", ref AssetBundleName);
        GetJsonObjectValue("hash", ref hash);
        GetJsonObjectValue("CRC", ref CRC);
        assets.Clear();
        if (GetJsonArrayValue("assets") is not { } list) return;
        foreach (var element in list) assets.Add(element.ValueText);
    }
}
