/*
 * Builds the looks of the sixteen monsters, one public method each. A method makes a palette,
 * passes a new UnitLook with its rig and scale through a body plan method such as Biped or
 * Crawler, and then adds horns, tails, weapons and the like to named bones; the wraith alone skips
 * the plan and models its whole body here. Motions are set last and only where a monster departs
 * from what its look already has. Bone names depend on the rig, so the crown, for one, is used
 * only on plants and blobs. No state is shared between methods.
 */
using static Qirvane.ContentBuild.Kit.Units.Bodies;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// The sixteen monsters, four a world, each in its world's palette: the verdant vale's greens and browns, the ember
/// waste's reds and charcoal, the frost reach's whites and ice blues, the gloom keep's purples, bone and sickly green.
/// </summary>
public static class MonsterLooks
{
    public static UnitLook Sprout()
    {
        var p = Palette.Of("#5f9e3a", "#8fd14f", "#f2c94c", "#3b2a1a", "#1b1b1b");
        var look = Plant(new UnitLook(PlantRig.Instance, 0.75f), p, tree: false, girth: 1.1f);
        // Five petals at 72 degrees close the circle. Their pink is a literal, so the palette does
        // not reach it.
        for (var i = 0; i < 5; i++) look.On("Crown").Plate(V(0f, 0.22f, 0f), 0.14f, 0.04f, 0.34f, ShapeMesh.Hex("#e86a8a"), Turn(-20f, 72f * i), top: 0.4f);
        look.Attack = MotionKind.Attack1;
        return look;
    }

    public static UnitLook Boar()
    {
        var p = Palette.Of("#7a4e2d", "#a8784e", "#f0e6cc", "#2e1e12", "#111111");
        var look = Quadruped(new UnitLook(QuadrupedRig.Instance, 0.95f), p, length: 1.05f, bulk: 1.15f, snout: 1.1f, tail: 0.5f);
        look.On("Head").Prism(V(-0.12f, -0.06f, 0.34f), 0.03f, 0f, 0.16f, 4, p.Trim, Turn(-30f, 0f, 20f))
            .Prism(V(0.12f, -0.06f, 0.34f), 0.03f, 0f, 0.16f, 4, p.Trim, Turn(-30f, 0f, -20f))
            .Prism(V(-0.12f, 0.17f, 0f), 0.06f, 0f, 0.14f, 3, p.Main, Turn(-20f, 0f, 25f)).Prism(V(0.12f, 0.17f, 0f), 0.06f, 0f, 0.14f, 3, p.Main, Turn(-20f, 0f, -25f));
        // The bristles run back along the spine in steps of 0.14, from z 0.3 to -0.26.
        for (var i = 0; i < 5; i++) look.On("Body").Prism(V(0f, 0.2f, 0.3f - 0.14f * i), 0.06f, 0f, 0.18f, 3, p.Dark, Turn(-20f));
        look.Attack = MotionKind.Attack2;
        return look;
    }

    public static UnitLook Goblin()
    {
        var p = Palette.Of("#6b4f2a", "#4e6b2e", "#c0a060", "#3a2a18", "#ffd23f");
        var skin = ShapeMesh.Hex("#7fb34a");
        var look = Biped(new UnitLook(BipedRig.Instance, 0.78f), p, skin, head: 1.25f, bulk: 0.95f, limb: 0.9f);
        look.On("Head").Prism(V(-0.27f, 0.3f, 0f), 0.08f, 0f, 0.3f, 3, skin, Turn(0f, -20f, 75f)).Prism(V(0.27f, 0.3f, 0f), 0.08f, 0f, 0.3f, 3, skin, Turn(0f, 20f, -75f))
            .Prism(V(0f, 0.2f, 0.27f), 0.05f, 0f, 0.12f, 4, skin, Forward);
        // The club starts in the palm and is tipped 60 degrees forward. Its length of 0.55 ends
        // near y 0.23, z 0.52, so the knob at y 0.2, z 0.44 covers the tip; a new length or angle
        // means moving the knob too.
        look.On("HandR").Prism(V(0f, -0.05f, 0.04f), 0.05f, 0.1f, 0.55f, 6, ShapeMesh.Hex("#8b5a2b"), Turn(60f)).Sphere(V(0f, 0.2f, 0.44f), V(0.18f, 0.18f, 0.18f), ShapeMesh.Hex("#6e4424"), 6, 3);
        // Set on the looks here whose hands already carry a modelled weapon: this club, the
        // skeleton's blade and the ghoul's claws.
        look.BuiltInWeapon = true;
        look.Attack = MotionKind.Attack3;
        look.Skills = [MotionKind.Leap];
        return look;
    }

    public static UnitLook Wasp()
    {
        var p = Palette.Of("#f2c230", "#2a2a2a", "#d8f0ff", "#1a1a1a", "#c0392b");
        var look = Flyer(new UnitLook(FlyerRig.Instance, 0.75f), p, WingKind.Insect, span: 1.1f);
        look.On("Body").Box(V(0f, 0f, -0.05f), V(0.44f, 0.42f, 0.08f), p.Second).Box(V(0f, 0f, -0.2f), V(0.38f, 0.36f, 0.08f), p.Second);
        // The abdomen runs 0.2 backwards at -110 degrees and ends near y -0.07, z -0.19. The sting
        // starts at y -0.08, z -0.2 so that the two join without a gap.
        look.On("Tail").Prism(V(0f, 0f, 0f), 0.14f, 0.1f, 0.2f, 6, p.Main, Turn(-110f)).Prism(V(0f, -0.08f, -0.2f), 0.06f, 0f, 0.22f, 4, p.Dark, Turn(-120f));
        look.On("Head").Prism(V(-0.06f, 0.16f, 0.08f), 0.015f, 0.01f, 0.2f, 3, p.Dark, Turn(-30f, 0f, 20f)).Prism(V(0.06f, 0.16f, 0.08f), 0.015f, 0.01f, 0.2f, 3, p.Dark, Turn(-30f, 0f, -20f));
        return look;
    }

    public static UnitLook Scorpion()
    {
        var p = Palette.Of("#b5402e", "#e0804a", "#7a1f14", "#2a1410", "#ffd040");
        // WithAttack returns the look, which lets this plain crawler be built in a single
        // expression.
        return Crawler(new UnitLook(CrawlerRig.Instance, 0.95f), p, pincers: true, sting: true).WithAttack(MotionKind.Attack2);
    }

    public static UnitLook Imp()
    {
        var p = Palette.Of("#3a2626", "#5a2a2a", "#f0a030", "#1e1212", "#ffe066");
        var skin = ShapeMesh.Hex("#d9482b");
        var look = Biped(new UnitLook(BipedRig.Instance, 0.72f), p, skin, head: 1.2f, bulk: 0.85f, limb: 0.85f);
        look.On("Head").Prism(V(-0.14f, 0.42f, 0f), 0.06f, 0f, 0.24f, 4, p.Trim, Turn(-20f, 0f, 30f)).Prism(V(0.14f, 0.42f, 0f), 0.06f, 0f, 0.24f, 4, p.Trim, Turn(-20f, 0f, -30f));
        // Bat wings raised above the shoulders, so that they show from the front; pointed ears.
        look.On("Chest").Plate(V(-0.42f, 0.5f, -0.24f), 0.7f, 0.5f, 0.03f, p.Second, Turn(0f, 25f, -35f), top: 0.25f)
            .Plate(V(0.42f, 0.5f, -0.24f), 0.7f, 0.5f, 0.03f, p.Second, Turn(0f, -25f, 35f), top: 0.25f)
            .Prism(V(-0.2f, 0.4f, -0.22f), 0.03f, 0.02f, 0.62f, 4, p.Dark, Turn(0f, 0f, 55f)).Prism(V(0.2f, 0.4f, -0.22f), 0.03f, 0.02f, 0.62f, 4, p.Dark, Turn(0f, 0f, -55f));
        look.On("Head").Prism(V(-0.27f, 0.28f, 0f), 0.06f, 0f, 0.2f, 3, skin, Turn(0f, -10f, 80f)).Prism(V(0.27f, 0.28f, 0f), 0.06f, 0f, 0.2f, 3, skin, Turn(0f, 10f, -80f))
            .Box(V(0f, 0.1f, 0.205f), V(0.2f, 0.04f, 0.02f), p.Dark);
        // The tail leaves the hips at y -0.06 and runs 0.5 down and back, ending near y -0.38, z
        // -0.52. The barb starts a little before that, at z -0.46, so it overlaps the tail end.
        look.On("Hips").Prism(V(0f, -0.06f, -0.14f), 0.04f, 0.02f, 0.5f, 4, skin, Turn(-130f)).Prism(V(0f, -0.38f, -0.46f), 0.07f, 0f, 0.12f, 3, p.Trim, Turn(-150f));
        look.Skills = [MotionKind.CastForward];
        return look;
    }

    public static UnitLook Magma()
    {
        var p = Palette.Of("#3b2b28", "#ff7a1a", "#ffc24a", "#ff3b1a", "#ffe36e");
        var look = Blob(new UnitLook(BlobRig.Instance, 0.9f), p, width: 1.05f);
        // The index is used directly as radians, so the glowing cracks stand about 57 degrees
        // apart and the six span 286 degrees, not an even ring. Their heights repeat 0.45, 0.55
        // and 0.65, while their own turn goes in steps of 40 degrees.
        for (var i = 0; i < 6; i++) look.On("Body").Box(V(MathF.Cos(i) * 0.38f, 0.45f + 0.1f * (i % 3), MathF.Sin(i) * 0.36f), V(0.08f, 0.24f, 0.08f), p.Second, Turn(0f, 40f * i, 20f));
        // Three spikes at x -0.16, 0 and 0.16; the odd index makes the middle one taller, 0.42
        // against 0.3.
        for (var i = 0; i < 3; i++) look.On("Crown").Prism(V(-0.16f + 0.16f * i, -0.06f, 0f), 0.1f, 0f, 0.3f + 0.12f * (i % 2), 5, p.Trim);
        return look;
    }

    public static UnitLook Hound()
    {
        var p = Palette.Of("#2e2626", "#4a3a36", "#ff7a1a", "#150f0f", "#ffdd33");
        var look = Quadruped(new UnitLook(QuadrupedRig.Instance, 0.9f), p, length: 1.05f, bulk: 0.9f, snout: 1.2f, tail: 1.2f);
        // Six flames run back along the neck from z 0.04 to -0.26, alternating the palette's trim
        // with a fixed yellow.
        for (var i = 0; i < 6; i++) look.On("Neck").Prism(V(0f, 0.1f, 0.04f - 0.06f * i), 0.06f, 0f, 0.24f, 3, i % 2 == 0 ? p.Trim : ShapeMesh.Hex("#ffc24a"), Turn(-50f));
        look.On("Head").Prism(V(-0.1f, 0.16f, 0f), 0.05f, 0f, 0.18f, 3, p.Main, Turn(-15f, 0f, 15f)).Prism(V(0.1f, 0.16f, 0f), 0.05f, 0f, 0.18f, 3, p.Main, Turn(-15f, 0f, -15f));
        look.On("Tail").Prism(V(0f, -0.02f, -0.3f), 0.08f, 0f, 0.22f, 4, p.Trim, Turn(-100f));
        return look;
    }

    public static UnitLook Yeti()
    {
        var p = Palette.Of("#eef3f7", "#d6e2ec", "#7fb3d5", "#5d6d9e", "#1d3557");
        // Skin and hands are given the same blue as two separate literals; change both to keep
        // face and hands alike.
        var look = Biped(new UnitLook(BipedRig.Instance, 1.12f), p, ShapeMesh.Hex("#8fb8de"), head: 0.95f, bulk: 1.4f, limb: 1.35f, hands: ShapeMesh.Hex("#8fb8de"));
        look.On("Head").Sphere(V(0f, 0.3f, -0.04f), V(0.56f, 0.4f, 0.5f), p.Main, 8, 4).Prism(V(-0.2f, 0.42f, 0f), 0.05f, 0f, 0.18f, 4, p.Dark, Turn(0f, 0f, 40f))
            .Prism(V(0.2f, 0.42f, 0f), 0.05f, 0f, 0.18f, 4, p.Dark, Turn(0f, 0f, -40f));
        look.On("Chest").Sphere(V(0f, 0.22f, -0.04f), V(0.86f, 0.56f, 0.5f), p.Main, 8, 4);
        look.Attack = MotionKind.Attack3;
        return look;
    }

    public static UnitLook Wolf()
    {
        var p = Palette.Of("#7d8fa6", "#eef2f6", "#c8d6e5", "#2c3440", "#9be7ff");
        var look = Quadruped(new UnitLook(QuadrupedRig.Instance, 0.9f), p, length: 1.1f, bulk: 0.9f, snout: 1.25f, tail: 1.3f);
        look.On("Head").Prism(V(-0.1f, 0.16f, -0.02f), 0.06f, 0f, 0.2f, 3, p.Main, Turn(-10f, 0f, 15f)).Prism(V(0.1f, 0.16f, -0.02f), 0.06f, 0f, 0.2f, 3, p.Main, Turn(-10f, 0f, -15f));
        look.On("Tail").Sphere(V(0f, -0.12f, -0.22f), V(0.16f, 0.16f, 0.36f), p.Second, 6, 3, Turn(-30f));
        look.On("Neck").Sphere(V(0f, 0.02f, 0.04f), V(0.4f, 0.34f, 0.3f), p.Second, 6, 3);
        return look;
    }

    public static UnitLook IceBat()
    {
        var p = Palette.Of("#a9c9e8", "#e8f4ff", "#6fa8dc", "#34495e", "#e0f7ff");
        var look = Flyer(new UnitLook(FlyerRig.Instance, 0.8f), p, WingKind.Bat, span: 1.2f, body: 0.9f);
        look.On("Head").Prism(V(-0.1f, 0.14f, 0f), 0.07f, 0f, 0.24f, 3, p.Main, Turn(0f, 0f, 25f)).Prism(V(0.1f, 0.14f, 0f), 0.07f, 0f, 0.24f, 3, p.Main, Turn(0f, 0f, -25f))
            .Prism(V(-0.05f, -0.04f, 0.17f), 0.02f, 0f, 0.08f, 3, p.Second, Down).Prism(V(0.05f, -0.04f, 0.17f), 0.02f, 0f, 0.08f, 3, p.Second, Down);
        return look;
    }

    public static UnitLook Frost()
    {
        var p = Palette.Of("#bfe3f5", "#f2fbff", "#7fc8f8", "#3d5a80", "#1d3557");
        var look = Blob(new UnitLook(BlobRig.Instance, 0.85f), p, width: 0.95f, height: 1.1f);
        // A step of 1.26 radians is close to a fifth of a circle, so five crystals make an even
        // ring of radius 0.16. The turn reuses the same sine and cosine to lean each one 25
        // degrees away from the centre: the first, at x 0.16, gets a third angle of -25 and tips
        // towards positive x. Lengths alternate between 0.34 and 0.44.
        for (var i = 0; i < 5; i++) look.On("Crown").Prism(V(MathF.Cos(i * 1.26f) * 0.16f, -0.1f, MathF.Sin(i * 1.26f) * 0.16f), 0.08f, 0f, 0.34f + 0.1f * (i % 2), 4, p.Trim, Turn(MathF.Sin(i * 1.26f) * 25f, 0f, -MathF.Cos(i * 1.26f) * 25f));
        look.Skills = [MotionKind.Roar];
        return look;
    }

    public static UnitLook Skeleton()
    {
        var p = Palette.Of("#e6dfcc", "#cfc6ad", "#8a7a5a", "#4a4238", "#9acd32");
        var look = Biped(new UnitLook(BipedRig.Instance, 0.9f), p, ShapeMesh.Hex("#e6dfcc"), head: 1.05f, bulk: 0.7f, limb: 0.6f);
        look.On("Chest").Box(V(0f, 0.16f, 0.1f), V(0.5f, 0.05f, 0.2f), p.Dark).Box(V(0f, 0.06f, 0.1f), V(0.46f, 0.05f, 0.2f), p.Dark);
        look.On("Head").Box(V(0f, 0.1f, 0.21f), V(0.26f, 0.06f, 0.02f), p.Dark);
        // Blade and crossguard share the turn of -60 degrees; tilt one without the other and the
        // sword comes apart.
        look.On("HandR").Plate(V(0f, 0f, 0.35f), 0.05f, 0.08f, 0.62f, ShapeMesh.Hex("#8c8f96"), Turn(-60f)).Box(V(0f, 0f, 0.03f), V(0.22f, 0.04f, 0.05f), p.Trim, Turn(-60f));
        look.BuiltInWeapon = true;
        return look;
    }

    public static UnitLook Spider()
    {
        var p = Palette.Of("#3b2a4a", "#5c3f73", "#9acd32", "#1a1222", "#d7263d");
        var look = Crawler(new UnitLook(CrawlerRig.Instance, 0.95f), p, pincers: false, sting: false);
        // The abdomen is 0.5 high about y 0.04, so its top is near 0.29 and the marking at 0.3
        // lies on the surface instead of inside it.
        look.On("Tail").Sphere(V(0f, 0.04f, -0.22f), V(0.62f, 0.5f, 0.62f), p.Main, 8, 5, belly: p.Second).Box(V(0f, 0.3f, -0.2f), V(0.16f, 0.03f, 0.3f), p.Trim);
        look.On("Head").Box(V(-0.05f, 0.1f, 0.12f), V(0.04f, 0.04f, 0.03f), p.Eyes).Box(V(0.05f, 0.1f, 0.12f), V(0.04f, 0.04f, 0.03f), p.Eyes);
        return look;
    }

    public static UnitLook Wraith()
    {
        var p = Palette.Of("#2e2440", "#463a5e", "#7a5ea8", "#120e1a", "#8dff8a");
        // No body plan method runs on this look, so it has only the parts and the point added
        // below; a bone left out here stays bare.
        var look = new UnitLook(FlyerRig.Instance, 0.95f);
        // The robe starts 0.8 below the body bone and narrows upwards over a length of 1, shading
        // from the main colour to the second, so the wraith has a hem in place of legs.
        look.On("Body").Prism(V(0f, -0.8f, 0f), 0.38f, 0.16f, 1f, 7, p.Main, tipColour: p.Second);
        look.On("Head").Prism(V(0f, -0.06f, -0.04f), 0.2f, 0.02f, 0.42f, 6, p.Second, Turn(-15f)).Box(V(0f, 0.04f, 0.1f), V(0.24f, 0.2f, 0.1f), p.Dark)
            .Box(V(-0.06f, 0.06f, 0.16f), V(0.05f, 0.04f, 0.02f), p.Eyes).Box(V(0.06f, 0.06f, 0.16f), V(0.05f, 0.04f, 0.02f), p.Eyes);
        // The sleeves hang on the flyer's wing bones, so whatever motion beats the wings moves the
        // arms. They are mirrored through the third angle, 80 and -80.
        look.On("WingL").Prism(V(0f, 0f, 0f), 0.08f, 0.03f, 0.5f, 5, p.Second, Turn(30f, 0f, 80f));
        look.On("WingR").Prism(V(0f, 0f, 0f), 0.08f, 0.03f, 0.5f, 5, p.Second, Turn(30f, 0f, -80f));
        // Placed on the head bone just ahead of the eyes, which sit at z 0.16, so the point moves
        // with the head.
        look.Point("Muzzle", "Head", 0f, 0.04f, 0.2f);
        look.Skills = [MotionKind.CastForward];
        return look;
    }

    public static UnitLook Ghoul()
    {
        var p = Palette.Of("#4a4f3a", "#3a3540", "#9acd32", "#1e1a22", "#d7ff5a");
        var skin = ShapeMesh.Hex("#8a9a78");
        var look = Biped(new UnitLook(BipedRig.Instance, 0.95f), p, skin, head: 0.9f, bulk: 0.9f, limb: 0.85f);
        // Moves the head and both arms forward for a stoop, which the hump on the chest completes
        // from behind. Motion.Build writes positions only for a plan's shifted bones, starting
        // from the skeleton's rest, so check that set before placing another bone.
        look.Place("Head", 0f, 0.36f, 0.14f).Place("ArmL", -0.38f, 0.26f, 0.08f).Place("ArmR", 0.38f, 0.26f, 0.08f);
        look.On("Chest").Sphere(V(0f, 0.34f, -0.12f), V(0.5f, 0.3f, 0.36f), p.Main, 6, 3);
        // Three claws for each hand at x -0.05, 0 and 0.05. The row is symmetrical, so both hands
        // use the same offsets, and the turn of 160 degrees points the claws down and slightly
        // forward.
        foreach (var hand in new[] { "HandL", "HandR" })
            for (var i = 0; i < 3; i++) look.On(hand).Prism(V(-0.05f + 0.05f * i, -0.1f, 0.05f), 0.025f, 0f, 0.2f, 3, p.Trim, Turn(160f));
        look.BuiltInWeapon = true;
        look.Attack = MotionKind.Attack2;
        return look;
    }
}
