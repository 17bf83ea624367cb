/*
 * Builds a row of seven reward cells from one template when the object is created, then hands them
 * out by position. Cells exist only after OnCreate has run with a template found, so GetCell gives
 * null before that and for an index outside the list.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>A week of an attendance calendar: seven reward cells, the last set apart.</summary>
public class UIAttendanceWeekRewrardInfo : UIBase
{
    /// <summary>
    /// The first six cells stand 96 apart; the step from 480 to 600 is 120, which sets the seventh
    /// apart.
    /// </summary>
    public static readonly float[] CellX = [0f, 96f, 192f, 288f, 384f, 480f, 600f];

    public readonly List<UIAttendanceRewardItem> m_listRewardItem = [];
    public Transform? m_transRewardList;
    public Template? m_RewardItemPrefab;
    public string m_strItemTemplate = "UI_AttendanceRewardItem";
    public string m_strDayString = "{0}";

    protected override void OnCreate()
    {
        base.OnCreate();
        m_RewardItemPrefab ??= GameResourceManager.Instance?.GetUIPrefab(m_strItemTemplate);
        if (m_RewardItemPrefab is null) return;
        foreach (var x in CellX)
        {
            var obj = QuorinFunction.CreateObject(m_RewardItemPrefab, m_transRewardList ?? Transform);
            obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            // An object lacking the cell component is not listed.
            if (obj.GetComponent<UIAttendanceRewardItem>() is { } cell) m_listRewardItem.Add(cell);
        }
    }

    public void SetDayString(string strFormat) => m_strDayString = strFormat;

    public UIAttendanceRewardItem? GetCell(int nIndex) => nIndex >= 0 && nIndex < m_listRewardItem.Count ? m_listRewardItem[nIndex] : null;
}
