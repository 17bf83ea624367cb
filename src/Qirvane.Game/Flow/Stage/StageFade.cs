using Qirvane.Game.Flow.Hud;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The interface root's full-screen fade image, as the opening and closing phases drive it.</summary>
static class StageFade
{
    public static void Show(UIGameManager? root, float fAlpha)
    {
        if (root?.m_imageFadeScreen is not { } image) return;
        IUITools.SetActive(image.SceneObject, true);
        SetAlpha(root, fAlpha);
    }

    public static void SetAlpha(UIGameManager? root, float fAlpha)
    {
        if (root?.m_imageFadeScreen is not { } image) return;
        var colour = image.Colour;
        image.Colour = colour with { A = fAlpha };
    }
}
