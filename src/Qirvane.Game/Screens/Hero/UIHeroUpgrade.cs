using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>
/// The hero panel's promotion page: the hero's promotion missions with their progress and the button that asks for
/// the promotion once every mission is complete and the hero is not promoted yet.
/// </summary>
public class UIHeroUpgrade : Component
{
    public const string RowTemplate = "UI_HeroUpgradeItem";
    public const int RowCount = 5;
    public const float RowGap = 74f;
    public const float DisabledAlpha = 0.4f;

    public readonly List<UIHeroUpgradeItem> m_listHeroUpgrade = [];
    public UIButtonEffect? m_beUpgrade;
    public PlayerGameInfo? m_gameInfo;
    bool m_bSucceeded;

    public Action<string>? OnHeroUpgradeSuccessEvent;

    protected override void OnCreate()
    {
        CreateHeroUpgradeItem();
        if (PlayerGameInfo.Instance is { } gameInfo) SetInfo(gameInfo);
    }

    public void CreateHeroUpgradeItem()
    {
        if (m_listHeroUpgrade.Count > 0) return;
        if (GameResourceManager.Instance?.GetUIPrefab(RowTemplate) is not { } template) return;
        for (var i = 0; i < RowCount; i++)
        {
            var obj = QuorinFunction.CreateObject(template, Transform);
            obj.Transform.LocalPosition = new Vector3(0f, -RowGap * i, 0f);
            if (obj.GetComponent<UIHeroUpgradeItem>() is { } row) m_listHeroUpgrade.Add(row);
        }
    }

    public void SetEvent(Action<string>? heroUpgradeSuccessEvent) => OnHeroUpgradeSuccessEvent = heroUpgradeSuccessEvent;

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        CreateHeroUpgradeItem();
        m_gameInfo = gameInfo;
        var bPromoted = gameInfo.IsCharacterItemUpgradeUnit();
        if (gameInfo.GetUpgradeMissionInfo() is not { } missions)
        {
            m_beUpgrade?.OnActiveButton(!bPromoted, DisabledAlpha);
            return;
        }
        var bComplete = true;
        for (var i = 0; i < m_listHeroUpgrade.Count; i++)
        {
            var row = m_listHeroUpgrade[i];
            var bShown = i < missions.Count;
            row.SceneObject.SetActive(bShown);
            if (!bShown) continue;
            row.SetInfo(missions[i]);
            bComplete &= missions[i].m_bComplete;
        }
        m_beUpgrade?.OnActiveButton(bComplete && !bPromoted, DisabledAlpha);
    }

    public void OnClickUpgrade()
    {
        if (m_beUpgrade is not null && !m_beUpgrade.IsActiveButton()) return;
        m_bSucceeded = false;
        if (WebNetwork.Instance?.OnSendHeroUpgrade(OnHeroUpgradeSuccess, OnHeroUpgradeEnd) == true) PopUpManager.ShowLoading();
    }

    // The game mode's promotion closes the wait once the promoted hero stands in place.
    void OnHeroUpgradeSuccess(string strData)
    {
        m_bSucceeded = true;
        OnHeroUpgradeSuccessEvent?.Invoke(strData);
    }

    // A refused or failed promotion (its error box is the network's) leaves no wait screen behind.
    void OnHeroUpgradeEnd()
    {
        if (!m_bSucceeded) PopUpManager.HideLoading();
    }

    public void OnChangeLanguage()
    {
        if (m_gameInfo is not null) SetInfo(m_gameInfo);
    }
}
