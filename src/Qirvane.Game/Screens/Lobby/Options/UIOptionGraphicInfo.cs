/*
 * Ties the graphics and sound controls to OptionManager. Init connects each control to its
 * handler, SetInfo draws the stored values, and a player's change travels through the handler back
 * to the store. Shadow and camera-effect changes are also passed to the two listeners given to
 * SetEvent. Toggles speak in button positions, so these two settings are translated both ways:
 * position 0 is on, position 1 is off.
 */
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Options;

/// <summary>The graphics and sound page: quality, shadows, camera effects, resolution and the two volumes.</summary>
public class UIOptionGraphicInfo : Component
{
    public UIOptionToggle? m_toggleQuality;
    public UIOptionToggle? m_toggleShadow;
    public UIOptionToggle? m_toggleSFX;
    public UIOptionToggle? m_toggleResolution;
    public UISliderBar? m_sliderBackground;
    public UISliderBar? m_sliderEffect;

    public Action<bool>? OnShadowActiveEvent;
    public Action<bool>? OnSFXActiveEvent;

    /// <summary>
    /// Needed before the controls can store anything; the handlers are attached only here.
    /// </summary>
    public void Init()
    {
        m_toggleQuality?.SetEvent(OnChangeQuality);
        m_toggleShadow?.SetEvent(OnChangeShadow);
        m_toggleSFX?.SetEvent(OnChangeSFX);
        m_toggleResolution?.SetEvent(OnChangeResolution);
        Localize();
        m_sliderBackground?.SetEvent(OnChangeBackground);
        m_sliderEffect?.SetEvent(OnChangeEffect);
    }

    /// <summary>The sliders' value format, again after a language change.</summary>
    public void Localize()
    {
        var strPercent = qirDataManager.ToLocalize("$strKey_UI_Percent");
        m_sliderBackground?.SetValueFormat(strPercent);
        m_sliderEffect?.SetValueFormat(strPercent);
    }

    public void SetEvent(Action<bool>? shadowActiveEvent, Action<bool>? sfxActiveEvent)
    {
        OnShadowActiveEvent = shadowActiveEvent;
        OnSFXActiveEvent = sfxActiveEvent;
    }

    /// <summary>
    /// Draws the store's values and saves nothing itself. Shadows shown select button 0, shadows
    /// hidden button 1.
    /// </summary>
    public void SetInfo()
    {
        m_toggleQuality?.SetInfo(OptionManager.GetGraphicQuality());
        m_toggleShadow?.SetInfo(OptionManager.GetShowShadow() ? 0 : 1);
        m_toggleSFX?.SetInfo(OptionManager.GetShowEffect() ? 0 : 1);
        m_toggleResolution?.SetInfo(OptionManager.GetResolution());
        m_sliderBackground?.SetInfo(OptionManager.GetBGMSound());
        m_sliderEffect?.SetInfo(OptionManager.GetEffectSound());
    }

    public void OnChangeQuality(int n) => OptionManager.SetGraphicQuality(n);

    public void OnChangeResolution(int n) => OptionManager.SetResolution(n);

    /// <summary>
    /// Pressing the second button gives n = 1, so false is stored. The listener gets the value read
    /// back from the store, which is why saving comes first.
    /// </summary>
    public void OnChangeShadow(int n)
    {
        OptionManager.SetShowShadow(n == 0);
        OnShadowActiveEvent?.Invoke(OptionManager.GetShowShadow());
    }

    public void OnChangeSFX(int n)
    {
        OptionManager.SetShowEffect(n == 0);
        OnSFXActiveEvent?.Invoke(OptionManager.GetShowEffect());
    }

    /// <summary>The store applies the volume as it keeps it.</summary>
    public void OnChangeBackground(int v) => OptionManager.SetBGMSound(v);

    public void OnChangeEffect(int v) => OptionManager.SetEffectSound(v);
}
