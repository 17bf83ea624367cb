using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;

namespace Qirvane.Game.UI;

/// <summary>
/// A one-line notice with a row of reward items, centred on the row and 104 units apart. Cells are made on first need
/// and kept; every fill places each shown cell for the number shown, so a reused cell never overlaps another.
/// </summary>
public sealed class UILineMultiRewardMessage : UILineMessage
{
    public const float CellGap = 104f;

    public Template? m_prefabsItem;
    public string m_strItemTemplate = "UI_Item";
    public Transform? m_tranItem;

    readonly List<UIItem> m_listUIItem = [];

    public override int GetPopUIID() => (int)UI_ID.UI_LINE_MULTI_REWARD_MESSAGEBOX;

    public IReadOnlyList<UIItem> Cells => m_listUIItem;

    public void SetInfo(string? strText, List<GDItemInfo>? listItem)
    {
        SetInfo(strText);
        var count = listItem?.Count ?? 0;
        for (var i = 0; i < count; i++) Cell(i, count)?.SetGDItemInfo(listItem![i]);
        HideFrom(count);
        AudioManager.Instance?.SoundPlay(UILineRewardMessage.RewardSound, false, false, false);
    }

    /// <summary>The season-reward form: each cell shows the reward's item row and count; no sound.</summary>
    public void SetInfo(string? strText, List<GDPVPRankRewardInfo>? listReward)
    {
        SetInfo(strText);
        var count = listReward?.Count ?? 0;
        for (var i = 0; i < count; i++)
        {
            var reward = listReward![i];
            var row = qirDataManager.GetMethod()?.GetData(rtDataEnum.GROUP.Item, reward.m_nIndexReward) as rtDataItem;
            Cell(i, count)?.SetItemData(row, reward.m_nRewardCount);
        }
        HideFrom(count);
    }

    UIItem? Cell(int nIndex, int nCount)
    {
        UIItem? cell;
        if (nIndex < m_listUIItem.Count)
        {
            cell = m_listUIItem[nIndex];
            IUITools.SetActive(cell, true);
        }
        else
        {
            // The cell template is named when the screen file cannot hold it.
            m_prefabsItem ??= GameResourceManager.Instance?.GetUIPrefab(m_strItemTemplate);
            if (m_prefabsItem is null) return null;
            var obj = QuorinFunction.CreateObject(m_prefabsItem, m_tranItem ?? GetTransform());
            cell = obj.GetComponent<UIItem>();
            if (cell is null)
            {
                Log.Error($"Reward cell template '{m_prefabsItem.Name}' has no item cell.");
                SceneObject.Destroy(obj);
                return null;
            }
            m_listUIItem.Add(cell);
        }
        cell.GetTransform().LocalPosition = new Vector3(QuorinFunction.GetPosForCenterSort(nCount, nIndex, CellGap), 0f, 0f);
        return cell;
    }

    void HideFrom(int nCount)
    {
        for (var i = nCount; i < m_listUIItem.Count; i++) IUITools.SetActive(m_listUIItem[i], false);
    }
}
