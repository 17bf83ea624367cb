/*
 * Fills one monster slot of the daily dungeon screen from a table row; a null row blanks the name
 * and passes a null icon name on to SetAtlasSprite.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>A monster the shown dungeon brings: its icon and name.</summary>
public class UIDailyMonster : Component
{
    public Image? monsterImage;
    public Label? monsterName;

    public void SetData(rtDataMonster? dataMonster)
    {
        IUITools.SetAtlasSprite(monsterImage, dataMonster?.m_IconName, false);
        IUITools.SetLabelText(monsterName, dataMonster is null ? string.Empty : qirDataManager.ToLocalize(dataMonster.m_strName));
    }
}
