using Qirvane.ContentBuild.Kit.Effects;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates.Serialization;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// Every effect of the kit, read back from its stored form and drawn by the real renderer at its peak, in one
/// contact sheet (artifacts/art/effects.png) to look at, seen from above as the game's camera sees them: a row per
/// kind, interface and weather effects shrunk to fit. Each must show in its cell against the empty sky.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EffectSheetTests
{
    const float Cell = 4f;

    // Rows lie deeper than columns are wide: the camera looks down at 30 degrees, which halves the depth it sees.
    const float RowDepth = 8f;
    const int Columns = 20;

    [Fact]
    public void Every_effect_draws_at_its_peak_in_one_contact_sheet()
    {
        var path = Path.Combine(ScreenShotContent.Repository, "artifacts", "art", "effects.png");
        var blank = new List<string>();
        WindowThread.Run(() => blank = Shoot(path));
        Assert.True(blank.Count == 0, $"Drawn nowhere in their cells: {string.Join(", ", blank)}");
    }

    /// <summary>Draws the sheet into <paramref name="path"/>; the effects that left their cell as the empty sky.</summary>
    static List<string> Shoot(string path)
    {
        using var session = new WindowSession("Qirvane effects", 1920, 1080);
        RenderSettings.SkyTop = new Colour(0.05f, 0.06f, 0.1f);
        RenderSettings.SkyHorizon = new Colour(0.12f, 0.12f, 0.18f);
        RenderSettings.Fog = false;
        RenderSettings.FogColour = new Colour(0.04f, 0.05f, 0.08f);

        var layout = Layout();
        var rows = layout.Max(static l => l.Row) + 1;
        var eye = new SceneObject("Camera", session.World);
        var camera = eye.AddComponent<Camera>();
        camera.IsMain = true;
        camera.Orthographic = true;
        camera.OrthographicSize = rows * RowDepth * 0.25f + 2.5f;
        var centre = new Vector3((Columns - 1) * Cell / 2f, 0f, -(rows - 1) * RowDepth / 2f);
        eye.Transform.Position = centre + new Vector3(0f, 50f, -86.6f);
        eye.Transform.LookAt(centre + new Vector3(0f, 0.8f, 0f));
        var empty = session.Capture();

        // Each effect starts so that the picture catches it at its peak.
        var end = layout.Max(static l => l.Peak);
        var pending = layout.OrderBy(l => end - l.Peak).ToList();
        const float step = 1f / 60f;
        var shots = new List<SceneObject>();
        var placed = new List<(Spot Spot, SceneObject Effect)>();
        for (var time = 0f; time <= end + step / 2f; time += step)
        {
            while (pending.Count > 0 && end - pending[0].Peak <= time)
            {
                var effect = Place(pending[0]);
                placed.Add((pending[0], effect));
                // Shots fly across their cell for their last half second, so that their trails show.
                if (pending[0].Recipe.Name.StartsWith("FX_Proj_", StringComparison.Ordinal)) shots.Add(effect);
                pending.RemoveAt(0);
            }
            if (end - time < 0.5f)
                foreach (var shot in shots) shot.Transform.Position += new Vector3(4f * step, 0f, 0f);
            session.World.Step(step);
        }
        // The picture is of the moment the steps above reached: its own frame moves no time on.
        session.Host.FrameClock = static () => 0.0;
        var drawn = session.Capture();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        session.Host.SaveScreenshot(path);
        var blank = new List<string>();
        foreach (var (spot, effect) in placed)
        {
            // Weather is sparse and spread wide, its row has room: it is looked for over a cell each way.
            var reach = spot.Recipe.Name.StartsWith("FX_Env_", StringComparison.Ordinal) ? Cell : Cell / 2f;
            if (SheetCells.Changed(session, camera, empty, drawn, effect.Transform.Position + new Vector3(0f, 1f, 0f), reach) < 12) blank.Add(spot.Recipe.Name);
        }
        return blank;
    }

    sealed record Spot(EffectRecipe Recipe, int Row, int Column, float Peak, float Scale);

    static SceneObject Place(Spot spot)
    {
        var obj = BuiltTemplateReader.Read(EffectTemplateWriter.ToJson(spot.Recipe)).Instantiate();
        obj.Transform.Position = new Vector3(spot.Column * Cell, 0f, -spot.Row * RowDepth);
        obj.Transform.LocalScale = Vector3.One * spot.Scale;
        // The inventory's two effects are on the model layer, which only a screen's camera draws; the sheet has none.
        if (spot.Recipe.Layer == Layers.UIModel)
            foreach (var part in obj.GetComponentsInChildren<Engine.Particles.ParticleSystem>(true)) part.SceneObject.Layer = Layers.Default;
        // The game tips arrows flat and sends shots along their +z.
        if (spot.Recipe.Name.EndsWith("_Direction", StringComparison.Ordinal))
        {
            obj.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);
            obj.Transform.Position += new Vector3(0f, 0.1f, -0.8f);
        }
        if (spot.Recipe.Name.StartsWith("FX_Proj_", StringComparison.Ordinal))
        {
            obj.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
            obj.Transform.Position += new Vector3(-1f, 1f, 0f);
        }
        return obj;
    }

    static List<Spot> Layout()
    {
        string[] groups = ["FX_Hit_", "FX_Proj_", "FX_Area_", "Cast", "FX_Buff_", "World", "FX_Env_", "FX_UI_"];
        var spots = new List<Spot>();
        var row = 0;
        foreach (var group in groups)
        {
            var members = EffectCatalogue.All.Where(r => GroupOf(r.Name) == group).ToList();
            for (var i = 0; i < members.Count; i++)
            {
                var recipe = members[i];
                var scale = group == "FX_UI_" && recipe.Name is not ("FX_UI_Destruction" or "FX_UI_ItemMultiEnchant") ? 0.009f
                    : group == "FX_Env_" ? 0.4f : 1.5f;
                spots.Add(new Spot(recipe, row + i / Columns, i % Columns, Peak(recipe), scale));
            }
            row += (members.Count + Columns - 1) / Columns;
        }
        return spots;
    }

    static string GroupOf(string name)
    {
        foreach (var prefix in (string[])["FX_Hit_", "FX_Proj_", "FX_Area_", "FX_Buff_", "FX_Env_", "FX_UI_"])
            if (name.StartsWith(prefix, StringComparison.Ordinal)) return prefix;
        return name.Split('_').Length == 3 && name.StartsWith("FX_", StringComparison.Ordinal) && name.Contains("_Skill", StringComparison.Ordinal) ? "Cast" : "World";
    }

    /// <summary>Seconds after its start at which an effect looks its fullest.</summary>
    static float Peak(EffectRecipe recipe)
    {
        if (recipe.Loops) return recipe.Name.StartsWith("FX_Env_", StringComparison.Ordinal) ? 5f : 2.5f;
        var delay = recipe.Root.All().Max(static n => n.Emitter.StartDelay);
        return delay + 0.12f;
    }
}
