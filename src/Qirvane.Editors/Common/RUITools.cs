/*
 * Gives editor code one set of static calls for showing, colouring, filling and labelling widgets
 * without testing for null first. Simple cases go straight to IUITools, while button switching,
 * atlas lookup, fill amounts, the camera search, Notify and the coordinate maths are worked out
 * here. Overloads that take a Transform, Component or SceneObject find the needed part and hand it
 * to one overload that does the work. The class keeps no state between calls.
 */
using System.Reflection;
using System.Text;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Game.UI;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.Editors.Common;

/// <summary>
/// The editors' null-safe widget operations: a missing target does nothing, and getters answer false, 0 or nothing.
/// Where an operation is the same as the game screens' one, it is that one.
/// </summary>
public static class RUITools
{
    public static void SetActive(SceneObject? obj, bool bActive) => IUITools.SetActive(obj, bActive);

    public static void SetActive(Transform? trans, bool bActive) => IUITools.SetActive(trans, bActive);

    public static void SetActive(Component? component, bool bActive) => IUITools.SetActive(component, bActive);

    public static void SetActiveNoCheck(SceneObject? obj, bool bActive) => IUITools.SetActiveNoCheck(obj, bActive);

    public static void SetActiveNoCheck(Transform? trans, bool bActive) => IUITools.SetActiveNoCheck(trans, bActive);

    public static void SetActiveNoCheck(Component? component, bool bActive) => IUITools.SetActiveNoCheck(component, bActive);

    public static bool GetActive(SceneObject? obj) => IUITools.GetActive(obj);

    public static bool GetActive(Transform? trans) => IUITools.GetActive(trans);

    public static bool GetActive(Component? component) => IUITools.GetActive(component);

    /// <summary>
    /// The compile-time type picks the overload: a button held in a Component variable comes here
    /// and skips the button rules below.
    /// </summary>
    public static void SetEnable(Component? component, bool bEnable) => IUITools.SetEnable(component, bEnable);

    /// <summary>A button with a colour target is switched itself; one without is switched with its object's hit area.</summary>
    public static void SetEnable(Button? button, bool bEnable)
    {
        if (button is null) return;
        if (button.TargetGraphic is not null)
        {
            // Enabled keeps its value on this path and only Interactable changes, so GetEnable has
            // to test both flags.
            button.Interactable = bEnable;
            return;
        }
        // Without a graphic on the button's own object there is no hit area to switch, and the
        // button is left as it was, Enabled included.
        if (button.GetComponent<Graphic>() is not { } hit) return;
        hit.HitTarget = bEnable;
        button.Enabled = bEnable;
    }

    public static bool GetEnable(Component? component) => IUITools.GetEnable(component);

    public static bool GetEnable(Button? button) => button is not null && button.Enabled && button.Interactable;

    /// <summary>
    /// A missing widget reads as transparent black, which agrees with the 0 that GetAlpha gives for
    /// it.
    /// </summary>
    public static Colour GetColor(Graphic? widget) => widget?.Colour ?? new Colour(0f, 0f, 0f, 0f);

    public static void SetColor(Graphic? widget, Colour colour)
    {
        if (widget is not null) widget.Colour = colour;
    }

    public static float GetAlpha(Graphic? rect) => rect?.Colour.A ?? 0f;

    public static void SetAlpha(Graphic? rect, float fAlpha)
    {
        // The comparison is exact, so even a tiny difference in alpha is written; only an equal
        // value is skipped.
        if (rect is null || rect.Colour.A == fAlpha) return;
        IUITools.SetAlpha(rect, fAlpha);
    }

    /// <summary>
    /// Attachment is tested before the lookup. A detached component, or an object without a
    /// Graphic, becomes null, which the Graphic overload ignores.
    /// </summary>
    public static void SetAlpha(Component? component, float fAlpha) =>
        SetAlpha(component is { IsAttached: true } ? component.GetComponent<Graphic>() : null, fAlpha);

    public static void SetAlpha(Transform? trans, float fAlpha) => SetAlpha(trans?.SceneObject.GetComponent<Graphic>(), fAlpha);

    public static void SetAlpha(SceneObject? obj, float fAlpha) => SetAlpha(obj?.GetComponent<Graphic>(), fAlpha);

    /// <summary>The widget and every widget on its ancestors up to the root.</summary>
    public static void SetAlphaWithChild(Graphic? widget, float fAlpha)
    {
        if (widget is null) return;
        // The walk starts at the widget's own transform and follows Parent until it is null, so
        // objects below the widget keep their alpha. It calls IUITools directly, without
        // SetAlpha's test for an unchanged value.
        for (var walk = widget.Transform; walk is not null; walk = walk.Parent)
            if (walk.SceneObject.GetComponent<Graphic>() is { } graphic) IUITools.SetAlpha(graphic, fAlpha);
    }

    public static void SetSprite(Image? sprite, string? strName, bool bSnap) => IUITools.SetSprite(sprite, strName, bSnap);

    public static void SetSprite(Image? sprite, string? strName, int nWidth, int nHeight) => IUITools.SetSprite(sprite, strName, nWidth, nHeight);

    public static void SetSprite(Image? sprite, SpriteAtlas? atlas, string? strName, bool bSnap)
    {
        if (sprite is null) return;
        // The atlas is asked first. With no atlas, or a name it does not hold, the call falls
        // through to the lookup by name, so an atlas may cover just some of the names in use.
        if (atlas is not null && atlas.Find(strName ?? string.Empty) is { } found)
        {
            sprite.Sprite = found;
            if (bSnap) sprite.SetNativeSize();
            return;
        }
        SetSprite(sprite, strName, bSnap);
    }

    /// <summary>
    /// A value of 30 out of 120 fills 0.25. The ratio is not clamped here, and fMax must not be
    /// zero: float division then gives infinity or NaN instead of throwing.
    /// </summary>
    public static void SetFillAmount(Image? sprite, float fCur, float fMax) => SetFillAmount(sprite, fCur / fMax);

    public static void SetFillAmount(Image? sprite, float fAmount)
    {
        // An unchanged amount is not written again; the slider overload assigns its value without
        // this test.
        if (sprite is not null && sprite.FillAmount != fAmount) sprite.FillAmount = fAmount;
    }

    public static void SetFillAmount(Slider? bar, float fCur, float fMax) => SetFillAmount(bar, fCur / fMax);

    public static void SetFillAmount(Slider? bar, float fAmount)
    {
        if (bar is not null) bar.Value = fAmount;
    }

    public static float GetFillAmount(Image? sprite) => sprite?.FillAmount ?? 0f;

    public static float GetFillAmount(Slider? bar) => bar?.Value ?? 0f;

    public static void SetLabelText(Label? label, string? strText) => IUITools.SetLabelText(label, strText);

    public static void SetLabelText(Label? label, StringBuilder? builder) => IUITools.SetLabelText(label, builder);

    public static void SetLabelText(Label? label, int nValue) => IUITools.SetLabelText(label, nValue);

    public static void SetLabelText(Label? label, float fValue) => IUITools.SetLabelText(label, fValue);

    public static void SetLabelText(Label? label, double dValue) => IUITools.SetLabelText(label, dValue);

    public static void SetInputValue(TextInput? input, object? value) => IUITools.SetInputValue(input, value);

    public static void SetInputValue(TextInput? input, string? strText) => IUITools.SetInputValue(input, strText);

    public static void SetInputValue(TextInput? input, string strFormat, object? value) => IUITools.SetInputValue(input, strFormat, value);

    /// <summary>
    /// A single value binds to the overload above. This one takes two or more values, or an object
    /// array, which is passed on as the list of values.
    /// </summary>
    public static void SetInputValue(TextInput? input, string strFormat, params object?[] values) => IUITools.SetInputValue(input, strFormat, values);

    public static Camera? FindParentCamera(SceneObject? obj)
    {
        // The object itself is tested first, so its own camera wins over an ancestor's, and the
        // nearest one going up is returned.
        for (var walk = obj?.Transform; walk is not null; walk = walk.Parent)
            if (walk.SceneObject.GetComponent<Camera>() is { } camera) return camera;
        return null;
    }

    public static Camera? FindParentCamera(Transform? trans) => FindParentCamera(trans?.SceneObject);

    public static Camera? FindParentCamera(Component? component) => FindParentCamera(component is { IsAttached: true } ? component.SceneObject : null);

    /// <summary>Calls the named operation, with the argument when it takes one, on every component of the object.</summary>
    public static void Notify(SceneObject? obj, string strFunctionName, object? argument = null)
    {
        if (obj is not { IsAlive: true }) return;
        // A copy is walked because the called operation may add or remove components, which could
        // disturb a live enumeration.
        foreach (var component in obj.Components.ToArray())
        {
            // Non-public methods are found too, but reflection leaves out private methods declared
            // in a base class. An exception thrown by a called method arrives as a
            // TargetInvocationException and ends the whole round.
            foreach (var method in component.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (method.Name != strFunctionName) continue;
                // A method without parameters is called even when an argument was given, and the
                // argument is dropped. A single parameter must accept the argument: a boxed int 5
                // fits int or object but not float, and null fits only a type that is not a value
                // type. Other overloads are passed over.
                var parameters = method.GetParameters();
                if (parameters.Length == 0) method.Invoke(component, null);
                else if (parameters.Length == 1 && (argument is null ? !parameters[0].ParameterType.IsValueType : parameters[0].ParameterType.IsInstanceOfType(argument)))
                    method.Invoke(component, [argument]);
                else continue;
                // The first fitting overload ends the search, so a component gets at most one
                // call.
                break;
            }
        }
    }

    public static void Notify(IEnumerable<SceneObject?>? objects, string strFunctionName, object? argument = null)
    {
        if (objects is null) return;
        // Null entries and dead objects are skipped by the single-object overload. The sequence is
        // read live, so a called operation must not change the list it comes from.
        foreach (var obj in objects) Notify(obj, strFunctionName, argument);
    }

    public static void PlayUITween(Tween? tween, bool bForward = true)
    {
        if (tween is null) return;
        // StopUITween stops a tween by clearing Enabled, so it has to be set again before playing.
        tween.Enabled = true;
        tween.Play(bForward);
    }

    public static void StopUITween(Tween? tween)
    {
        if (tween is not null) tween.Enabled = false;
    }

    public static void ClearChild(SceneObject? obj)
    {
        if (obj is not null) IUITools.ClearChild(obj);
    }

    public static void ChangeLayers(SceneObject? obj, string strLayerName) => IUITools.ChangeLayers(obj, strLayerName);

    public static void ChangeLayers(Transform? trans, string strLayerName) => IUITools.ChangeLayers(trans, strLayerName);

    public static void ChangeLayers(SceneObject? obj, int nLayer) => IUITools.ChangeLayers(obj, nLayer);

    public static void ChangeLayers(Transform? trans, int nLayer) => IUITools.ChangeLayers(trans, nLayer);

    public static T? GetComponentInChildren<T>(Transform? trans) where T : class => IUITools.GetComponentInChildren<T>(trans);

    public static T? GetComponentInParent<T>(Transform? trans) where T : class => IUITools.GetComponentInParent<T>(trans);

    /// <summary>The target's offset from the camera, scaled by half the canvas height; zero when any part is missing.</summary>
    public static Vector2 CalcUiCoordinate(Transform? target, ScreenCanvas? root, Camera? camera)
    {
        if (target is null || camera is null) return Vector2.Zero;
        // A caller without a canvas at hand may pass null; it is then looked up from the target,
        // which is why the target is tested for null first.
        root ??= target.SceneObject.GetComponentInParent<ScreenCanvas>();
        if (root is null) return Vector2.Zero;
        // With a reference height of 720 the factor is 360, so an offset of (0.5, -0.25) becomes
        // (180, -90). Z is dropped.
        var offset = (target.Position - camera.Transform.Position) * (root.ReferenceSize.Y * 0.5f);
        return new Vector2(offset.X, offset.Y);
    }

    public static Vector2 CalcUiCoordinate(Transform? target, Camera? camera) => CalcUiCoordinate(target, null, camera);

    public static float ProgressRate(float fMin, float fMax, float fValue)
    {
        if (fMin > fMax) return 0f;
        // This must come before the bounds tests: an empty range counts as complete, but a value
        // at or below it would otherwise give 0.
        if (fMin == fMax) return 1f;
        if (fValue <= fMin) return 0f;
        if (fValue >= fMax) return 1f;
        // Only values inside the range get here: 15 between 10 and 20 gives 0.5.
        return (fValue - fMin) / (fMax - fMin);
    }
}
