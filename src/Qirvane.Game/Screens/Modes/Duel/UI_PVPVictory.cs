using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>
/// The duel won: the tier points it brought. It closes by itself after 3 s, and every close (OK, back key or the
/// timer) runs the OK callback first, which ends the duel.
/// </summary>
public class UI_PVPVictory : UIPopUp
{
    public PlayerGameInfo? m_GameInfo;
    public Transform? m_tranEffect;
    public Func<bool>? OnOKEvent;
    public Label? m_textTierPointVal;

    protected virtual float AutoCloseSeconds => 3f;

    protected virtual string SoundName => "Ui_SoundFX_PVP_Victory";

    protected virtual string EffectName => "FX_UI_PVP_Victory_Notice";

    public override int GetPopUIID() => (int)UI_ID.UI_PVP_Victory;

    public override void SetLocalize() => SetLabels("$strKey_PvP_Win", "$strKey_PvP_Tier_Point", "$strKey_UI_OK");

    protected void SetLabels(params string[] keys)
    {
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    public void SetEvent(Func<bool>? okEvent) => OnOKEvent = okEvent;

    public void SetInfo(PlayerGameInfo? gameInfo, TimeSpan timePlay, int nTierResult) => Show(gameInfo, nTierResult);

    protected void Show(PlayerGameInfo? gameInfo, int nTierResult)
    {
        m_GameInfo = gameInfo;
        IUITools.SetLabelText(m_textTierPointVal, TierChange(nTierResult));
        if (m_tranEffect is { } holder) Combat.Effects.EffectManager.AddEffectInPool(EffectName, holder, 0, true);
        AudioManager.Instance?.SoundPlay(SoundName, false, false, true);
        SetAutoClose(AutoCloseSeconds);
    }

    /// <summary>A tier-score change as shown: signed, "+0" for none.</summary>
    public static string TierChange(int nChange) => nChange.ToString("+0;-0;+0", CultureInfo.InvariantCulture);

    public void OnClickOk() => Close();

    public override void Close()
    {
        if (m_bClosing) return;
        var ok = OnOKEvent;
        OnOKEvent = null;
        ok?.Invoke();
        base.Close();
    }
}
