using Qirvane.Engine.Json;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>A named-hunt stage record; it adds nothing to the base.</summary>
public sealed class GDNamedStageInfo : GDStageInfo
{
    public override JsonObject JsonEncode() => m_JsonObject;
}
