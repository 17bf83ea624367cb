/*
 * Checks that a scale set on an effect is absolute and does not pile up on the one before it. The
 * test builds a small effect tree by hand, calls SetScale on its ManagedParticleRes several times,
 * and reads the sizes, speeds, places and trail time back after the calls. Each expected number is
 * the starting value times the scale last accepted.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Trails;
using Qirvane.Game.Combat.Effects;

namespace Qirvane.Game.Tests;

/// <summary>Sizing an aura: emitters, the emitters below them with their places, and the trail.</summary>
[Collection(FoundationCollection.Name)]
public sealed class CombatEffectScaleTests
{
    [Fact]
    public void A_new_scale_undoes_the_one_in_force_so_three_then_two_ends_at_two()
    {
        using var host = new HeadlessHost();
        // StartSize is a range, so the test can see both of its ends scaled: 0.5 to 1 becomes 1 to
        // 2 at scale 2.
        var aura = new ParticleSystem { StartSize = MinMaxCurve.Between(0.5f, 1f), StartSpeed = 2f, GravityFactor = 0.5f };
        var root = new SceneObject("FX_Aura");
        root.AddComponent(aura);
        var sparks = new ParticleSystem { StartSize = 0.1f };
        var sparksObj = new SceneObject("Sparks");
        sparksObj.AddComponent(sparks);
        sparksObj.Transform.SetParent(root.Transform, false);
        sparksObj.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var tail = new SceneObject("Tail").AddComponent<Trail>();
        tail.Time = 0.4f;
        tail.SceneObject.Transform.SetParent(root.Transform, false);
        root.AddComponent<CompParticleScaler>();
        var effect = root.AddComponent<ManagedParticleRes>();

        effect.SetScale(3f);
        Assert.Equal(3f, sparksObj.Transform.LocalPosition.Y, 4);
        // The offset started at 1 and now stands at 3. Multiplying on top of that would give 6,
        // not the 2 expected below.
        effect.SetScale(2f);

        Assert.Equal((1f, 2f), (aura.StartSize.ConstantMin, aura.StartSize.ConstantMax));
        Assert.Equal(4f, aura.StartSpeed.ConstantMax, 4);
        Assert.Equal(1f, aura.GravityFactor.ConstantMax, 4);
        Assert.Equal(0.2f, sparks.StartSize.ConstantMax, 4);
        Assert.Equal(2f, sparksObj.Transform.LocalPosition.Y, 4);
        Assert.Equal(0.8f, tail.Time, 4);
        // No width is set above, so this number depends on the trail's default width.
        Assert.Equal(0.4f, tail.Width.Evaluate(0f), 4);
        Assert.True(aura.IsPlaying);

        // Back to 1 restores the template's values; a scale of 0 could never be undone and is refused.
        effect.SetScale(1f);
        effect.SetScale(0f);
        Assert.Equal(1f, root.GetComponent<CompParticleScaler>()!.CurScale);
        Assert.Equal(1f, aura.StartSize.ConstantMax, 4);
        Assert.Equal(1f, sparksObj.Transform.LocalPosition.Y, 4);
        Assert.Equal(0.4f, tail.Time, 4);
    }
}
