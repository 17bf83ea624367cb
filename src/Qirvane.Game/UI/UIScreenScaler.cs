using Qirvane.Engine.Core;
using Qirvane.Game.Foundation;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.Game.UI;

/// <summary>Gives every canvas on its object and active descendants the game's interface reference size.</summary>
public sealed class UIScreenScaler : Component
{
    protected override void OnCreate()
    {
        foreach (var canvas in GetComponentsInChildren<ScreenCanvas>()) canvas.ReferenceSize = QuorinFunction.g_vUIScreen;
    }
}
