using Qirvane.DesignData.Tables;

namespace Qirvane.Game.Content;

/// <summary>The preload operations of the unit pools that the stage preloading drives.</summary>
public interface IUnitObjectPoolPreload
{
    void CreateMonsterPreResource(rtDataMonster dataMonster, int nMaxCount);

    void CreateSpawnPreResource(rtDataUnit dataUnit, int nMaxCount);

    void CreateSpawnPreResource_ing(rtDataUnit dataUnit, Dictionary<string, string> dicEffectName, int nMaxCount);
}
