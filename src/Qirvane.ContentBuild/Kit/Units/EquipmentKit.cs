/*
 * Generates the equipment models from a grade or a number, with no input but the tables and
 * formulas here. Sword, Cape and Wing each gather coloured shapes into one ShapeMesh, build it,
 * and return it beside a template that refers to the mesh by name. Capes and wings share Hanging
 * for that last step, while a sword adds nodes for its enchant and trail. Nothing is animated, so
 * the graph is null and the records are empty.
 */
using Qirvane.ContentBuild.Models;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Trails;
using static Qirvane.ContentBuild.Kit.Units.Bodies;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// The equipment models: swords by grade (longer, broader and more ornate as the grade rises, each with a weapon trail
/// and the empty enchant node), capes by grade and the four wings. Each hangs at its point with no offset; swords lie
/// along the point's forward, capes and wings hang behind it.
/// </summary>
public static class EquipmentKit
{
    /// <summary>The grade colours the interface uses, 1 to 7.</summary>
    static readonly string[] s_grade = ["#c1c1c1", "#46931f", "#24739c", "#953cab", "#c96d29", "#a92d3c", "#e6aa09"];

    /// <summary>
    /// Runs parallel to s_grade: both are read at grade - 1, so a grade outside 1 to 7 throws and
    /// an eighth grade needs an entry in each.
    /// </summary>
    static readonly string[] s_metal = ["#8c8f96", "#a9b4c2", "#b8c7d9", "#d7dde6", "#cfd8ff", "#ffd9a8", "#fff2c2"];

    public static IEnumerable<BuiltUnit> All()
    {
        // Capes follow the sword count, so the two kinds always have the same number of grades.
        // Being an iterator, this builds each unit only as it is reached, and again on a second
        // enumeration.
        for (var grade = 1; grade <= Roster.SwordGrades; grade++)
        {
            yield return Sword(grade);
            yield return Cape(grade);
        }
        for (var number = 1; number <= Roster.WingCount; number++) yield return Wing(number);
    }

    public static BuiltUnit Sword(int grade)
    {
        var accent = ShapeMesh.Hex(s_grade[grade - 1]);
        var metal = ShapeMesh.Hex(s_metal[grade - 1]);
        var leather = ShapeMesh.Hex(grade >= 5 ? "#3a1f2a" : "#5a3a22");
        // Runs from 0.79 at grade 1 to 1.21 at grade 7; the blade, point, enchant node and trail
        // below are all placed from it.
        var length = 0.72f + 0.07f * grade;
        var width = 0.085f + 0.012f * grade;
        // Laid out along z from the hand: the grip covers -0.14 to 0.02, the guard 0 to 0.06, and
        // the blade starts at 0.06. The point begins where the blade ends, so a grade 1 sword
        // reaches 0.06 + 0.79 + 0.17 = 1.02.
        var mesh = new ShapeMesh()
            .Prism(V(0f, 0f, -0.14f), 0.028f, 0.03f, 0.16f, 6, leather, Forward)
            .Sphere(V(0f, 0f, -0.16f), V(0.07f, 0.07f, 0.07f), grade >= 4 ? accent : metal, 6, 3)
            .Box(V(0f, 0f, 0.03f), V(0.26f + 0.03f * grade, 0.05f, 0.06f), grade >= 3 ? accent : metal)
            .Box(V(0f, 0f, 0.06f + length * 0.5f), V(width, 0.022f, length), metal, topColour: ShapeMesh.Shade(metal, 1.15f))
            .Prism(V(0f, 0f, 0.06f + length), width * 0.5f, 0f, 0.16f + 0.01f * grade, 4, metal, Forward, squash: 0.3f);
        // The strip spans y 0.010 to 0.016 and the blade's face is at 0.011, so it is sunk in
        // slightly and still stands proud.
        if (grade >= 2) mesh.Box(V(0f, 0.013f, 0.1f + length * 0.4f), V(width * 0.3f, 0.006f, length * 0.7f), accent);
        // The spikes start at 0.14 + 0.015 * grade, always 0.01 beyond the guard's half width, so
        // they follow it as it widens.
        if (grade >= 4)
            mesh.Sphere(V(0f, 0.035f, 0.03f), V(0.06f, 0.04f, 0.06f), ShapeMesh.Shade(accent, 1.3f), 6, 3)
                .Prism(V(-0.14f - 0.015f * grade, 0f, 0.03f), 0.03f, 0f, 0.14f, 4, accent, Turn(60f, 0f, 60f))
                .Prism(V(0.14f + 0.015f * grade, 0f, 0.03f), 0.03f, 0f, 0.14f, 4, accent, Turn(60f, 0f, -60f));
        if (grade >= 6)
            mesh.Plate(V(-width * 0.75f, 0f, 0.3f), 0.05f, 0.02f, 0.3f, accent, Turn(0f, -15f)).Plate(V(width * 0.75f, 0f, 0.3f), 0.05f, 0.02f, 0.3f, accent, Turn(0f, 15f));
        if (grade == 7) mesh.Sphere(V(0f, 0f, 0.06f + length * 0.5f), V(width * 1.6f, 0.05f, 0.12f), ShapeMesh.Hex("#9ff6ff"), 6, 3);

        var template = new ModelTemplate(Roster.Sword(grade));
        var blade = template.Add("Blade");
        var built = mesh.Build(template.Name);
        blade.Component(typeof(MeshRenderer)).Set("Mesh", built.Name).Set("Material", UnitKit.BodyMaterial);
        // Same expression as the blade box's centre; the two must stay equal for the node to sit
        // at mid-blade.
        template.Add(Roster.EnchantBone, position: new Vector3(0f, 0f, 0.06f + length * 0.5f));
        var trailBase = template.Add("Trail_Base", position: new Vector3(0f, 0f, 0.12f));
        // Stops short of the point: at grade 1 the trail ends at 0.89, the sword at 1.02.
        var trailTip = template.Add(UnitKit.TrailTip, position: new Vector3(0f, 0f, 0.1f + length));
        var trail = ShapeMesh.Shade(accent, 1.2f);
        template.Add("Trail").Component(typeof(WeaponTrail)).Refer("Base", trailBase).Refer("Tip", trailTip)
            .Set("Colour", $"{ModelTemplate.Number(trail.R)},{ModelTemplate.Number(trail.G)},{ModelTemplate.Number(trail.B)},0.75");
        return new BuiltUnit(template.Name, template, [built], null, new Game.Combat.Animation.CharacterModelInfo());
    }

    public static BuiltUnit Cape(int grade)
    {
        var cloth = ShapeMesh.Hex(s_grade[grade - 1]);
        var trim = ShapeMesh.Hex(grade >= 5 ? "#f2d27a" : "#3a2e24");
        var length = 0.8f + 0.05f * grade;
        // The last prism is the shoulder bar: a roll of -90 degrees lays its 0.44 length along x,
        // from -0.22 to 0.22.
        var mesh = new ShapeMesh()
            .Box(V(0f, -length * 0.5f, -0.06f - 0.05f * grade * 0.1f), V(0.56f + 0.02f * grade, length, 0.03f), cloth, Turn(-10f), top: 0.75f)
            .Box(V(0f, -length + 0.03f, -0.06f - length * 0.17f), V(0.66f + 0.025f * grade, 0.06f, 0.04f), trim, Turn(-10f))
            .Prism(V(-0.22f, 0f, 0.02f), 0.05f, 0.05f, 0.44f, 6, trim, Turn(0f, 0f, -90f));
        if (grade >= 3) mesh.Box(V(0f, -length * 0.45f, -0.08f - length * 0.08f), V(0.16f, 0.16f, 0.02f), trim, Turn(-10f, 0f, 45f));
        if (grade >= 6) mesh.Prism(V(0f, 0.02f, 0.06f), 0.36f, 0.3f, 0.12f, 8, trim, squash: 0.6f);
        return Hanging(Roster.Cape(grade), mesh);
    }

    public static BuiltUnit Wing(int number)
    {
        // The third value picks the feather shape in the switch below. Any number but 1 to 3 takes
        // the last row instead of throwing.
        var (main, tip, kind) = number switch
        {
            1 => ("#f4f6fb", "#c9d6ea", 0),
            2 => ("#3a1a24", "#a92d3c", 1),
            3 => ("#9ff6ff", "#d9b8ff", 2),
            _ => ("#ff9a2e", "#ffe066", 0),
        };
        // Each wing: a bar rising out from the back, with feathers (or membrane panes, or crystal shards) hanging from
        // it, longest at the tip, tilted back a little so that they read from behind.
        var mesh = new ShapeMesh();
        var bone = ShapeMesh.Hex(kind == 1 ? "#1a0a10" : tip);
        foreach (var sign in new[] { -1f, 1f })
        {
            var rise = Turn(-20f, 0f, -sign * 58f);
            mesh.Prism(V(sign * 0.05f, 0.05f, -0.08f), 0.04f, 0.025f, 0.78f, 5, bone, rise);
            for (var i = 0; i < 5; i++)
            {
                var along = 0.18f + 0.14f * i;
                // Starts from the bar's own origin and goes up its tilted axis, so each root lies
                // on the bar. The furthest is at 0.74 of its 0.78 length; keep the origin equal to
                // the bar's.
                var at = V(sign * 0.05f, 0.05f, -0.08f) + rise * V(0f, along, 0f);
                var length = 0.34f + 0.1f * i;
                var colour = ShapeMesh.Hex(i % 2 == 0 ? main : tip);
                var hang = Turn(-14f, 0f, -sign * (6f + 5f * i));
                switch (kind)
                {
                    case 1:
                        // Boxes are placed by their centre, so going half the length down the
                        // feather's own axis brings its top edge to the bar.
                        mesh.Box(at + hang * V(0f, -length * 0.5f, 0f), V(0.17f, length, 0.02f), colour, hang, top: 1.6f);
                        break;
                    case 2:
                        // The shard is 0.8 of the length, so half of it is 0.4.
                        mesh.Box(at + hang * V(0f, -length * 0.4f, 0f), V(0.1f, length * 0.8f, 0.1f), colour, hang, top: 1.8f);
                        break;
                    default:
                        mesh.Box(at + hang * V(0f, -length * 0.5f, 0f), V(0.13f, length, 0.025f), colour, hang, top: 1.4f);
                        break;
                }
            }
        }
        return Hanging(Roster.Wing(number), mesh);
    }

    /// <summary>
    /// The one name serves unit, template and mesh, which ties the renderer to the mesh returned
    /// with it.
    /// </summary>
    static BuiltUnit Hanging(string name, ShapeMesh shapes)
    {
        var template = new ModelTemplate(name);
        var mesh = shapes.Build(name);
        template.Add("Mesh").Component(typeof(MeshRenderer)).Set("Mesh", mesh.Name).Set("Material", UnitKit.BodyMaterial).Set("CastShadows", "true");
        return new BuiltUnit(name, template, [mesh], null, new Game.Combat.Animation.CharacterModelInfo());
    }
}
