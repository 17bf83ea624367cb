using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Game.Foundation;

/// <summary>Screen and device set-up, and the follow point of world positions on the interface layer.</summary>
public static partial class QuorinFunction
{
    /// <summary>
    /// The render size follows the screen's ratio at the given height; the interface canvas stays 720 high and takes
    /// the ratio's width, 19:9 for every screen wider than 2:1.
    /// </summary>
    public static void SetResolution(int nWidth, int nHeight)
    {
        var screen = DeviceRequests.ScreenSize();
        var aspect = screen.X / screen.Y;
        var width = (int)(aspect * nHeight);
        DeviceRequests.RenderWidth = width;
        DeviceRequests.RenderHeight = nHeight;
        DeviceRequests.FullScreen = true;
        g_ScreenWidth = width;
        g_ScreenHeight = nHeight;
        var uiAspect = aspect > 2f ? 2.1111112f : aspect;
        g_vUIScreen = new Vector2((int)(uiAspect * g_vUIScreen.Y), g_vUIScreen.Y);
    }

    /// <summary>Fits a screen's rectangle to the safe area and sizes it to the safe area's ratio at 720 high.</summary>
    public static void UIResolutionUpdate(SceneObject? go, PixelRect safeArea)
    {
        if (go?.Transform is not RectNode node) return;
        var width = safeArea.Width * 720f / safeArea.Height;
        node.SizeDelta = new Vector2(width, node.SizeDelta.Y);
        SafeArea.FitAnchors(node, safeArea);
        node.SizeDelta = new Vector2(width, node.SizeDelta.Y);
    }

    public static void SetSleepTimeOut(int nTimeOut) => DeviceServices.Current.SleepTimeout = nTimeOut;

    public static void SetRunInBackground(bool bUse) => DeviceRequests.RunInBackground = bUse;

    public static void SetFrameRate(int nRate) => DeviceServices.Current.TargetFrameRate = nRate;

    public static void PlayVibrate(bool bUsable)
    {
        if (bUsable) DeviceServices.Current.Vibrate();
    }

    static readonly System.Text.RegularExpressions.Regex s_email = new(
        @"^([\w-\.]+)@((\[[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.)|(([\w-]+\.)+))([a-zA-Z]{2,4}|[0-9]{1,3})(\]?)$",
        System.Text.RegularExpressions.RegexOptions.None, TimeSpan.FromMilliseconds(200));

    /// <summary>Whether the text looks like a mail address. A text built to make the pattern crawl counts as no address.</summary>
    public static bool IsValidEmail(string strIn)
    {
        try
        {
            return s_email.IsMatch(strIn);
        }
        catch (System.Text.RegularExpressions.RegexMatchTimeoutException)
        {
            return false;
        }
    }

    /// <summary>The point on the interface layer over a world position; zero when a camera is missing.</summary>
    public static Vector3 CalcFollowPosition(Camera? gameCamera, Camera? uiCamera, Vector3 vTargetPos)
    {
        if (gameCamera is null || uiCamera is null) return Vector3.Zero;
        var point = uiCamera.ViewportToWorldPoint(gameCamera.WorldToViewportPoint(vTargetPos));
        point.Z = 0f;
        return point;
    }
}
