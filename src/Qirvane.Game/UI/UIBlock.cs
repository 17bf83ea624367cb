namespace Qirvane.Game.UI;

/// <summary>A full-screen input block without content, on the system stack above every main screen.</summary>
public sealed class UIBlock : UIPopUp
{
    public override int GetPopUIID() => (int)UI_ID.UI_BLOCK;

    public override void SetLocalize()
    {
    }
}
