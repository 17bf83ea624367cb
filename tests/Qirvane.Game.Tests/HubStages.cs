using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;

namespace Qirvane.Game.Tests;

/// <summary>
/// An adventure table of the given length in three ranks of 160, numbered 1 up, with every tenth stage a named hunt and
/// every fortieth a boss; installed as the current design registry.
/// </summary>
sealed class HubStages
{
    public readonly rtDataMethod Method = new();
    public readonly List<rtDataAdventureStage> Rows = [];

    public HubStages(int nCount)
    {
        theManagerData.Instance.Init(Method);
        Method.Alloc(rtDataEnum.TABLE.LanguageEnglish, 1, out _);
        Method.SetLanguage(rtDataEnum.TABLE.LanguageEnglish);
        for (var i = 1; i <= nCount; i++)
        {
            var number = i;
            var row = (rtDataAdventureStage)Method.Alloc(rtDataEnum.TABLE.AdventureStage, 1000 + i, out _)!;
            row.m_eStageType = CommDefine.StageType.ST_Adventure;
            row.m_StageNumber = number;
            row.m_ClearMonsterCount = 20;
            row.m_eStageRank = (CommDefine.StageRank)((number - 1) / 160 + 1);
            row.m_LimitLevel = row.m_eStageRank switch { CommDefine.StageRank.SR_2 => 56, CommDefine.StageRank.SR_3 => 111, _ => 1 };
            row.m_eBossType = number % 40 == 0 ? CommDefine.BossType.BT_Boss : number % 10 == 0 ? CommDefine.BossType.BT_Named : CommDefine.BossType.BT_None;
            Rows.Add(row);
        }
    }
}
