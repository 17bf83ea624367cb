using Qirvane.Engine.Core;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>The adventure's main screen: the controls the tutorial locks and guides to.</summary>
public class UIGameModeAdventure : UIGameMode
{
    public UILoot? m_UILoot;
    public UIMenuIcon? m_UISideBarIcon;
    public UIMenuIcon? m_UIMenuSkill;
    public UIMenuIcon? m_UIMenuAdventureStageBoard;
    public UIMenuIcon? m_UIMenuPvP;
    public UIGuardianButton? m_UIGuardianButton;
    public SceneObject? m_objRankBattle;
}
