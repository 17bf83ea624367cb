/*
 * Shows the level-up panel in two steps: Open starts the effect, the sound and the closing timer,
 * while SetInfo writes the level and switches the backdrop. Neither calls the other, so a caller
 * needs both.
 */
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online.Sdk;

namespace Qirvane.Game.UI;

/// <summary>The level-up panel: its effect and sound, the new level, and an optional backdrop; closes after 3 s.</summary>
public sealed class UILevelUp : UIPopUp
{
    public const float ShowSeconds = 3f;

    public Label? m_textLevel;
    public SceneObject? m_objBackScreen;
    public Transform? m_tranLevelUpEffect;

    public override int GetPopUIID() => (int)UI_ID.UI_LEVELUP;

    public override void SetLocalize()
    {
    }

    public override void Open()
    {
        base.Open();
        UIBridge.TakeEffect("FX_UI_LevelUp", m_tranLevelUpEffect);
        AudioManager.Instance?.SoundPlay("Ui_SoundFX_LevelUp", false, false, false);
        SetAutoClose(ShowSeconds);
    }

    /// <summary>
    /// Each call also reports the level to tracking when the SDK manager exists, so a repeated call
    /// to refresh the text reports it again.
    /// </summary>
    public void SetInfo(int nLevel, bool bBlock)
    {
        IUITools.SetLabelText(m_textLevel, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Result_LevelUp"), nLevel));
        IUITools.SetActive(m_objBackScreen, bBlock);
        MirqSDKManaer.Instance?.Mirq_Tracking_Levelup(nLevel);
    }

    public void SetEvent()
    {
    }
}
