using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>What the player is told when the server refuses a hero change in play: the wait and the same hero by a line
/// notice, anything else by the shared error box.</summary>
public static class HeroChangeRefusal
{
    public static void Show(WebNetworkResultType eResult)
    {
        switch (eResult)
        {
            case WebNetworkResultType.WNRS_HERO_CHANGE_NO_TIME:
                SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Hero_Equip_Fail_Message"));
                break;
            case WebNetworkResultType.WNRS_HERO_CHANGE_ALREADY:
                SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Hero_Equip_Already_Message"));
                break;
            default:
                WebNetwork.OnNetworkErrorMessage((int)eResult, null, null, string.Empty);
                break;
        }
    }
}
