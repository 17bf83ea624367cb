using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Content;

/// <summary>The catalogue "assetbundle.info": every archive, in the order in which they are opened and join their sets.</summary>
public sealed class AssetBundleData : SerializerJson
{
    public readonly List<AssetBundleInfo> abInfos = [];

    /// <summary>Whether the document had its "abInfos" list; a document without one is no catalogue.</summary>
    public bool HasList { get; private set; }

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        abInfos.Clear();
        var list = GetJsonArrayValue("abInfos");
        HasList = list is not null || m_JsonObject.TryGetValue("abInfos", out _);
        if (list is null) return;
        foreach (var element in list)
        {
            var info = new AssetBundleInfo();
            info.StartJsonDecode(element);
            abInfos.Add(info);
        }
    }
}
