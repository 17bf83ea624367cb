namespace Qirvane.Engine.Canvas;

/// <summary>
/// Fades from <see cref="From"/> to <see cref="To"/>: the opacity group on its object when there is one, else the alpha
/// of every graphic on it, their other colour channels kept.
/// </summary>
public sealed class AlphaTween : Tween
{
    public float From { get; set; } = 1f;

    public float To { get; set; } = 1f;

    protected override void Apply(float factor)
    {
        var alpha = From + (To - From) * factor;
        if (SceneObject.GetComponent<OpacityGroup>() is { } group)
        {
            group.Alpha = alpha;
            return;
        }
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic) graphic.Colour = graphic.Colour with { A = alpha };
    }
}
