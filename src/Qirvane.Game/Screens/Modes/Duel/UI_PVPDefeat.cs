using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>The duel lost: the tier points it cost. It closes by itself after 4 s; every close ends the duel.</summary>
public class UI_PVPDefeat : UI_PVPVictory
{
    /// <summary>The back key leaves the defeat screen alone: only OK or its own timer end the duel.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        m_bDisableAndroidKey = true;
    }

    protected override float AutoCloseSeconds => 4f;

    protected override string SoundName => "Ui_SoundFX_PVP_Defeat";

    protected override string EffectName => "FX_UI_PVP_Defeat_Notice";

    public override int GetPopUIID() => (int)UI_ID.UI_PVP_Defeat;

    public override void SetLocalize() => SetLabels("$strKey_PvP_Defeat", "$strKey_PvP_Tier_Point", "$strKey_UI_OK");

    public void SetInfo(PlayerGameInfo? gameInfo, int nTierResult) => Show(gameInfo, nTierResult);
}
