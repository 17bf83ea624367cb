using System.Globalization;
using System.Text;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;

namespace Qirvane.Game.UI;

/// <summary>
/// Null-safe widget operations every screen uses instead of touching widgets directly. An absent target is ignored by
/// setters and answered with false, 0 or null by getters. The compare-before-write forms let screens call them every
/// frame without waking the engine's activation, enable or rebuild work when nothing changes.
/// </summary>
public static class IUITools
{
    public static readonly Colour ColorGradeBase = Colour32Of(141, 141, 141);

    /// <summary>Guardian grade frames, grade 0 first.</summary>
    public static readonly List<Colour> listColorGrade =
    [
        Colour32Of(156, 156, 156), Colour32Of(36, 115, 156), Colour32Of(76, 133, 128), Colour32Of(169, 45, 60), Colour32Of(229, 188, 126),
    ];

    static Colour Colour32Of(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 170f / 255f);

    public static void SetActive(SceneObject? obj, bool bActive)
    {
        if (obj is null || !obj.IsAlive) return;
        if (obj.ActiveInHierarchy != bActive || obj.ActiveSelf != bActive) obj.SetActive(bActive);
    }

    public static void SetActive(Transform? trans, bool bActive) => SetActive(trans?.SceneObject, bActive);

    public static void SetActive(Component? component, bool bActive) => SetActive(component is { IsAttached: true } ? component.SceneObject : null, bActive);

    public static void SetActiveNoCheck(SceneObject? obj, bool bActive)
    {
        if (obj is { IsAlive: true }) obj.SetActive(bActive);
    }

    public static void SetActiveNoCheck(Transform? trans, bool bActive) => SetActiveNoCheck(trans?.SceneObject, bActive);

    public static void SetActiveNoCheck(Component? component, bool bActive) =>
        SetActiveNoCheck(component is { IsAttached: true } ? component.SceneObject : null, bActive);

    /// <summary>Active in the hierarchy, or else its own switch: an object switched on under a hidden parent reads true.</summary>
    public static bool GetActive(SceneObject? obj) => obj is { IsAlive: true } && (obj.ActiveInHierarchy || obj.ActiveSelf);

    public static bool GetActive(Transform? trans) => GetActive(trans?.SceneObject);

    public static bool GetActive(Component? component) => GetActive(component is { IsAttached: true } ? component.SceneObject : null);

    public static void SetEnable(Component? component, bool bEnable)
    {
        if (component is not null && component.Enabled != bEnable) component.Enabled = bEnable;
    }

    public static bool GetEnable(Component? component) => component is not null && component.Enabled;

    public static void SetSprite(Image? image, string? strName, bool bSnap)
    {
        if (image is null) return;
        image.Sprite = GameResourceManager.Instance?.GetSprite(strName);
        if (bSnap) image.SetNativeSize();
    }

    public static void SetSprite(Image? image, string? strName, int nWidth, int nHeight)
    {
        if (image is null) return;
        image.Sprite = GameResourceManager.Instance?.GetSprite(strName);
        image.Node?.SetSize(new Vector2(nWidth, nHeight));
    }

    public static void SetAtlasSprite(Image? image, string? strName, bool bSnap)
    {
        if (image is null) return;
        image.Sprite = GameResourceManager.Instance?.GetAtlasSprite(strName);
        // Atlases the cache has not taken in are still in the world's sprite library, where the screen files find theirs.
        if (image.Sprite is null && !string.IsNullOrEmpty(strName)) image.SpriteName = strName;
        if (bSnap) image.SetNativeSize();
    }

    public static void SetAtlasSprite(Image? image, string? strName, int nWidth, int nHeight)
    {
        if (image is null) return;
        image.Sprite = GameResourceManager.Instance?.GetAtlasSprite(strName);
        if (image.Sprite is null && !string.IsNullOrEmpty(strName)) image.SpriteName = strName;
        image.Node?.SetSize(new Vector2(nWidth, nHeight));
    }

    public static void SetFillAmount(Image? image, float fCur, float fMax) => SetFillAmount(image, fCur / fMax);

    public static void SetFillAmount(Image? image, float fAmount)
    {
        if (image is not null && !image.FillAmount.Equals(fAmount)) image.FillAmount = fAmount;
    }

    public static float GetFillAmount(Image? image) => image?.FillAmount ?? 0f;

    public static void SetLabelText(Label? label, double dValue) => SetLabelText(label, dValue.ToString(CultureInfo.CurrentCulture));

    public static void SetLabelText(Label? label, float fValue) => SetLabelText(label, fValue.ToString(CultureInfo.CurrentCulture));

    public static void SetLabelText(Label? label, int nValue) => SetLabelText(label, nValue.ToString(CultureInfo.CurrentCulture));

    /// <summary>
    /// Turns the two-character sequences backslash-n and backslash-t into a line break and a tab, and keeps the one
    /// Korean particle that fits the word filled in before it.
    /// </summary>
    public static void SetLabelText(Label? label, string? strText)
    {
        if (label is null) return;
        label.Text = string.Empty;
        label.Text = KoreanParticles.Resolve(Unescape(strText));
    }

    /// <summary>The same, made inside the builder itself.</summary>
    public static void SetLabelText(Label? label, StringBuilder? builder)
    {
        if (label is null) return;
        if (builder is null)
        {
            label.Text = string.Empty;
            return;
        }
        if (builder.Length > 0) builder.Replace("\\n", "\n").Replace("\\t", "\t");
        label.Text = KoreanParticles.Resolve(builder.ToString());
    }

    public static void SetInputValue(TextInput? input, object? value) => SetInputValue(input, value?.ToString());

    public static void SetInputValue(TextInput? input, string strFormat, object? value) =>
        SetInputValue(input, string.Format(CultureInfo.CurrentCulture, strFormat, value));

    public static void SetInputValue(TextInput? input, string strFormat, params object?[] values) =>
        SetInputValue(input, string.Format(CultureInfo.CurrentCulture, strFormat, values));

    public static void SetInputValue(TextInput? input, string? strText)
    {
        if (input is not null) input.Text = Unescape(strText);
    }

    static string Unescape(string? strText) =>
        string.IsNullOrEmpty(strText) ? string.Empty : strText.Replace("\\n", "\n").Replace("\\t", "\t");

    /// <summary>Destroys every child of the object; destruction takes effect at the end of the frame.</summary>
    public static void ClearChild(SceneObject obj)
    {
        var children = obj.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--) SceneObject.Destroy(children[i].SceneObject);
    }

    public static void ChangeLayers(SceneObject? obj, string strLayerName) => ChangeLayers(obj, Layers.NameToLayer(strLayerName));

    public static void ChangeLayers(Transform? trans, string strLayerName) => ChangeLayers(trans?.SceneObject, strLayerName);

    public static void ChangeLayers(Transform? trans, int nLayer) => ChangeLayers(trans?.SceneObject, nLayer);

    public static void ChangeLayers(SceneObject? obj, int nLayer)
    {
        if (obj is null) return;
        obj.Layer = nLayer;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) ChangeLayers(children[i].SceneObject, nLayer);
    }

    public static void SetAlpha(Graphic? graphic, float fAlpha)
    {
        if (graphic is null) return;
        var colour = graphic.Colour;
        graphic.Colour = new Colour(colour.R, colour.G, colour.B, fAlpha);
    }

    /// <summary>The first direct child, in child order, carrying a <typeparamref name="T"/>; deeper nodes are not searched.</summary>
    public static T? GetComponentInChildren<T>(Transform? trans) where T : class
    {
        if (trans is null) return null;
        var children = trans.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>The nearest ancestor, from the parent up, carrying a <typeparamref name="T"/>.</summary>
    public static T? GetComponentInParent<T>(Transform? trans) where T : class
    {
        for (var walk = trans?.Parent; walk is not null; walk = walk.Parent)
            if (walk.SceneObject.GetComponent<T>() is { } found) return found;
        return null;
    }
}
