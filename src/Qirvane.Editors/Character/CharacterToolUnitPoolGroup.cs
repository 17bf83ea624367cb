/*
 * Supplies the character editor with units from a template's pool. A request takes an entry
 * through the base group, which can call back here to build a pool whose copies carry the editor's
 * unit type, and then gives the unit its model data, state and place.
 */
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Content;

namespace Qirvane.Editors.Character;

/// <summary>The pool of one unit template in the character editor; its copies carry a <see cref="CharacterToolUnit"/>.</summary>
public sealed class CharacterToolUnitPoolGroup : UnitPoolGroup
{
    public CharacterToolUnit? AddCharacterToolUnitResource(string strResourceName, Vector3 vPos, Vector3 vDir)
    {
        if (AddUnitResource(strResourceName)?.GetUnit() is not CharacterToolUnit unit) return null;
        // The model data goes in before InitUnit, so the initialisation can already read it.
        if (m_getModelInfoManager is { } cache) unit.m_CharacterModelInfo = cache.GetClientCharacter(strResourceName);
        unit.InitUnit();
        unit.InitMoveData(vPos, vDir);
        return unit;
    }

    protected override ResourcePool? CreateResourcePool(string strResourceName)
    {
        // An unknown template name yields no pool instead of an exception.
        if (CharacterToolResources.Current?.GetUnitPrefab(strResourceName) is not { } template) return null;
        var entry = CreateUnitPool(template);
        MoveObjectPoolParent(entry);
        return entry;
    }

    protected override UnitPool CreateUnitPool(Template template)
    {
        var entry = new UnitPool();
        entry.UnitInstantiate<CharacterToolUnit>(template);
        return entry;
    }
}
