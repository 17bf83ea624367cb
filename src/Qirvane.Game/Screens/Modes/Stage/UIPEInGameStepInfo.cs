/*
 * Lays out one icon per stage row from left to right, then updates the icons from running counts.
 * SetInfo copies the rows and creates the items. The spawn and reward calls take how many steps
 * have been reached so far, not the index of one step, and reapply the state to each item from the
 * first up to that count.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The expedition's step panel: one icon per row of the run, lit as it spawns, a reward icon as it is paid.</summary>
public class UIPEInGameStepInfo : Component
{
    public const string ItemTemplate = "UI_PEInGameStepInfoListItem";
    public const float ItemGap = 79f, FirstX = 22f;

    public CommDefine.StageType m_eStageType;
    public List<rtDataPunitiveExpeditionStage> m_listStage = [];
    public readonly List<UIPEInGameStepInfoListItem> m_listUIItem = [];

    public void SetInfo(IEnumerable<rtDataPunitiveExpeditionStage> listStage, CommDefine.StageType eStageType)
    {
        m_listStage = [.. listStage];
        m_eStageType = eStageType;
        var template = GameResourceManager.Instance?.GetUIPrefab(ItemTemplate);
        for (var n = 0; n < m_listStage.Count; n++) CreateStepInfoItem(template, n, m_listStage[n], n == m_listStage.Count - 1);
    }

    public void CreateStepInfoItem(Template? objItem, int nIndex, rtDataStage dataStage, bool bFinal)
    {
        var obj = objItem is not null ? QuorinFunction.CreateObject(objItem, Transform) : QuorinFunction.CreateObject(Transform);
        var item = obj.GetComponent<UIPEInGameStepInfoListItem>() ?? obj.AddComponent<UIPEInGameStepInfoListItem>();
        // The offset comes from the items already in the list, so it has to be read before Add: x
        // is 22 for the first item, 101 for the second and 180 for the third.
        item.SetLocalPosition(new Vector3(ItemGap * m_listUIItem.Count + FirstX, 0f, 0f));
        item.SetInfo(nIndex, dataStage, bFinal);
        m_listUIItem.Add(item);
    }

    public void OnSpawnMonsterCount(int nSpawnIndex)
    {
        // A count of 3 lights items 0 to 2; zero lights none, and a count past the end stops at
        // the last item.
        for (var i = 0; i < nSpawnIndex && i < m_listUIItem.Count; i++) m_listUIItem[i].OnSpawn();
    }

    public void OnRewardMonsterCount(int nRewardIndex)
    {
        var icon = m_eStageType == CommDefine.StageType.ST_NamedHunter ? "icon_material_01" : "icon_soulstone_01";
        for (var i = 0; i < nRewardIndex && i < m_listUIItem.Count; i++) m_listUIItem[i].OnReward(icon);
    }
}
