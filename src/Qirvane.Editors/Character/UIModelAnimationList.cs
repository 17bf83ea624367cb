/*
 * Folds and unfolds a box around the animation list. Wire sets the folded state at once, while
 * OnFold starts a fade that OnFrame carries on until it ends. The list's visibility follows the
 * box's current height rather than the fold flag, so it changes partway through the movement.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Foundation;

namespace Qirvane.Editors.Character;

/// <summary>The animation picker: a box that folds between two heights, holding the loaded model's states.</summary>
public sealed class UIModelAnimationList : Component
{
    public const float FoldedHeight = 80f, OpenHeight = 400f, ListShownFrom = 110f, FoldSeconds = 0.2f;

    public SceneObject? m_objList;
    public RectNode? m_spriteBox;
    public Transform? m_tranFold;
    public Label? m_labelSelectedAnimation;
    public UIAnimationList? m_UIAnimationList;
    readonly Fader m_fader = new();
    bool m_bFold = true;

    public float BoxHeight => m_spriteBox?.Size.Y ?? 0f;

    /// <summary>The creation step, run once its parts are in place.</summary>
    public void Wire()
    {
        SetBoxHeight(FoldedHeight);
        RUITools.SetActive(m_objList, false);
        RUITools.SetLabelText(m_labelSelectedAnimation, "");
        m_bFold = true;
        if (m_tranFold is not null) m_tranFold.LocalRotation = Rotation.Identity;
    }

    public void SetEvent(Action<AniInfo>? animationPlayEvent) => m_UIAnimationList?.SetEvent(animationPlayEvent);

    public void OnClickFold() => OnFold(!m_bFold);

    public void OnFold(bool bFold)
    {
        m_bFold = bFold;
        // Starting from the present height lets a click in mid-movement turn the box round without
        // a jump.
        m_fader.Start(BoxHeight, bFold ? FoldedHeight : OpenHeight, FoldSeconds, QuorinMath.EaseType.easeOutQuad);
        if (m_tranFold is not null) m_tranFold.LocalRotation = bFold ? Rotation.Identity : Rotation.Euler(0f, 0f, 180f);
    }

    protected override void OnFrame()
    {
        if (!m_fader.IsDoing()) return;
        m_fader.Update(Clock.DeltaTime);
        SetBoxHeight(MathF.Round(m_fader.GetCurValue()));
        // Opening from 80 to 400, the list appears once the box reaches 110; when folding, it
        // vanishes as soon as the height drops below that.
        RUITools.SetActive(m_objList, BoxHeight >= ListShownFrom);
    }

    void SetBoxHeight(float height)
    {
        if (m_spriteBox is { } box) box.SizeDelta = new Vector2(box.SizeDelta.X, height);
    }

    public void OnUpdateAnimationList(CharacterToolUnit unit)
    {
        m_UIAnimationList?.SetInfo(unit.GetModelInfo().m_listAniInfo);
        // A new list opens a folded box; an open one is left alone, so its fade isn't restarted.
        if (m_bFold) OnFold(false);
    }

    public void SetCurPlayAnimationName(string strName) => RUITools.SetLabelText(m_labelSelectedAnimation, strName);
}
