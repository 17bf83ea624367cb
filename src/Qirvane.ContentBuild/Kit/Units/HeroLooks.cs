/*
 * Builds the three hero classes, each in a base and a promoted form chosen by one flag. Every
 * method picks its palette and scale by the flag, lets Biped dress a new look on the shared biped
 * rig, sets seven skill motions and then adds the outfit bone by bone. The flag works in two ways:
 * it swaps colours and sizes inside parts that both forms have, and it switches on parts that only
 * the promoted form wears. Parts on a bone add up, so a later call for the same bone extends it
 * and replaces nothing.
 */
using static Qirvane.ContentBuild.Kit.Units.Bodies;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// The three classes and their promoted forms. The knight is broad, armoured, plumed and shielded; the duellist lean,
/// bare-armed, with a long headband; the blade mage robed under a tall pointed hat with an orb. Promoted forms keep
/// the outline and add gold, size and ornament.
/// </summary>
public static class HeroLooks
{
    public static UnitLook Warrior(bool promoted)
    {
        var p = promoted ? Palette.Of("#d8b04a", "#2d3f7a", "#f3ead2", "#4a3424", "#6fe6ff") : Palette.Of("#9aabc0", "#34466e", "#c9a24a", "#4a3a2a", "#1d2233");
        // The promoted form is 8 percent larger through the look's scale, so the offsets below are
        // written once and serve both forms.
        var look = Biped(new UnitLook(BipedRig.Instance, promoted ? 1.08f : 1f), p, skin: ShapeMesh.Hex("#f0c6a0"), bulk: 1.18f, limb: 1.08f,
            hands: p.Main);
        look.Skills = [MotionKind.Slam, MotionKind.Throw, MotionKind.Spin, MotionKind.Roar, MotionKind.Uppercut, MotionKind.Stomp, MotionKind.CastUp];
        // The helmet, visor plate and pauldrons take the same palette colour that Biped was given
        // for the hands, so the armour stays one metal in both forms.
        var steel = p.Main;
        // Helmet with a visor slit and a plume.
        look.On("Head").Box(V(0f, 0.3f, 0f), V(0.52f, 0.34f, 0.48f), steel, top: 0.85f)
            .Box(V(0f, 0.2f, 0.23f), V(0.46f, 0.2f, 0.05f), steel).Box(V(0f, 0.25f, 0.26f), V(0.34f, 0.05f, 0.02f), p.Dark)
            .Prism(V(0f, 0.44f, -0.02f), 0.07f, 0.03f, promoted ? 0.5f : 0.42f, 5, promoted ? p.Trim : ShapeMesh.Hex("#c23b32"), Turn(-40f));
        if (promoted)
            look.On("Head").Prism(V(-0.24f, 0.36f, 0f), 0.05f, 0f, 0.3f, 4, p.Trim, Turn(0f, 0f, 55f))
                .Prism(V(0.24f, 0.36f, 0f), 0.05f, 0f, 0.3f, 4, p.Trim, Turn(0f, 0f, -55f));
        // Tabard, belt and pauldrons.
        look.On("Chest").Box(V(0f, 0.12f, 0.19f), V(0.36f, 0.34f, 0.03f), p.Second).Box(V(0f, 0.14f, 0.205f), V(0.1f, 0.14f, 0.02f), p.Trim)
            .Box(V(0f, 0.16f, -0.225f), V(0.4f, 0.32f, 0.03f), p.Second).Box(V(0f, 0.18f, -0.242f), V(0.08f, 0.22f, 0.02f), p.Trim)
            .Box(V(0f, 0.2f, -0.242f), V(0.22f, 0.06f, 0.02f), p.Trim);
        look.On("Hips").Box(V(0f, 0.06f, 0f), V(0.56f, 0.08f, 0.36f), p.Trim).Box(V(0f, -0.18f, 0.16f), V(0.3f, 0.3f, 0.03f), p.Second, top: 1.2f);
        // Scales only the size of the shoulder pieces and not their offset: a width of 0.32
        // becomes 0.416 when promoted, growing evenly about the same centre.
        var pauldron = promoted ? 1.3f : 1f;
        look.On("ArmL").Sphere(V(-0.03f, 0.04f, 0f), V(0.32f, 0.24f, 0.32f) * pauldron, steel, 8, 4);
        look.On("ArmR").Sphere(V(0.03f, 0.04f, 0f), V(0.32f, 0.24f, 0.32f) * pauldron, steel, 8, 4);
        if (promoted)
        {
            look.On("ArmL").Prism(V(-0.12f, 0.12f, 0f), 0.05f, 0f, 0.22f, 4, p.Trim, Turn(0f, 0f, 30f));
            look.On("ArmR").Prism(V(0.12f, 0.12f, 0f), 0.05f, 0f, 0.22f, 4, p.Trim, Turn(0f, 0f, -30f));
        }
        // The shield on the left forearm, its face outwards.
        look.On("ForearmL").Plate(V(-0.14f, -0.16f, 0.02f), 0.06f, 0.56f, 0.46f, p.Second, top: 0.7f)
            .Box(V(-0.18f, -0.14f, 0.02f), V(0.03f, 0.3f, 0.12f), p.Trim).Box(V(-0.18f, -0.1f, 0.02f), V(0.03f, 0.1f, 0.3f), p.Trim);
        return look;
    }

    public static UnitLook Gladiator(bool promoted)
    {
        var p = promoted ? Palette.Of("#2a1f24", "#9c1f2a", "#e0b24a", "#2b1a12", "#ffb347") : Palette.Of("#c48a5c", "#a6342c", "#e8d3a0", "#5e4028", "#201810");
        // The base palette's first colour is this same value, so a new skin tone has to be changed
        // in both places. The promoted palette is dark there, while the skin stays as it is.
        var skin = ShapeMesh.Hex("#c48a5c");
        var look = Biped(new UnitLook(BipedRig.Instance, promoted ? 1.06f : 1f), p, skin: skin, head: 0.96f, bulk: 0.86f, limb: 0.9f);
        // This class sets its own combo, with a left-hand attack between two others; the other two
        // classes leave the combo alone.
        look.Combo = [MotionKind.Attack1, MotionKind.AttackLeft, MotionKind.Attack2];
        look.Skills = [MotionKind.Throw, MotionKind.Thrust, MotionKind.Dash, MotionKind.Roar, MotionKind.Leap, MotionKind.Guard, MotionKind.CastForward];
        var hair = promoted ? ShapeMesh.Hex("#f2f2f2") : ShapeMesh.Hex("#1b1412");
        // Spiked hair, a headband with long tails and a scarf over the mouth.
        var head = look.On("Head");
        // Five spikes run across the head from x -0.16 to 0.16. Their sideways lean goes from 20
        // through 0 to -20 degrees, so they fan out from the upright middle one, and their lengths
        // alternate between 0.22 and 0.26.
        for (var i = 0; i < 5; i++)
            head.Prism(V(-0.16f + 0.08f * i, 0.4f, -0.04f), 0.08f, 0f, 0.22f + 0.04f * (i % 2), 4, hair, Turn(-35f, 0f, 20f - 10f * i));
        head.Box(V(0f, 0.34f, 0f), V(0.47f, 0.07f, 0.43f), p.Second)
            .Plate(V(0.06f, 0.26f, -0.32f), 0.08f, 0.36f, 0.03f, p.Second, Turn(-55f, 10f)).Plate(V(-0.04f, 0.22f, -0.3f), 0.07f, 0.3f, 0.03f, p.Second, Turn(-45f, -15f))
            .Box(V(0f, 0.1f, 0.2f), V(0.46f, 0.14f, 0.05f), promoted ? p.Trim : p.Dark);
        // Bare torso crossed by a strap, a sash and a loincloth.
        look.On("Chest").Box(V(0f, 0.16f, 0f), V(0.56f, 0.38f, 0.34f), promoted ? p.Main : skin, top: 1.1f)
            .Box(V(0f, 0.16f, 0.01f), V(0.1f, 0.5f, 0.37f), p.Dark, Turn(0f, 0f, 35f));
        look.On("Spine").Box(V(0f, 0.04f, 0f), V(0.46f, 0.1f, 0.31f), p.Second);
        look.On("Hips").Plate(V(0f, -0.26f, 0.16f), 0.26f, 0.36f, 0.03f, p.Second, top: 1.3f).Plate(V(0f, -0.24f, -0.16f), 0.24f, 0.3f, 0.03f, p.Second, top: 1.3f);
        // Wrapped forearms; the promoted form adds a single great pauldron on the left.
        look.On("ForearmL").Prism(V(0f, -0.08f, 0f), 0.095f, 0.09f, 0.18f, 6, p.Trim, Down);
        look.On("ForearmR").Prism(V(0f, -0.08f, 0f), 0.095f, 0.09f, 0.18f, 6, p.Trim, Down);
        // The pauldron goes on one arm only, so unlike the paired parts it has no mirrored twin to
        // keep in step.
        if (promoted)
            look.On("ArmL").Sphere(V(-0.05f, 0.06f, 0f), V(0.4f, 0.28f, 0.38f), p.Second, 8, 4).Prism(V(-0.16f, 0.12f, 0f), 0.06f, 0f, 0.28f, 4, p.Trim, Turn(0f, 0f, 40f))
                .Prism(V(-0.1f, 0.16f, 0.08f), 0.05f, 0f, 0.22f, 4, p.Trim, Turn(0f, 0f, 20f));
        return look;
    }

    public static UnitLook MagicKnight(bool promoted)
    {
        var p = promoted ? Palette.Of("#1f6f78", "#e8e4f2", "#e3c25a", "#1a2233", "#b8fff6") : Palette.Of("#4b2f7a", "#2b1d4a", "#d9b24c", "#1d1528", "#8ef0ff");
        var look = Biped(new UnitLook(BipedRig.Instance, promoted ? 1.06f : 1f), p, skin: ShapeMesh.Hex("#e9c9b0"), head: 0.95f, bulk: 0.95f, limb: 0.92f,
            hands: p.Second);
        look.Skills = [MotionKind.CastForward, MotionKind.Slam, MotionKind.CastUp, MotionKind.Roar, MotionKind.Stomp, MotionKind.Spin, MotionKind.Guard];
        // Tall pointed hat with a brim and a band.
        var hatHeight = promoted ? 0.75f : 0.62f;
        // Cone and band both start at y 0.43. The band's radius of 0.245 against the cone's 0.24
        // keeps it just outside the cloth, and it stays level while the cone tips back 14 degrees.
        look.On("Head").Prism(V(0f, 0.4f, 0f), 0.4f, 0.38f, 0.04f, 10, p.Main)
            .Prism(V(0f, 0.43f, 0f), 0.24f, 0f, hatHeight, 8, p.Main, Turn(-14f))
            .Prism(V(0f, 0.43f, 0f), 0.245f, 0.23f, 0.07f, 8, p.Trim);
        if (promoted)
            look.On("Head").Sphere(V(0f, 0.56f, 0.19f), V(0.1f, 0.1f, 0.06f), p.Eyes, 6, 3);
        // A robe flaring to the knees, a high collar, and an orb over the left hand.
        look.On("Hips").Box(V(0f, -0.24f, 0f), V(0.72f, 0.5f, 0.56f), p.Main, top: 0.62f).Box(V(0f, -0.47f, 0f), V(0.74f, 0.05f, 0.58f), p.Trim);
        // Collar and front strip come first, then a back panel at z -0.195 and its emblem at
        // -0.21, far enough out to show. The emblem is a square turned 45 degrees to stand as a
        // diamond.
        look.On("Chest").Box(V(0f, 0.38f, -0.04f), V(0.5f, 0.16f, 0.4f), p.Second, top: 1.3f).Box(V(0f, 0.14f, 0.185f), V(0.08f, 0.36f, 0.03f), p.Trim)
            .Box(V(0f, 0.12f, -0.195f), V(0.5f, 0.44f, 0.03f), p.Second, top: 0.8f).Box(V(0f, 0.14f, -0.21f), V(0.14f, 0.14f, 0.02f), p.Eyes, Turn(0f, 0f, 45f));
        // The orb hangs from the hand bone, so it follows the hand in every motion. It shares the
        // eye colour.
        look.On("HandL").Sphere(V(0f, -0.2f, 0.08f), V(0.2f, 0.2f, 0.2f), p.Eyes, 6, 4);
        if (promoted)
            look.On("Chest").Prism(V(-0.42f, 0.5f, -0.1f), 0.06f, 0f, 0.24f, 4, p.Eyes).Prism(V(0.42f, 0.5f, -0.1f), 0.06f, 0f, 0.24f, 4, p.Eyes)
                .Sphere(V(0f, 0.62f, -0.3f), V(0.5f, 0.06f, 0.5f), p.Trim, 10, 2);
        return look;
    }
}
