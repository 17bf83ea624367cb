/*
 * Shows the daily dungeon's single step and marks it as the run reports spawns and rewards.
 * SetInfo builds the item on its first call with a stage row; the spawn and reward reports then
 * reach it through m_listUIItem and do nothing while that list is empty.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The daily dungeon's step panel: one final step for the chosen dungeon, a material icon once it is paid.</summary>
public class UIDailyInGameStepInfo : Component
{
    public const string ItemTemplate = "UI_DailyInGameStepInfoListItem";
    public const string RewardIcon = "icon_material_01";

    public rtDataDailyStage? m_dataStage;
    public readonly List<UIDailyInGameStepInfoListItem> m_listUIItem = [];

    public void SetInfo(rtDataDailyStage? dataStage)
    {
        m_dataStage = dataStage;
        // Later calls replace only m_dataStage, and the item already made is kept, so repeated
        // calls do not stack items.
        if (m_listUIItem.Count > 0 || dataStage is null) return;
        var template = GameResourceManager.Instance?.GetUIPrefab(ItemTemplate);
        var obj = template is not null ? QuorinFunction.CreateObject(template, Transform) : QuorinFunction.CreateObject(Transform);
        var item = obj.GetComponent<UIDailyInGameStepInfoListItem>() ?? obj.AddComponent<UIDailyInGameStepInfoListItem>();
        item.SetLocalPosition(new Vector3(UIPEInGameStepInfo.FirstX, 0f, 0f));
        item.SetInfo(0, dataStage, true);
        m_listUIItem.Add(item);
    }

    public void OnSpawnMonsterCount(int nSpawnIndex)
    {
        // An index of 0 leaves the step unmarked; the first report of 1 or more marks it.
        if (nSpawnIndex > 0) foreach (var item in m_listUIItem) item.OnSpawn();
    }

    public void OnRewardMonsterCount(int nRewardIndex)
    {
        if (nRewardIndex > 0) foreach (var item in m_listUIItem) item.OnReward(RewardIcon);
    }
}
