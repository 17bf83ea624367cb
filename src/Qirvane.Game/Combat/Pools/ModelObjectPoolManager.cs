using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Appearance;
using Qirvane.Game.Content;

namespace Qirvane.Game.Combat.Pools;

/// <summary>The pools of equipment models (swords, wings, capes) that units wear.</summary>
public sealed class ModelObjectPoolManager : ObjectPoolManager<ModelObjectPoolManager>, IModelPool
{
    protected override PoolGroup CreatePoolGroup(string strResourceName, int nMaxCount, bool bOverCreate, bool bNonDestroy) =>
        RegisterGroup(new ModelPoolGroup(), strResourceName, "POOL_Model_", nMaxCount, bOverCreate, bNonDestroy);

    public bool CheckResourcePool(string strModelName) => GetPoolGroup(strModelName) is not null;

    public void CreateModelPreResource(string? strModelName)
    {
        if (string.IsNullOrEmpty(strModelName)) return;
        if (!m_bPreLoadingReadyDone)
        {
            Log.Error(PreLoadNotReady);
            return;
        }
        if (GetPoolGroup(strModelName) is null) AddResource(strModelName);
        if (GetPoolGroup(strModelName) is not { } group) return;
        group.SetAllUnuseResource();
        MarkPreLoaded(group);
    }

    /// <summary>How many models of the name are handed out, for checks that everything came back.</summary>
    public int GetUseCount(string strModelName) => GetPoolGroup(strModelName)?.GetListRes().Count ?? 0;
}
