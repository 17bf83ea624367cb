using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// One live monster of the battle screen's list: its name and HP, tapped to make it the target. It slides in from
/// the right, follows its place in the list, and fades out over a second once its monster has died.
/// </summary>
public class UIPEInGameMonsterListItem : UIBase
{
    public const float SlideFrom = 300f, MoveSeconds = 0.3f, FadeSeconds = 1f, SelectAlpha = 1f, IdleAlpha = 0.5f;

    public Unit? m_getUnitMonster;
    public OpacityGroup? m_cavasGroup;
    public Image? m_imageBG;
    public Label? m_textName;
    public UIGage? m_UIGage;
    public readonly Fader m_faderMove = new();
    public readonly Fader m_faderAlpha = new();
    public Vector3 m_vMoveStartPos;
    public Vector3 m_vMoveEndPos;
    public Action<Unit>? OnSelectMonsterEvent;
    public Action<UIPEInGameMonsterListItem>? OnEndItemEvent;

    public void SetEvent(Action<Unit>? selectMonsterEvent, Action<UIPEInGameMonsterListItem>? endItemEvent)
    {
        OnSelectMonsterEvent = selectMonsterEvent;
        OnEndItemEvent = endItemEvent;
    }

    public void SetInfo(Unit unitMonster, float fPosY)
    {
        m_getUnitMonster = unitMonster;
        IUITools.SetAlpha(m_imageBG, IdleAlpha);
        m_UIGage?.SetInfo(unitMonster.GetHPRate(), false);
        IUITools.SetLabelText(m_textName, unitMonster.GetUnitName());
        m_faderAlpha.ForceEnd();
        StartMove(new Vector3(SlideFrom, fPosY, 0f), new Vector3(0f, fPosY, 0f));
        SetLocalPosition(m_vMoveStartPos);
        if (m_cavasGroup is not null) m_cavasGroup.Alpha = 1f;
    }

    void StartMove(Vector3 from, Vector3 to)
    {
        m_vMoveStartPos = from;
        m_vMoveEndPos = to;
        m_faderMove.Start(0f, 1f, MoveSeconds, QuorinMath.EaseType.easeOutQuart);
    }

    /// <summary>
    /// Moves to a new place in the list. A row still sliding in goes straight to the list's column, so a row that
    /// moves up mid-slide does not stay where the slide had got to.
    /// </summary>
    public void OnUpdateMoving(float fPosY)
    {
        if (Math.Abs(m_vMoveEndPos.Y - fPosY) < 0.001f) return;
        var at = GetLocalPosition();
        StartMove(at, new Vector3(0f, fPosY, 0f));
    }

    public bool OnSelectMonster(Unit unitMonster)
    {
        if (m_getUnitMonster is null || m_getUnitMonster != unitMonster) return false;
        IUITools.SetAlpha(m_imageBG, SelectAlpha);
        return true;
    }

    public void OnNonSelectMonster(Unit unitMonster)
    {
        if (m_getUnitMonster != unitMonster) IUITools.SetAlpha(m_imageBG, IdleAlpha);
    }

    public void OnUpdateHP(Unit unitMonster)
    {
        if (m_getUnitMonster == unitMonster) m_UIGage?.SetInfo(unitMonster.GetHPRate(), true);
    }

    public void OnClickSelectMonster()
    {
        if (m_getUnitMonster is { } monster) OnSelectMonsterEvent?.Invoke(monster);
    }

    public bool IsMonsterDead() => m_getUnitMonster is null || m_getUnitMonster.IsDead();

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        if (m_faderMove.IsDoing())
        {
            m_faderMove.Update(dt);
            SetLocalPosition(m_vMoveStartPos + (m_vMoveEndPos - m_vMoveStartPos) * m_faderMove.GetCurValue());
        }
        if (m_faderAlpha.IsDoing())
        {
            m_faderAlpha.Update(dt);
            if (m_cavasGroup is not null) m_cavasGroup.Alpha = m_faderAlpha.GetCurValue();
            if (!m_faderAlpha.IsDoing()) OnEndItemEvent?.Invoke(this);
        }
        if (m_getUnitMonster is { } monster && monster.IsDead())
        {
            m_faderAlpha.Start(1f, 0f, FadeSeconds, QuorinMath.EaseType.linear);
            m_getUnitMonster = null;
        }
    }
}
