/*
 * Lists the owned timed items as a column of rows and leads to the shop. SetInfo pairs row i with
 * item i, making rows only when there are too few, and StepRows then refreshes and places them, as
 * it does again at each frame. A row's m_bActive decides whether it takes part: a spent or spare
 * row is switched off but kept, and a later SetInfo can fill it again.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>
/// The owned timed buff items with their time left, and the way to the shop. It does not pause the stage; a row that
/// runs out disappears at the next frame and the rows below close up.
/// </summary>
public class UIBuffItem : UIPopUp
{
    public const float RowHeight = 60f;

    public Transform? m_tranBuffitem;
    public Template? m_templateBuffItem;

    /// <summary>Shown over the rows' room while no boost runs.</summary>
    public SceneObject? m_objEmpty;

    List<ItemInfoBuff> m_listBuffItem = [];
    protected readonly List<UIBuffItemListItem> m_listUIBuffItemListItem = [];

    public Action<ShopTabType>? OnOpenShopEvent;

    public IReadOnlyList<UIBuffItemListItem> Rows => m_listUIBuffItemListItem;

    public const string RowTemplateName = "UI_BuffItemListItem";

    protected override void OnCreate()
    {
        base.OnCreate();
        m_templateBuffItem ??= GameResourceManager.Instance?.GetUIPrefab(RowTemplateName);
        m_bGamePause = false;
    }

    public override int GetPopUIID() => (int)UI_ID.UI_BUFFITEM;

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_BuffItem_Name"));
        if (m_textLocalize.Length > 1) IUITools.SetLabelText(m_textLocalize[1], qirDataManager.ToLocalize("$strKey_BuffItem_Buy"));
    }

    public void SetEvent(Action<ShopTabType>? openShopEvent) => OnOpenShopEvent = openShopEvent;

    public void SetInfo(List<ItemInfoBuff> listBuffItem)
    {
        m_listBuffItem = listBuffItem;
        for (var i = 0; i < m_listBuffItem.Count; i++)
        {
            UIBuffItemListItem? row;
            if (i < m_listUIBuffItemListItem.Count)
            {
                row = m_listUIBuffItemListItem[i];
                row.SceneObject.SetActive(true);
            }
            else
            {
                // Without a template no row can be made; the list then stops at the rows already
                // there.
                if (m_templateBuffItem is null) break;
                row = QuorinFunction.CreateObject(m_templateBuffItem, m_tranBuffitem ?? GetTransform()).GetComponent<UIBuffItemListItem>();
                if (row is null) break;
                m_listUIBuffItemListItem.Add(row);
            }
            row.SetInfo(m_listBuffItem[i]);
        }
        // Rows left over from a longer list are switched off. m_bActive must be cleared too, or
        // StepRows would go on counting time for the old item and leave a gap for it.
        for (var i = m_listBuffItem.Count; i < m_listUIBuffItemListItem.Count; i++)
        {
            m_listUIBuffItemListItem[i].m_bActive = false;
            m_listUIBuffItemListItem[i].SceneObject.SetActive(false);
        }
        // Places the rows now instead of at the next frame.
        StepRows();
    }

    public void OnClickBuyBuffItem() => OnOpenShopEvent?.Invoke(ShopTabType.STT_Expendable);

    protected override void OnFrame()
    {
        base.OnFrame();
        StepRows();
    }

    void StepRows()
    {
        // k counts only the rows still running, so the column closes up: when the second of three
        // rows runs out, the others stand at 0 and -60. A k left at 0 means that no row runs,
        // which shows m_objEmpty.
        var k = 0;
        foreach (var row in m_listUIBuffItemListItem)
        {
            if (!row.m_bActive) continue;
            if (!row.OnUpdate())
            {
                row.m_bActive = false;
                row.SceneObject.SetActive(false);
                continue;
            }
            row.GetTransform().LocalPosition = new Vector3(0f, -RowHeight * k, 0f);
            k++;
        }
        IUITools.SetActive(m_objEmpty, k == 0);
    }
}
