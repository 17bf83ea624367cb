/*
 * Draws the basic shape of each kind of body by adding boxes, prisms, balls and plates to named
 * bones of a UnitLook. Each builder takes the look, fills it in, sets its Muzzle point and hands
 * the same look back, so the caller can go on adding to it. Positions are local to a bone, which
 * means the bone names must match the skeleton of the rig in use. Paired parts are drawn once with
 * a sign, -1 for left and 1 for right, and the builders share nothing but the small rotation and
 * vector helpers.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// The plain body of each plan, drawn on its bones in a palette; a unit's look adds its own gear and features on top.
/// Limbs are prisms hanging from their joints; heads and bodies are boxes and faceted balls.
/// </summary>
public static class Bodies
{
    /// <summary>Points a prism, which grows along local up, downwards.</summary>
    public static readonly Rotation Down = Rotation.Euler(180f, 0f, 0f);

    /// <summary>
    /// Tips local up onto positive Z, the side where faces and eyes are drawn.
    /// </summary>
    public static readonly Rotation Forward = Rotation.Euler(90f, 0f, 0f);

    public static readonly Rotation Back = Rotation.Euler(-90f, 0f, 0f);

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Angles are in degrees. For a prism, pitch 0 points up, 90 forwards, 180 down and -90
    /// backwards, so a tail at -120 runs back and somewhat down.
    /// </summary>
    public static Rotation Turn(float pitch, float yaw = 0f, float roll = 0f) => Rotation.Euler(pitch, yaw, roll);

    /// <summary>
    /// Torso, big head with eyes, arms and legs. <paramref name="skin"/> shows at the head, forearms and hands,
    /// the palette's main colour is the top, the second the legs, the dark the boots.
    /// </summary>
    public static UnitLook Biped(UnitLook look, Palette p, Colour skin, float head = 1f, float bulk = 1f, float limb = 1f, Colour? hands = null)
    {
        look.On("Hips").Box(V(0f, -0.03f, 0f), V(0.46f * bulk, 0.24f, 0.3f), p.Second);
        // Bulk widens the torso freely, but its effect on depth is capped: a bulk of 1.5 makes the
        // spine 0.66 wide yet only 0.322 deep. The chest has a cap of its own, 1.2.
        look.On("Spine").Box(V(0f, 0.14f, 0f), V(0.44f * bulk, 0.3f, 0.28f * Math.Min(bulk, 1.15f)), p.Main, top: 1.1f);
        look.On("Chest").Box(V(0f, 0.16f, 0f), V(0.62f * bulk, 0.4f, 0.36f * Math.Min(bulk, 1.2f)), p.Main, top: 1.1f)
            .Prism(V(0f, 0.34f, 0f), 0.09f, 0.08f, 0.1f, 6, skin);
        // Offsets and sizes both scale with head, so a large head grows from the neck joint and
        // the eyes stay on its front face.
        look.On("Head").Box(V(0f, 0.22f * head, 0.01f), V(0.44f, 0.42f, 0.4f) * head, skin)
            .Box(V(-0.1f * head, 0.24f * head, 0.21f * head), V(0.07f, 0.09f, 0.02f) * head, p.Eyes)
            .Box(V(0.1f * head, 0.24f * head, 0.21f * head), V(0.07f, 0.09f, 0.02f) * head, p.Eyes);
        foreach (var side in new[] { "L", "R" })
        {
            // Limb thickens the arm but leaves its length alone, because the joints do not move.
            // The prism runs from 0.05 above the shoulder to 0.29 below it and meets the forearm,
            // which starts 0.02 above an elbow 0.3 down.
            look.On("Arm" + side).Prism(V(0f, 0.05f, 0f), 0.1f * limb, 0.085f * limb, 0.34f, 6, p.Main, Down);
            look.On("Forearm" + side).Prism(V(0f, 0.02f, 0f), 0.085f * limb, 0.075f * limb, 0.28f, 6, skin, Down);
            // Without a hands colour the hands match the skin; passing one gives the look of
            // gloves.
            look.On("Hand" + side).Box(V(0f, -0.05f, 0.01f), V(0.14f, 0.14f, 0.15f) * limb, hands ?? skin);
            look.On("Leg" + side).Prism(V(0f, 0.04f, 0f), 0.12f * limb, 0.1f * limb, 0.4f, 6, p.Second, Down);
            look.On("Shin" + side).Prism(V(0f, 0.02f, 0f), 0.1f * limb, 0.09f * limb, 0.32f, 6, p.Dark, Down);
            look.On("Foot" + side).Box(V(0f, 0.0f, 0.05f), V(0.17f, 0.1f, 0.28f) * limb, p.Dark, top: 0.9f);
        }
        // BipedRig.MuzzleBone names the same hand.
        look.Point("Muzzle", "HandR", 0f, -0.12f, 0.1f);
        return look;
    }

    /// <summary>A barrel body, a neck, a head with a snout, four legs with paws, a tail.</summary>
    public static UnitLook Quadruped(UnitLook look, Palette p, float length = 1f, float bulk = 1f, float snout = 1f, float tail = 1f)
    {
        look.On("Body").Sphere(V(0f, 0.02f, -0.02f), V(0.5f * bulk, 0.44f * bulk, 0.95f * length), p.Main, 8, 5, belly: p.Second);
        look.On("Neck").Prism(V(0f, -0.08f, -0.06f), 0.17f * bulk, 0.14f * bulk, 0.26f, 6, p.Main, Turn(40f));
        // The snout and nose move forwards with snout, keeping the nose at the tip: its Z is 0.38
        // at 1 and 0.545 at 1.5. The eyes stay put.
        look.On("Head").Box(V(0f, 0.04f, 0.04f), V(0.32f, 0.28f, 0.3f) * bulk, p.Main)
            .Box(V(0f, -0.02f, 0.2f * snout + 0.06f), V(0.2f, 0.16f, 0.22f * snout) * bulk, p.Second)
            .Box(V(0f, 0.02f, 0.33f * snout + 0.05f), V(0.08f, 0.06f, 0.03f), p.Dark)
            .Box(V(-0.1f, 0.1f, 0.18f), V(0.06f, 0.06f, 0.03f), p.Eyes)
            .Box(V(0.1f, 0.1f, 0.18f), V(0.06f, 0.06f, 0.03f), p.Eyes);
        look.On("Jaw").Box(V(0f, -0.02f, 0.1f * snout), V(0.16f, 0.06f, 0.2f * snout) * bulk, p.Dark);
        look.On("Tail").Prism(V(0f, 0f, 0f), 0.07f, 0.03f, 0.34f * tail, 5, p.Main, Turn(-120f));
        // F or B picks front or back and L or R the side, giving bone names such as LegFL and
        // PawBR.
        foreach (var leg in new[] { "FL", "FR", "BL", "BR" })
        {
            look.On("Leg" + leg).Prism(V(0f, 0.04f, 0f), 0.11f * bulk, 0.08f * bulk, 0.3f, 6, p.Main, Down);
            look.On("Paw" + leg).Prism(V(0f, 0.02f, 0f), 0.075f * bulk, 0.07f * bulk, 0.22f, 6, p.Second, Down)
                .Box(V(0f, -0.26f, 0.03f), V(0.14f, 0.08f, 0.18f) * bulk, p.Dark);
        }
        look.Point("Muzzle", "Jaw", 0f, 0f, 0.25f);
        return look;
    }

    /// <summary>
    /// Selects the wing shapes drawn by Flyer; Wisp has no case of its own there and is drawn by
    /// the default branch.
    /// </summary>
    public enum WingKind { Insect, Bat, Feather, Wisp }

    /// <summary>A round body, a head, two wings of a kind, a tail and little dangling legs.</summary>
    public static UnitLook Flyer(UnitLook look, Palette p, WingKind wings, float span = 1f, float body = 1f)
    {
        look.On("Body").Sphere(V(0f, 0f, 0f), V(0.42f, 0.4f, 0.5f) * body, p.Main, 8, 5, belly: p.Second);
        look.On("Head").Sphere(V(0f, 0.04f, 0.06f), V(0.32f, 0.3f, 0.3f) * body, p.Main)
            .Box(V(-0.08f, 0.08f, 0.2f * body), V(0.07f, 0.08f, 0.03f), p.Eyes)
            .Box(V(0.08f, 0.08f, 0.2f * body), V(0.07f, 0.08f, 0.03f), p.Eyes);
        // Left is negative X, so the sign mirrors X offsets, yaw and roll, while pitch needs no
        // change.
        foreach (var (side, sign) in new[] { ("L", -1f), ("R", 1f) })
        {
            var wing = look.On("Wing" + side);
            switch (wings)
            {
                case WingKind.Insect:
                    wing.Plate(V(sign * 0.32f * span, 0.08f, -0.05f), 0.6f * span, 0.06f, 0.24f, p.Trim, Turn(0f, sign * 15f, sign * 10f), top: 0.6f);
                    wing.Plate(V(sign * 0.24f * span, 0.02f, -0.2f), 0.4f * span, 0.05f, 0.16f, p.Trim, Turn(0f, sign * 35f, sign * 5f), top: 0.6f);
                    break;
                case WingKind.Bat:
                    wing.Plate(V(sign * 0.36f * span, 0.02f, -0.02f), 0.72f * span, 0.04f, 0.4f, p.Trim, Turn(0f, 0f, sign * 5f), top: 0.4f);
                    // The strut along the bat wing: a roll of -90 times the sign points it
                    // outwards on either side, and it shares the membrane's 0.72 * span so both
                    // end together.
                    wing.Prism(V(0f, 0.02f, 0.1f), 0.03f, 0.02f, 0.72f * span, 4, p.Dark, Turn(0f, 0f, -sign * 90f));
                    break;
                case WingKind.Feather:
                    // Four feathers step outwards at 0.14, 0.27, 0.4 and 0.53 times span. Each is
                    // shorter, lower, further back and turned 8 degrees more than the one before,
                    // from 0.34 down to 0.22 long, in alternating colours.
                    for (var i = 0; i < 4; i++)
                        wing.Plate(V(sign * (0.14f + 0.13f * i) * span, 0.02f - 0.02f * i, -0.04f - 0.05f * i), 0.22f * span, 0.05f, 0.34f - 0.04f * i,
                            i % 2 == 0 ? p.Trim : p.Main, Turn(0f, sign * (8f * i), 0f));
                    break;
                // Takes Wisp and any other value, so a newly added kind gets a soft puff until it
                // has its own case.
                default:
                    wing.Sphere(V(sign * 0.24f * span, 0.02f, 0f), V(0.34f, 0.12f, 0.22f) * span, p.Trim, 6, 3);
                    break;
            }
        }
        look.On("Tail").Prism(V(0f, 0f, 0f), 0.1f * body, 0.02f, 0.3f, 5, p.Second, Turn(-110f));
        look.On("LegL").Prism(V(0f, 0f, 0f), 0.03f, 0.02f, 0.16f, 4, p.Dark, Down);
        look.On("LegR").Prism(V(0f, 0f, 0f), 0.03f, 0.02f, 0.16f, 4, p.Dark, Down);
        look.Point("Muzzle", "Head", 0f, 0.02f, 0.22f);
        return look;
    }

    /// <summary>A wide lump with a lighter belly and a face of two eyes and a mouth.</summary>
    public static UnitLook Blob(UnitLook look, Palette p, float width = 1f, float height = 1f)
    {
        // At height 1 the ball is centred at 0.42 and 0.86 tall, so its top meets the Crown bone
        // of BlobRig at 0.85. That bone is fixed, so another height moves the top away from it.
        look.On("Body").Sphere(V(0f, 0.42f * height, 0f), V(0.95f * width, 0.86f * height, 0.9f * width), p.Main, 10, 6, belly: p.Second)
            .Box(V(0f, 0.05f, 0f), V(0.8f * width, 0.1f, 0.75f * width), p.Second);
        look.On("Face").Box(V(-0.14f, 0.06f, 0.02f), V(0.12f, 0.16f, 0.04f), p.Eyes).Box(V(0.14f, 0.06f, 0.02f), V(0.12f, 0.16f, 0.04f), p.Eyes)
            .Box(V(0f, -0.14f, 0.0f), V(0.22f, 0.06f, 0.04f), p.Dark);
        look.Point("Muzzle", "Face", 0f, -0.1f, 0.12f);
        return look;
    }

    /// <summary>A flat shell, a head, six bent legs, optional pincers and a curled tail with a sting.</summary>
    public static UnitLook Crawler(UnitLook look, Palette p, bool pincers, bool sting, float bulk = 1f)
    {
        look.On("Body").Sphere(V(0f, 0.04f, -0.02f), V(0.62f, 0.32f, 0.78f) * bulk, p.Main, 8, 4, belly: p.Second);
        look.On("Head").Box(V(0f, 0f, 0.04f), V(0.34f, 0.2f, 0.22f) * bulk, p.Main)
            .Box(V(-0.08f, 0.07f, 0.15f * bulk), V(0.06f, 0.06f, 0.03f), p.Eyes).Box(V(0.08f, 0.07f, 0.15f * bulk), V(0.06f, 0.06f, 0.03f), p.Eyes);
        foreach (var (side, sign) in new[] { ("L", -1f), ("R", 1f) })
        {
            // Legs are numbered from 1 to match names such as Leg1L. The upper part rises outwards
            // and ends near 0.32 across and 0.12 up, where the second prism starts; that one drops
            // steeply and leans slightly back in.
            for (var i = 1; i <= 3; i++)
                look.On($"Leg{i}{side}").Prism(V(0f, 0f, 0f), 0.06f, 0.045f, 0.34f, 4, p.Dark, Turn(0f, 0f, -sign * 70f))
                    .Prism(V(sign * 0.32f, 0.1f, 0f), 0.045f, 0.02f, 0.5f, 4, p.Dark, Turn(0f, 0f, 160f * sign));
            if (pincers)
                look.On("Pincer" + side).Prism(V(0f, 0f, 0f), 0.07f, 0.06f, 0.22f, 5, p.Main, Forward)
                    .Box(V(sign * 0.02f, 0f, 0.3f), V(0.16f, 0.12f, 0.18f), p.Trim).Prism(V(-sign * 0.03f, 0f, 0.38f), 0.04f, 0f, 0.16f, 4, p.Trim, Forward);
            else
                look.On("Pincer" + side).Prism(V(0f, 0f, 0f), 0.04f, 0f, 0.16f, 4, p.Dark, Turn(120f, sign * -15f));
        }
        // Without a sting nothing is drawn on Tail, Tail2 or Sting. Pincers differ: when they are
        // off, their bones still get small fangs.
        if (sting)
        {
            look.On("Tail").Prism(V(0f, 0f, 0f), 0.1f, 0.085f, 0.26f, 6, p.Main);
            look.On("Tail2").Prism(V(0f, 0f, 0f), 0.085f, 0.07f, 0.24f, 6, p.Main);
            look.On("Sting").Sphere(V(0f, 0.04f, 0f), V(0.14f, 0.14f, 0.14f), p.Trim, 6, 4).Prism(V(0f, 0.06f, 0.04f), 0.04f, 0f, 0.2f, 4, p.Dark, Turn(60f));
        }
        look.Point("Muzzle", "Head", 0f, 0f, 0.2f);
        return look;
    }

    /// <summary>A stalk or trunk with a crown, two leaves, two branches and little root feet; a tree when <paramref name="tree"/>.</summary>
    public static UnitLook Plant(UnitLook look, Palette p, bool tree, float girth = 1f)
    {
        look.On("Stalk").Prism(V(0f, -0.1f, 0f), 0.18f * girth, 0.14f * girth, 0.5f, 6, p.Main);
        look.On("Trunk").Prism(V(0f, 0f, 0f), 0.15f * girth, 0.12f * girth, 0.55f, 6, p.Main);
        if (tree)
            look.On("Crown").Sphere(V(0f, 0.22f, 0f), V(0.9f, 0.7f, 0.85f) * girth, p.Second, 8, 5).Sphere(V(0.25f, 0.45f, -0.1f), V(0.5f, 0.45f, 0.5f) * girth, p.Trim, 6, 4);
        else
            look.On("Crown").Sphere(V(0f, 0.1f, 0f), V(0.46f, 0.4f, 0.44f) * girth, p.Trim, 8, 4).Prism(V(0f, 0.26f, 0f), 0.05f, 0f, 0.2f, 4, p.Second);
        // A tree wears its face on the trunk and a smaller plant on its crown. The depth scales
        // with girth so that the features stay at the surface as the part thickens.
        var face = tree ? "Trunk" : "Crown";
        var fy = tree ? 0.36f : 0.08f;
        var fz = tree ? 0.13f * girth : 0.21f * girth;
        look.On(face).Box(V(-0.07f, fy, fz), V(0.06f, 0.08f, 0.03f), p.Eyes).Box(V(0.07f, fy, fz), V(0.06f, 0.08f, 0.03f), p.Eyes)
            .Box(V(0f, fy - 0.1f, fz), V(0.1f, 0.04f, 0.03f), p.Dark);
        foreach (var (side, sign) in new[] { ("L", -1f), ("R", 1f) })
        {
            look.On("Leaf" + side).Plate(V(sign * 0.18f, 0.02f, 0f), 0.36f, 0.04f, 0.2f, p.Second, Turn(0f, 0f, sign * -10f), top: 0.5f);
            // The branch leans 60 degrees outwards, and its tip comes to about 0.36 across and
            // 0.21 up, inside the leaf ball.
            look.On("Branch" + side).Prism(V(0f, 0f, 0f), 0.06f * girth, 0.035f * girth, 0.42f, 5, p.Main, Turn(0f, 0f, -sign * 60f))
                .Sphere(V(sign * 0.38f, 0.22f, 0f), V(0.2f, 0.18f, 0.2f) * girth, p.Second, 6, 3);
            look.On("Root" + side).Prism(V(0f, 0.04f, 0f), 0.07f, 0.02f, 0.26f, 4, p.Dark, Turn(0f, sign * 20f, -sign * 110f));
        }
        // Stays on Crown for both forms, even though a tree's face is on its trunk.
        look.Point("Muzzle", "Crown", 0f, 0.1f, 0.3f);
        return look;
    }

    /// <summary>Tapering round segments from the tail tip to a raised neck, and a wedge head with a jaw.</summary>
    public static UnitLook Serpent(UnitLook look, Palette p, float girth = 1f)
    {
        // Each segment reaches to the next bone: forwards (a positive pitch, up from flat) or backwards down the tail.
        (string Bone, float Radius, float Length, float Pitch)[] body =
            [("Tail3", 0.1f, 0.34f, -90f), ("Tail2", 0.15f, 0.4f, -90f), ("Tail1", 0.2f, 0.42f, -90f), ("Base", 0.26f, 0.44f, -90f),
             ("Base", 0.26f, 0.42f, 88f), ("Seg2", 0.25f, 0.4f, 55f), ("Seg3", 0.22f, 0.36f, 28f), ("Neck", 0.18f, 0.3f, 30f)];
        // Base appears twice, once running back towards the tail and once forwards to Seg2, so the
        // middle has no gap.
        foreach (var (bone, radius, length, pitch) in body)
        {
            var turn = Turn(pitch);
            // The segment tapers to 85 percent of its radius. The spike's position is half the
            // length along the turned segment, then 0.85 of the radius straight up; adding the
            // lift after the turn puts the spike on the back instead of at the front or rear.
            look.On(bone).Prism(V(0f, 0f, 0f), radius * girth, radius * 0.85f * girth, length, 7, p.Main, turn, tipColour: p.Second)
                .Prism(turn * V(0f, length * 0.5f, 0f) + V(0f, radius * girth * 0.85f, 0f), 0.06f * girth, 0f, 0.16f * girth, 4, p.Trim);
        }
        look.On("Head").Box(V(0f, 0.04f, 0.1f), V(0.36f, 0.22f, 0.42f) * girth, p.Main, top: 0.8f)
            .Box(V(-0.11f, 0.12f, 0.16f), V(0.07f, 0.06f, 0.1f), p.Eyes).Box(V(0.11f, 0.12f, 0.16f), V(0.07f, 0.06f, 0.1f), p.Eyes);
        look.On("Jaw").Box(V(0f, -0.02f, 0.06f), V(0.3f, 0.07f, 0.32f) * girth, p.Second);
        look.Point("Muzzle", "Jaw", 0f, 0.04f, 0.3f);
        return look;
    }
}
