/*
 * Composes the looks of the bosses out of simple shapes. Each method makes a new UnitLook from a
 * shared rig and a size, takes a base body from Plant, Biped or Serpent (Golem lays its own boxes
 * instead), then hangs more shapes on bones by name, so a name has to be one the look's rig has.
 * Positions are relative to the bone, with left at negative x and the front at positive z. The
 * motion kinds set at the end are played through the rig, which falls back to its nearest clip
 * where it has none of its own.
 */
using static Qirvane.ContentBuild.Kit.Units.Bodies;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// The eight bosses, two a world, each about twice a monster's size and built to a shape of its own: a walking tree,
/// a horned warlord with a great axe, a fire salamander, a lava golem, an ice wyrm, a frost giant, a crowned lich and
/// a winged demon.
/// </summary>
public static class BossLooks
{
    public static UnitLook Treant()
    {
        var p = Palette.Of("#6b4a2e", "#4f8a34", "#8fc94f", "#2e1e12", "#f2e24a");
        var look = Plant(new UnitLook(PlantRig.Instance, 2f), p, tree: true, girth: 1.5f);
        look.On("Trunk").Prism(V(0.1f, 0.2f, 0.16f), 0.05f, 0.02f, 0.2f, 4, p.Main, Turn(60f, 20f));
        look.On("Stalk").Sphere(V(0f, 0.1f, 0.1f), V(0.5f, 0.14f, 0.3f), ShapeMesh.Hex("#3f6e2a"), 6, 3);
        look.Skills = [MotionKind.Roar, MotionKind.Attack3];
        return look;
    }

    public static UnitLook Warlord()
    {
        var p = Palette.Of("#5a4632", "#3a2e24", "#b9b9b9", "#1e1610", "#ff3b2f");
        var skin = ShapeMesh.Hex("#6f9a44");
        var look = Biped(new UnitLook(BipedRig.Instance, 1.7f), p, skin, head: 1.05f, bulk: 1.45f, limb: 1.3f);
        // The horns are mirrored by negating both x and the roll: a positive roll leans a shape's
        // top towards negative x, so 60 degrees at x -0.22 points the left horn outwards.
        look.On("Head").Box(V(0f, 0.34f, 0f), V(0.5f, 0.24f, 0.46f), p.Trim, top: 0.8f)
            .Prism(V(-0.22f, 0.4f, 0f), 0.08f, 0f, 0.42f, 5, ShapeMesh.Hex("#efe6d0"), Turn(-15f, 0f, 60f)).Prism(V(0.22f, 0.4f, 0f), 0.08f, 0f, 0.42f, 5, ShapeMesh.Hex("#efe6d0"), Turn(-15f, 0f, -60f))
            .Prism(V(-0.1f, 0.05f, 0.2f), 0.03f, 0f, 0.12f, 3, ShapeMesh.Hex("#efe6d0")).Prism(V(0.1f, 0.05f, 0.2f), 0.03f, 0f, 0.12f, 3, ShapeMesh.Hex("#efe6d0"));
        // The sign mirrors offset and lean together: the left spike sits at x -0.1 with a roll of
        // 25, the right one at 0.1 with -25.
        foreach (var (arm, sign) in new[] { ("ArmL", -1f), ("ArmR", 1f) })
            look.On(arm).Sphere(V(sign * 0.04f, 0.04f, 0f), V(0.36f, 0.26f, 0.36f), p.Trim, 8, 4).Prism(V(sign * 0.1f, 0.14f, 0f), 0.06f, 0f, 0.24f, 4, p.Dark, Turn(0f, 0f, -sign * 25f));
        // Haft and blade are placed separately but share the 60 degree tilt. The haft starts at y
        // -0.05, z 0.05 and is 1.1 long, so it ends near y 0.5, z 1.0, close to the blade; a new
        // length or tilt means working out the blade's position again.
        look.On("HandR").Prism(V(0f, -0.05f, 0.05f), 0.05f, 0.05f, 1.1f, 6, ShapeMesh.Hex("#5a3a22"), Turn(60f))
            .Plate(V(0f, 0.5f, 0.92f), 0.06f, 0.5f, 0.42f, p.Trim, Turn(60f), top: 1.4f);
        // The small plate's front lies at z 0.225, ahead of the larger one's 0.21, so the two
        // faces don't coincide and flicker.
        look.On("Chest").Box(V(0f, 0.14f, 0.19f), V(0.5f, 0.3f, 0.04f), p.Second).Box(V(0f, 0.16f, 0.215f), V(0.16f, 0.16f, 0.02f), ShapeMesh.Hex("#c0392b"));
        look.BuiltInWeapon = true;
        look.Attack = MotionKind.Attack3;
        look.Skills = [MotionKind.Spin, MotionKind.Leap];
        return look;
    }

    public static UnitLook Salamander()
    {
        var p = Palette.Of("#d2452b", "#ffb347", "#ffd23f", "#4a1a10", "#ffff99");
        var look = Serpent(new UnitLook(SerpentRig.Instance, 1.8f), p, girth: 1.15f);
        // Each bone is listed twice, once a side, which gives the serpent body four legs. The 150
        // degree roll sends a leg down and outwards: from x 0.24, y -0.06 its 0.3 length ends near
        // x 0.39, y -0.32, within reach of the foot box at 0.36, -0.28.
        foreach (var (bone, x) in new[] { ("Seg2", -1f), ("Seg2", 1f), ("Base", -1f), ("Base", 1f) })
            look.On(bone).Prism(V(x * 0.24f, -0.06f, 0.1f), 0.07f, 0.05f, 0.3f, 5, p.Main, Turn(0f, 0f, -x * 150f)).Box(V(x * 0.36f, -0.28f, 0.14f), V(0.14f, 0.06f, 0.18f), p.Dark);
        for (var i = 0; i < 5; i++) look.On("Head").Prism(V(0f, 0.14f, 0.08f - 0.08f * i), 0.06f, 0f, 0.22f + 0.04f * (i % 2), 4, p.Trim, Turn(-40f));
        look.Skills = [MotionKind.CastForward, MotionKind.Attack2];
        return look;
    }

    public static UnitLook Golem()
    {
        var p = Palette.Of("#4a4040", "#3a3232", "#ff7a1a", "#241c1c", "#ffcf3f");
        var lava = p.Trim;
        // No base body is called here, so each part of the golem has to be added below.
        var look = new UnitLook(BipedRig.Instance, 2f);
        look.On("Hips").Box(V(0f, -0.02f, 0f), V(0.6f, 0.26f, 0.36f), p.Second);
        look.On("Spine").Box(V(0f, 0.15f, 0f), V(0.56f, 0.3f, 0.36f), p.Main);
        look.On("Chest").Box(V(0f, 0.2f, 0f), V(0.95f, 0.55f, 0.55f), p.Main, top: 1.15f).Box(V(0f, 0.22f, 0.28f), V(0.22f, 0.22f, 0.03f), lava);
        look.On("Head").Box(V(0f, 0.12f, 0.06f), V(0.32f, 0.28f, 0.3f), p.Second).Box(V(0f, 0.14f, 0.215f), V(0.22f, 0.05f, 0.02f), p.Eyes);
        // The joints move out to suit the wide chest: half of its 0.95 is 0.475, so arms at 0.56
        // pivot outside it.
        look.Place("Head", 0f, 0.5f, 0.06f).Place("ArmL", -0.56f, 0.32f, 0f).Place("ArmR", 0.56f, 0.32f, 0f);
        // The limb shapes are centred on x 0, so the same numbers serve both sides and only the
        // bone's suffix changes.
        foreach (var side in new[] { "L", "R" })
        {
            look.On("Arm" + side).Box(V(0f, -0.12f, 0f), V(0.3f, 0.42f, 0.3f), p.Main).Box(V(0f, 0.02f, 0f), V(0.38f, 0.2f, 0.38f), p.Second);
            look.On("Forearm" + side).Box(V(0f, -0.14f, 0f), V(0.28f, 0.36f, 0.28f), p.Second).Box(V(0f, -0.14f, 0.145f), V(0.06f, 0.2f, 0.02f), lava);
            look.On("Hand" + side).Box(V(0f, -0.1f, 0.02f), V(0.42f, 0.36f, 0.4f), p.Main);
            look.On("Leg" + side).Box(V(0f, -0.18f, 0f), V(0.28f, 0.4f, 0.3f), p.Second);
            look.On("Shin" + side).Box(V(0f, -0.14f, 0f), V(0.3f, 0.34f, 0.32f), p.Main);
            look.On("Foot" + side).Box(V(0f, 0.02f, 0.06f), V(0.34f, 0.14f, 0.42f), p.Second);
        }
        // The fist's box reaches down to y -0.28 and forward to z 0.22, so this point lies just
        // inside its lower front; move it if the box changes.
        look.Point("Muzzle", "HandR", 0f, -0.2f, 0.2f);
        look.Attack = MotionKind.Attack3;
        look.Skills = [MotionKind.Stomp, MotionKind.Slam];
        return look;
    }

    public static UnitLook Wyrm()
    {
        var p = Palette.Of("#7fb3d5", "#e8f4ff", "#b3e5fc", "#2c3e50", "#00e5ff");
        var look = Serpent(new UnitLook(SerpentRig.Instance, 2.1f), p, girth: 1.1f);
        look.On("Head").Prism(V(-0.12f, 0.14f, -0.08f), 0.05f, 0f, 0.46f, 4, p.Trim, Turn(-70f, -15f)).Prism(V(0.12f, 0.14f, -0.08f), 0.05f, 0f, 0.46f, 4, p.Trim, Turn(-70f, 15f))
            .Plate(V(-0.22f, 0.04f, -0.06f), 0.26f, 0.03f, 0.22f, p.Second, Turn(0f, -30f, 30f)).Plate(V(0.22f, 0.04f, -0.06f), 0.26f, 0.03f, 0.22f, p.Second, Turn(0f, 30f, -30f));
        // Each fin is 0.7 wide and offset by 0.4, a little over half of that, so the pair nearly
        // meets at the middle.
        look.On("Seg3").Plate(V(-0.4f, 0.1f, 0f), 0.7f, 0.04f, 0.4f, p.Trim, Turn(0f, 0f, 25f), top: 0.3f).Plate(V(0.4f, 0.1f, 0f), 0.7f, 0.04f, 0.4f, p.Trim, Turn(0f, 0f, -25f), top: 0.3f);
        look.Skills = [MotionKind.CastForward, MotionKind.Attack3];
        return look;
    }

    public static UnitLook IceGiant()
    {
        var p = Palette.Of("#5d7fb0", "#3d5a80", "#e0f7ff", "#22334d", "#e0ffff");
        var skin = ShapeMesh.Hex("#8ab4e8");
        var look = Biped(new UnitLook(BipedRig.Instance, 2.1f), p, skin, head: 0.85f, bulk: 1.5f, limb: 1.45f);
        for (var i = 0; i < 5; i++) look.On("Head").Prism(V(-0.14f + 0.07f * i, 0.04f, 0.18f), 0.04f, 0f, 0.2f + 0.06f * (i % 2), 4, p.Trim, Down);
        // Position and roll change together to fan the spikes: x -0.15, -0.05, 0.05 and 0.15 go
        // with 15, 5, -5 and -15 degrees, each leaning away from the middle. They start at y 0.38,
        // inside the band added next (0.35 to 0.41), which hides their feet.
        for (var i = 0; i < 4; i++) look.On("Head").Prism(V(-0.15f + 0.1f * i, 0.38f, 0f), 0.05f, 0f, 0.18f, 4, p.Trim, Turn(0f, 0f, 15f - 10f * i));
        look.On("Head").Prism(V(0f, 0.35f, 0f), 0.24f, 0.24f, 0.06f, 8, ShapeMesh.Hex("#b0c4de"));
        look.On("Chest").Plate(V(0f, 0.3f, -0.26f), 0.7f, 0.5f, 0.04f, ShapeMesh.Hex("#e8f0f8"), Turn(10f));
        look.On("HandR").Prism(V(0f, -0.05f, 0.02f), 0.07f, 0.16f, 0.9f, 6, p.Trim, Turn(60f));
        look.BuiltInWeapon = true;
        look.Attack = MotionKind.Attack3;
        look.Skills = [MotionKind.Slam, MotionKind.Stomp];
        return look;
    }

    public static UnitLook Lich()
    {
        var p = Palette.Of("#2b1f3a", "#1a1326", "#d4af37", "#0e0a14", "#7dff6a");
        var bone = ShapeMesh.Hex("#e3dcc6");
        var look = Biped(new UnitLook(BipedRig.Instance, 1.7f), p, bone, head: 1f, bulk: 0.85f, limb: 0.7f);
        // The robe spans y -0.61 to 0.01, and the hem band at -0.6 is 0.02 wider and deeper, so it
        // shows all round the bottom edge.
        look.On("Hips").Box(V(0f, -0.3f, 0f), V(0.8f, 0.62f, 0.62f), p.Main, top: 0.55f).Box(V(0f, -0.6f, 0f), V(0.82f, 0.05f, 0.64f), p.Trim);
        look.On("Chest").Box(V(0f, 0.4f, -0.06f), V(0.7f, 0.22f, 0.5f), p.Second, top: 1.5f);
        look.On("Head").Box(V(0f, 0.1f, 0.21f), V(0.26f, 0.06f, 0.02f), p.Dark);
        for (var i = 0; i < 5; i++) look.On("Head").Prism(V(-0.18f + 0.09f * i, 0.42f, 0f), 0.05f, 0f, 0.2f + 0.08f * (i % 2), 4, p.Trim);
        // The staff runs from y -0.4 up to 1.1, and the orb's lower edge at 1.04 overlaps it,
        // leaving no gap.
        look.On("HandR").Prism(V(0f, -0.4f, 0.02f), 0.035f, 0.035f, 1.5f, 5, ShapeMesh.Hex("#4a3a2a")).Sphere(V(0f, 1.16f, 0.02f), V(0.24f, 0.24f, 0.24f), p.Eyes, 6, 4);
        // Shares the orb's height of 1.16 and has to move with it if the staff's length changes.
        look.Point("Muzzle", "HandR", 0f, 1.16f, 0.1f);
        look.Skills = [MotionKind.CastUp, MotionKind.CastForward];
        return look;
    }

    public static UnitLook Demon()
    {
        var p = Palette.Of("#2a1416", "#4a1c20", "#ff5a1f", "#120708", "#ffd400");
        var skin = ShapeMesh.Hex("#a8231f");
        var look = Biped(new UnitLook(BipedRig.Instance, 2.2f), p, skin, head: 0.9f, bulk: 1.35f, limb: 1.2f, hands: p.Main);
        look.On("Head").Prism(V(-0.18f, 0.36f, 0f), 0.09f, 0f, 0.55f, 5, ShapeMesh.Hex("#e8dcc0"), Turn(-40f, 0f, 50f)).Prism(V(0.18f, 0.36f, 0f), 0.09f, 0f, 0.55f, 5, ShapeMesh.Hex("#e8dcc0"), Turn(-40f, 0f, -50f));
        look.On("Chest").Plate(V(-0.62f, 0.36f, -0.26f), 1.1f, 0.7f, 0.04f, p.Second, Turn(0f, 25f, -25f), top: 0.25f)
            .Plate(V(0.62f, 0.36f, -0.26f), 1.1f, 0.7f, 0.04f, p.Second, Turn(0f, -25f, 25f), top: 0.25f)
            .Box(V(0f, 0.18f, 0.19f), V(0.24f, 0.24f, 0.03f), p.Trim);
        // The tail leaves the hips at y -0.06, z -0.14; turned by -120 degrees, its 0.8 length
        // ends near y -0.46, z -0.83, which is where the barb is put.
        look.On("Hips").Prism(V(0f, -0.06f, -0.14f), 0.06f, 0.03f, 0.8f, 5, skin, Turn(-120f)).Prism(V(0f, -0.45f, -0.8f), 0.1f, 0f, 0.2f, 3, p.Trim, Turn(-150f));
        look.BuiltInWeapon = true;
        look.Attack = MotionKind.Attack1;
        look.Skills = [MotionKind.CastUp, MotionKind.Leap];
        return look;
    }
}
