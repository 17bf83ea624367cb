using Qirvane.Engine.Maths;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Flow.Stage;

/// <summary>A dropped item's server record with where it fell and which way it faced.</summary>
public struct stBossDropItemInfo
{
    public GDItemInfo itemInfoReward;
    public Vector3 vPos;
    public Vector3 vDir;

    public stBossDropItemInfo(GDItemInfo itemInfoReward, Vector3 vPos, Vector3 vDir)
    {
        this.itemInfoReward = itemInfoReward;
        this.vPos = vPos;
        this.vDir = vDir;
    }
}
