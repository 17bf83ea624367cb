using Qirvane.Engine.Json;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>A boss-hunt stage record; it adds nothing to the base.</summary>
public sealed class GDBossStageInfo : GDStageInfo
{
    public override JsonObject JsonEncode() => m_JsonObject;
}
