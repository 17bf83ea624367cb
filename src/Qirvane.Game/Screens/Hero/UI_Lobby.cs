using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>The lobby screen opened after login: the hero information the stage keeps up to date.</summary>
public class UI_Lobby : UIPopUp
{
    public override int GetPopUIID() => (int)UI_ID.UI_LOBBY;

    public override void SetLocalize()
    {
    }

    public virtual void UpdateCharacterInfo()
    {
    }
}
