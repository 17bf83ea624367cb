using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>
/// The loot button: the chests dropped in the stage that the hero has not picked up, oldest first. It counts them,
/// counts down the oldest chest's last five seconds, and on a tap sends the oldest flying to the hero.
/// </summary>
public class UILoot : UIBase
{
    public const string NoticeEffect = "FX_UI_Looting_Notice";

    public Unit? m_unitPlayer;
    public Label? m_textLootCount;
    public Label? m_textLootLifeTime;
    public SceneObject? m_objAuto;
    public readonly List<UnitDropItem> m_listRewardItem = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        m_objAuto = UIBridge.TakeEffect(NoticeEffect, Transform);
        SetAutoLoot(false);
        IUITools.SetLabelText(m_textLootLifeTime, string.Empty);
    }

    public void SetAutoLoot(bool bAuto) => IUITools.SetActive(m_objAuto, bAuto);

    public void Init()
    {
        m_listRewardItem.Clear();
        ShowCount();
    }

    public void SetInfo(Unit? hero) => m_unitPlayer = hero;

    public void SetLootInfo(UnitDropItem chest)
    {
        m_listRewardItem.Add(chest);
        ShowCount();
    }

    public int GetLootItemCount() => m_listRewardItem.Count;

    public void OnClickLoot()
    {
        if (m_listRewardItem.Count == 0) return;
        m_listRewardItem[0].OnLooting(m_unitPlayer);
        m_listRewardItem.RemoveAt(0);
        ShowCount();
    }

    void ShowCount() => IUITools.SetLabelText(m_textLootCount, m_listRewardItem.Count);

    protected override void OnFrame()
    {
        if (m_listRewardItem.Count == 0)
        {
            IUITools.SetLabelText(m_textLootLifeTime, string.Empty);
            return;
        }
        var oldest = m_listRewardItem[0];
        var fLife = oldest.GetLifeTime();
        if (fLife <= 5f) IUITools.SetLabelText(m_textLootLifeTime, ((int)(fLife + 1f)).ToString(CultureInfo.InvariantCulture));
        if (!oldest.IsDead()) return;
        m_listRewardItem.RemoveAt(0);
        ShowCount();
        IUITools.SetLabelText(m_textLootLifeTime, string.Empty);
    }
}
