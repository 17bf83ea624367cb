using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.UI;

/// <summary>
/// A screen's camera set to draw models over its own canvas, in the canvas's units: it looks at the canvas from
/// behind with the canvas's height in view, so each model stands where its anchor is.
/// </summary>
public static class UIModelFraming
{
    /// <summary>Distance from the camera to its canvas, in canvas units.</summary>
    public const float CameraDistance = 500f;

    public static void Frame(Camera? camera, Canvas? canvas, float fDistance = CameraDistance)
    {
        if (camera is null) return;
        camera.Orthographic = true;
        camera.OrthographicSize = (canvas?.Size.Y ?? 720f) * 0.5f;
        camera.FarClip = fDistance * 2f;
        var local = camera.Transform.LocalPosition;
        camera.Transform.LocalPosition = new Vector3(local.X, local.Y, -fDistance);
    }

    /// <summary>
    /// Stands a model on its holder in the canvas, this many canvas units to one of its own, on the layer the
    /// screen's camera draws over its canvas.
    /// </summary>
    public static void Stand(Transform holder, UnitModel model, float fScale)
    {
        QuorinFunction.AttachParentObject(holder, model.Transform);
        model.Transform.LocalScale = Vector3.One * fScale;
        IUITools.ChangeLayers(model.SceneObject, "UIModel");
    }
}
