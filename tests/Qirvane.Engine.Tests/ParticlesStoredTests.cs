/*
 * Reads a particle effect from its stored JSON text through BuiltTemplateReader and checks the
 * template that results. The constant Stored feeds the three tests, and the numbers they assert
 * come from it, so an edit to that text has to be carried into them. One test compares parsed
 * settings and their text forms, one swaps in an unreadable setting and expects an error naming
 * the field, and one instantiates the template twice under a HeadlessHost to show that a change to
 * one copy stays there.
 */
using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Templates.Serialization;

namespace Qirvane.Engine.Tests;

/// <summary>Effects stored as built templates: every setting in its text form, and copies that own their settings.</summary>
public sealed class ParticlesStoredTests
{
    const string Stored = """
        { "format": 1, "name": "FX_Aura", "objects": [
          { "name": "FX_Aura", "parent": -1, "components": [
            { "type": "Qirvane.Engine.Particles.ParticleSystem", "values": {
                "Looping": "false", "Duration": "0.05", "StartLifetime": "0.5~0.8", "StartSize": "0.4", "StartSpeed": "2",
                "StartColour": "#FF8000FF~#FFFF00FF", "EmissionRate": "0", "Bursts": "0:6;0.02:2-3x2/0.01",
                "Shape": "Circle 1 25 edge", "ColourOverLife": "0:#FFFFFFFF 1:#FFFFFF00", "SizeOverLife": "0:0.5 1:1",
                "Blend": "AlphaBlend", "Picture": "Ring" } } ] },
          { "name": "sparks", "parent": 0, "transform": [0, 1.5, 0, 0.70710677, 0, 0, 0.70710677, 1, 1, 1], "components": [
            { "type": "Qirvane.Engine.Particles.ParticleSystem", "values": { "StartSize": "0.1~0.2" } } ] } ] }
        """;

    [Fact]
    public void Settings_read_back_from_their_text_forms_and_write_the_same_texts()
    {
        var template = BuiltTemplateReader.Read(Stored);
        var aura = template.GetComponent<ParticleSystem>()!;
        Assert.Equal("0.5~0.8", aura.StartLifetime.ToString());
        // With 1 as its second argument the range gives its upper end, 0.8.
        Assert.Equal(0.8f, aura.StartLifetime.Evaluate(0f, 1f));
        Assert.Equal("#FF8000FF~#FFFF00FF", aura.StartColour.ToString());
        Assert.Equal([new ParticleBurst(0f, 6), new ParticleBurst(0.02f, 2, 3, 2, 0.01f)], aura.Bursts);
        Assert.Equal((EmitterShape.Circle, 1f, true), (aura.Shape.Kind, aura.Shape.Radius, aura.Shape.FromEdge));
        Assert.Equal("0:#FFFFFFFF 1:#FFFFFF00", aura.ColourOverLife!.ToString());
        // Halfway between the keys 0:0.5 and 1:1 a straight line gives (0.5 + 1) / 2 = 0.75.
        Assert.Equal(0.75f, aura.SizeOverLife!.Evaluate(0.5f), 4);
        Assert.Equal(Rendering.BlendMode.AlphaBlend, aura.Material.Blend);
        Assert.Same(ParticleTextures.Of(ParticlePicture.Ring), aura.Material.MainTexture);
        var sparks = template.Root.Transform.GetChild(0);
        Assert.Equal(1.5f, sparks.LocalPosition.Y);
        // The stored rotation runs x, y, z, w; 0.70710677 is both the sine and the cosine of 45
        // degrees, which makes a turn of 90 degrees about x.
        Assert.Equal(90f, sparks.LocalEulerAngles.X, 3);

        foreach (var text in (string[])["0:5", "0.25:2-4", "1:3x4/0.2"]) Assert.Equal(text, ParticleBurst.Parse(text).ToString());
        Assert.Equal("Cone 0.2 30 edge", ParticleShape.Parse("Cone 0.2 30 edge").ToString());
        Assert.Equal("0:0 0.5:1", KeyCurve.Parse("0:0 0.5:1").ToString());
    }

    [Theory]
    [InlineData("StartLifetime", "soon")]
    [InlineData("StartColour", "#FF80")]
    [InlineData("Bursts", "0:many")]
    [InlineData("Shape", "Cube 1")]
    public void A_setting_that_does_not_read_names_the_field(string field, string text)
    {
        // The bad entry takes the place of EmissionRate while the good entry of the same name
        // stays, before it for StartLifetime and StartColour and after it for Bursts and Shape, so
        // the error must come wherever the bad text stands.
        var json = Stored.Replace("\"EmissionRate\": \"0\"", $"\"{field}\": \"{text}\"", StringComparison.Ordinal);
        var error = Assert.Throws<AuthoringException>(() => BuiltTemplateReader.Read(json));
        Assert.Contains(field, error.Message);
    }

    [Fact]
    public void Copies_of_a_stored_effect_burst_and_scale_apart_from_each_other_and_the_template()
    {
        using var host = new HeadlessHost();
        var template = BuiltTemplateReader.Read(Stored);
        var first = template.Instantiate();
        var second = template.Instantiate();
        first.GetComponent<ParticleSystem>()!.StartSize.Scale(3f);

        Assert.Equal(1.2f, first.GetComponent<ParticleSystem>()!.StartSize.ConstantMax, 4);
        // Scale changes the value in place, so settings shared between copies would show 1.2 here
        // as well.
        Assert.Equal(0.4f, second.GetComponent<ParticleSystem>()!.StartSize.ConstantMax, 4);
        Assert.Equal(0.4f, template.GetComponent<ParticleSystem>()!.StartSize.ConstantMax, 4);
        Assert.Equal(0.2f, second.Transform.GetChild(0).SceneObject.GetComponent<ParticleSystem>()!.StartSize.ConstantMax, 4);
        host.Step(3);
        // The first burst gives 6 and the second gives 2 to 3 in each of 2 cycles, so 6 + 4 to 6 +
        // 6; lifetimes of at least 0.5 seconds keep them alive this long.
        Assert.InRange(second.GetComponent<ParticleSystem>()!.ParticleCount, 10, 12);
    }
}
