/*
 * Plays tweens on plain scene objects in a HeadlessHost and checks the values they write. Playing
 * needs the host to step, while Sample writes at once.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Tests;

public sealed class CanvasTweenTests
{
    [Fact]
    public void A_tween_plays_forward_stops_at_its_end_and_plays_back_in_reverse()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("panel");
        var scale = obj.AddComponent<ScaleTween>();
        scale.From = Vector3.One;
        scale.To = new Vector3(2f, 2f, 1f);
        scale.Duration = 0.5f;
        var finished = 0;
        scale.OnFinished.AddListener(() => finished++);
        host.Step(5);
        // Adding the component must not apply From or To before it is told to play.
        Assert.True(obj.Transform.LocalScale == Vector3.One, "an idle tween leaves its object alone");

        scale.PlayForward();
        Assert.True(scale.IsPlaying);
        host.StepSeconds(0.25);
        // Halfway through 0.5 seconds the scale is about 1.5; the margin allows for whole frames.
        Assert.InRange(obj.Transform.LocalScale.X, 1.4f, 1.6f);
        host.StepSeconds(0.5);
        Assert.True(obj.Transform.LocalScale == new Vector3(2f, 2f, 1f));
        // The 0.75 seconds played overshoot the duration, so the factor must stop at 1. The tween
        // then disables itself and reports once.
        Assert.Equal((1f, false, false, 1), (scale.Factor, scale.IsPlaying, scale.Enabled, finished));

        scale.PlayReverse();
        // Playing back has to wake the disabled tween, and reaching the start counts as finishing
        // too.
        host.StepSeconds(0.75);
        Assert.True(obj.Transform.LocalScale == Vector3.One);
        Assert.Equal((0f, 2), (scale.Factor, finished));
    }

    [Fact]
    public void Position_and_alpha_tweens_write_their_values_and_sampling_clamps()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("cell");
        var move = obj.AddComponent<PositionTween>();
        move.To = new Vector3(0f, 100f, 0f);
        move.Sample(0.25f);
        // From was left at zero, so a quarter of the way to 100 is 25.
        Assert.True(obj.Transform.LocalPosition == new Vector3(0f, 25f, 0f));
        // NaN is taken as the start.
        move.Sample(float.NaN);
        Assert.True(obj.Transform.LocalPosition == Vector3.Zero);

        var group = obj.AddComponent<OpacityGroup>();
        var fade = obj.AddComponent<AlphaTween>();
        (fade.From, fade.To, fade.Duration) = (1f, 0f, 0f);
        fade.PlayForward();
        host.Step(2);
        // A duration of zero must reach the end value.
        Assert.Equal(0f, group.Alpha);
        // Past the end, 2 counts as 1.
        fade.Sample(2f);
        Assert.Equal(0f, group.Alpha);
    }
}
