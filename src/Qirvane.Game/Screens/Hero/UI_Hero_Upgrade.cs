/*
 * Shows the selected hero's model in its upgrade animation and closes the popup after a countdown.
 * SetInfo does both: ShowModel swaps the pooled model under TranModel, and the CloseCountdown
 * coroutine runs beside it. The click handler leads to the same SetInfo, so a click replays the
 * show and starts another countdown.
 */
using System.Collections;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>The promotion's presentation: the promoted hero plays its victory for a few seconds, then the screen closes.</summary>
public class UI_Hero_Upgrade : UIPopUp
{
    public const int CountdownStart = 3;

    /// <summary>The hero model stands on the canvas in its units: this many to one of its own.</summary>
    public float m_fModelScale = 150f;

    public Transform? TranModel;
    public UnitModel? m_UnitModel;
    public SceneObject? m_objModel;

    public override int GetPopUIID() => (int)UI_ID.UI_HERO_UPGRADE;

    protected override bool HasCanvasModels => true;

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("타이틀"));
    }

    public void SetInfo()
    {
        ShowModel();
        StartRoutine(CloseCountdown());
    }

    public virtual void OnClickUpgrade() => SetInfo();

    void ShowModel()
    {
        // The former model goes back to the pool before the fields are cleared, so a missing hero
        // or model below leaves no reference to a returned one.
        if (Component.Alive(m_UnitModel)) UnitObjectPoolManager.Instance?.SubUnitModelResource(m_UnitModel!);
        m_UnitModel = null;
        m_objModel = null;
        if (PlayerGameInfo.Instance?.GetCurSelectCharacterItemInfo() is not { } hero) return;
        if (UnitObjectPoolManager.Instance?.CreateModel(hero.GetPrefabName()) is not { } model) return;
        if (TranModel is not null) UIModelFraming.Stand(TranModel, model, m_fModelScale);
        model.OnHeroUpgradeAnimation();
        m_UnitModel = model;
        m_objModel = model.SceneObject;
    }

    IEnumerator CloseCountdown()
    {
        var count = CountdownStart;
        // The test comes before the wait: from 3 the count falls to -1 over four waits, so the
        // screen closes after about four seconds. IsOpened covers a popup that was closed
        // meanwhile.
        while (true)
        {
            if (count < 0)
            {
                if (IsOpened()) Close();
                yield break;
            }
            count--;
            yield return Wait.Seconds(1f);
        }
    }
}
