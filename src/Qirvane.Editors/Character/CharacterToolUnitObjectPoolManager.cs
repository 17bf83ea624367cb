using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;

namespace Qirvane.Editors.Character;

/// <summary>The character editor's unit pools: one group per template, with the editor's animation-data cache.</summary>
public sealed class CharacterToolUnitObjectPoolManager : ObjectPoolManager<CharacterToolUnitObjectPoolManager>
{
    public readonly CharacterModelInfoManagerForTool m_ModelInfoManager = new();

    protected override PoolGroup CreatePoolGroup(string strResourceName, int nMaxCount, bool bOverCreate, bool bNonDestroy)
    {
        var group = new CharacterToolUnitPoolGroup();
        group.SetMonelInfoMgr(m_ModelInfoManager);
        return RegisterGroup(group, strResourceName, "POOL_Unit_", nMaxCount, bOverCreate, bNonDestroy);
    }

    public CharacterToolUnit? CreateUnitResource(string strResourceName, Vector3 vPos, Vector3 vDir)
    {
        var group = GetPoolGroup(strResourceName) as CharacterToolUnitPoolGroup
            ?? (CharacterToolUnitPoolGroup)CreatePoolGroup(strResourceName, 0, true, false);
        return group.AddCharacterToolUnitResource(strResourceName, vPos, vDir);
    }

    /// <summary>Parks the unit on its group's idle stack for a later load of the same template.</summary>
    public void SubUnitResource(Unit unit) => (GetPoolGroup(unit.GetModelName()) as CharacterToolUnitPoolGroup)?.PopUseResource(unit);

    public void DeleteUseUnitResource(Unit unit) => (GetPoolGroup(unit.GetModelName()) as CharacterToolUnitPoolGroup)?.DeleteUseUnitResource(unit);

    public CharacterModelInfoManagerForTool GetModelInfoManagerForTool() => m_ModelInfoManager;
}
