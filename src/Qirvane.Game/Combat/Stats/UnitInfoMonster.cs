/*
 * Adds the monster row's grade and material name to the base statistics, which still come from the
 * unit row.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Stats;

/// <summary>A monster's statistics, from its Monster row.</summary>
public sealed class UnitInfoMonster : UnitInfo
{
    public UnitMonster m_ownerMonster;
    public rtDataMonster? m_dataMonster;

    public UnitInfoMonster(UnitMonster owner) : base(owner) => m_ownerMonster = owner;

    public override void SetData(rtDataUnit dataUnit)
    {
        base.SetData(dataUnit);
        // Null if the row is of another kind; the getters then fall back to MG_Normal and an empty
        // material name.
        m_dataMonster = dataUnit as rtDataMonster;
    }

    public CommDefine.MonsterGrade GetMonsterGrade() => m_dataMonster?.m_eMonsterGrade ?? CommDefine.MonsterGrade.MG_Normal;

    public override string GetMaterialName() => m_dataMonster?.m_strMaterialName ?? "";
}
