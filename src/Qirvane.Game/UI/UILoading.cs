using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online.Sdk;

namespace Qirvane.Game.UI;

/// <summary>
/// The wait screen over a server request: it blocks input at once and shows its indicator (with the way back to the
/// title) only once the wait has lasted 3 s of frame time.
/// </summary>
public sealed class UILoading : UIPopUp
{
    public const float IndicatorDelay = 3f;

    public SceneObject? m_objLoading;
    public float m_fWaitLoadingEmpty;

    public override int GetPopUIID() => (int)UI_ID.UI_LOADING;

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_NetworkError_Message_GoToTitle"));
        if (m_textLocalize.Length > 1) IUITools.SetLabelText(m_textLocalize[1], qirDataManager.ToLocalize("$strKey_UI_OK"));
    }

    protected override void OnActivate() => SetLocalize();

    public override void Open()
    {
        base.Open();
        m_fWaitLoadingEmpty = IndicatorDelay;
        IUITools.SetActive(m_objLoading, false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_fWaitLoadingEmpty <= 0f) return;
        m_fWaitLoadingEmpty -= Clock.DeltaTime;
        IUITools.SetActive(m_objLoading, m_fWaitLoadingEmpty <= 0f);
    }

    public void OnClckGoTitle() => MirqSDKManaer.Instance?.RestartApp();
}
