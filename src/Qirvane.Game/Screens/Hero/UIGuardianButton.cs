/*
 * Shows one guardian at a time and keeps it in m_ItemInfoGuardian, which the frame callback reads.
 * SetInfo first wipes the widget through InitInfo and then fills it from the guardian, so a null
 * guardian ends in the empty look. OnFrame passes the game clock to OnUpdateRevival, which does
 * work only while the stored guardian is in GS_Revival. When that wait runs out it calls SetInfo
 * with null, which also ends the countdown.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero.Guardians;
using Qirvane.Game.UI;
using GuardianState = Qirvane.DesignData.Engine.CommDefine.GuardianState;

namespace Qirvane.Game.Screens.Hero;

/// <summary>
/// The battle screen's guardian button: the equipped guardian's icon, level and stars, and while it lies dead the
/// countdown to its extinction, after which the button returns to its empty look.
/// </summary>
public class UIGuardianButton : UIBase
{
    public const string DefaultIcon = "unit_a_default";

    public ItemInfoGuardian? m_ItemInfoGuardian;
    public Image? m_imgGuardian;
    public Label? m_textLevel;
    public UIGuardianGradeStarList? m_UIGradeStarList;
    public SceneObject? m_objRevival;
    public Image? m_imgRevivalTime;
    public Label? m_textRevivalRemainTime;

    /// <summary>[0] the name shown with no guardian, [1] the revival overlay's label.</summary>
    public Label?[] m_textLocalize = [];

    protected override void OnCreate() => SetLocalize();

    /// <summary>
    /// Resets the widgets but leaves m_ItemInfoGuardian alone; SetInfo assigns that field right
    /// after calling this.
    /// </summary>
    public void InitInfo()
    {
        if (m_textLocalize.Length > 0) IUITools.SetActive(m_textLocalize[0], true);
        IUITools.SetActive(m_objRevival, false);
        IUITools.SetActive(m_UIGradeStarList, false);
        IUITools.SetLabelText(m_textLevel, string.Empty);
        IUITools.SetLabelText(m_textRevivalRemainTime, string.Empty);
        IUITools.SetAtlasSprite(m_imgGuardian, DefaultIcon, false);
    }

    public void SetInfo(ItemInfoGuardian? guardian)
    {
        // The reset comes before the null check so that nothing of the previous guardian stays on
        // screen when the new one is null.
        InitInfo();
        m_ItemInfoGuardian = guardian;
        if (guardian is null) return;
        IUITools.SetLabelText(m_textLevel, "Lv." + guardian.GetItemLevel());
        IUITools.SetAtlasSprite(m_imgGuardian, guardian.GetItemIconName(), false);
        if (m_textLocalize.Length > 0) IUITools.SetActive(m_textLocalize[0], false);
        IUITools.SetActive(m_UIGradeStarList, true);
        m_UIGradeStarList?.SetInfo(guardian.GetGuardianEvolve());
        // The overlay follows the state at the time of this call; the countdown below does not
        // switch it on.
        IUITools.SetActive(m_objRevival, guardian.GetGuardianState() == GuardianState.GS_Revival);
    }

    public void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_Guardian_Name"));
        if (m_textLocalize.Length > 1) IUITools.SetLabelText(m_textLocalize[1], qirDataManager.ToLocalize("$strKey_Guardian_Extinct_ing"));
    }

    public void OnLanguageChange() => SetLocalize();

    protected override void OnFrame() => OnUpdateRevival(TimeManager.GetGameUtcNow());

    /// <summary>Runs the extinction countdown of a dead guardian against the given game-clock time.</summary>
    public void OnUpdateRevival(DateTime utcNow)
    {
        // The state is read again on each call, so a guardian that leaves GS_Revival stops the
        // countdown without a new SetInfo.
        if (m_ItemInfoGuardian is not { } guardian || guardian.GetGuardianState() != GuardianState.GS_Revival) return;
        var remain = guardian.GetWaitDateTime() - utcNow;
        if (remain.TotalSeconds <= 0)
        {
            // Clearing the stored guardian makes the next frame return at the first check, so the
            // expiry runs once.
            SetInfo(null);
            return;
        }
        // A missing table row counts as a wait of 0, which skips the fill and avoids dividing by
        // zero; the text is still written.
        var wait = guardian.GetGuardianRevivalWaitTimeData()?.m_nRevivalWaitTime ?? 0;
        // The fill is the share of the wait still left: 30 seconds remaining of 120 gives 0.25,
        // and it shrinks towards 0.
        if (wait > 0) IUITools.SetFillAmount(m_imgRevivalTime, (float)(remain.TotalSeconds / wait));
        IUITools.SetLabelText(m_textRevivalRemainTime, QuorinFunction.FormatRemainTime(remain, true, true, true, true, false, true, true,
            false, false, true, true, false));
    }
}
