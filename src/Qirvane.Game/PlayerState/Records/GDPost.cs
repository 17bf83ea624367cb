using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The mailbox, replaced whole by every reply handed to it: personal mail first, then mail to all.</summary>
public sealed class GDPost : SerializerJson
{
    public readonly List<GDPostInfo> m_listPost = [];

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        m_listPost.Clear();
        Append("posts");
        Append("posts_all");
    }

    void Append(string key)
    {
        if (GetJsonArrayValue(key) is not { } array) return;
        foreach (var element in array)
        {
            var post = new GDPostInfo();
            if (!post.StartJsonDecode(element.ValueText)) throw new JsonDecodeException(key, "a mail");
            m_listPost.Add(post);
        }
    }
}
