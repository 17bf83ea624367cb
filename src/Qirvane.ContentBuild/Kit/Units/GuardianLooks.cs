/*
 * Builds the look of a guardian from its number. The lookup hands the number to a private builder,
 * which makes a palette, runs a new UnitLook on a rig's Instance through the body plan method for
 * its kind of animal, hangs extra parts on named bones and sets the skill motions. The plan comes
 * first because the builder then decorates the look it returns. Nothing is kept here between
 * calls, so two calls with the same number build two looks.
 */
using static Qirvane.ContentBuild.Kit.Units.Bodies;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>The eight guardians that fight beside the hero: small, bright and friendly, each its own animal.</summary>
public static class GuardianLooks
{
    /// <summary>
    /// Numbers 1 to 7 are matched exactly and the beetle takes the rest, so 8 gives it, but so do
    /// 0, -1 and 9. A ninth guardian needs its own arm above the last one.
    /// </summary>
    public static UnitLook For(int number) => number switch
    {
        1 => EmberFox(),
        2 => StormOwl(),
        3 => StoneGolemling(),
        4 => FrostSpirit(),
        5 => JadeSerpent(),
        6 => SunLion(),
        7 => ShadeRaven(),
        _ => BrassBeetle(),
    };

    static UnitLook EmberFox()
    {
        var p = Palette.Of("#f07d2a", "#fff1e0", "#ffffff", "#3a1e10", "#2b1a10");
        var look = Quadruped(new UnitLook(QuadrupedRig.Instance, 0.7f), p, length: 0.95f, bulk: 0.85f, snout: 1.2f, tail: 1.2f);
        // The ears are a mirrored pair: x changes sign and so does the third angle of the turn, 18
        // on the left and -18 on the right, so both lean outwards. Change the two together.
        look.On("Head").Prism(V(-0.1f, 0.16f, -0.02f), 0.07f, 0f, 0.26f, 3, p.Main, Turn(-5f, 0f, 18f)).Prism(V(0.1f, 0.16f, -0.02f), 0.07f, 0f, 0.26f, 3, p.Main, Turn(-5f, 0f, -18f));
        look.On("Tail").Sphere(V(0f, -0.14f, -0.26f), V(0.26f, 0.26f, 0.5f), p.Main, 6, 4, Turn(-30f)).Sphere(V(0f, -0.3f, -0.48f), V(0.18f, 0.18f, 0.2f), p.Trim, 6, 3);
        look.Skills = [MotionKind.Attack3, MotionKind.Roar];
        return look;
    }

    static UnitLook StormOwl()
    {
        var p = Palette.Of("#5b7fa6", "#dfe8f2", "#f4d03f", "#263445", "#ffde59");
        var look = Flyer(new UnitLook(FlyerRig.Instance, 0.75f), p, WingKind.Feather, span: 1f, body: 1.05f);
        look.On("Head").Prism(V(-0.1f, 0.18f, 0f), 0.05f, 0f, 0.16f, 3, p.Main, Turn(0f, 0f, 20f)).Prism(V(0.1f, 0.18f, 0f), 0.05f, 0f, 0.16f, 3, p.Main, Turn(0f, 0f, -20f))
            .Prism(V(0f, 0.0f, 0.2f), 0.04f, 0f, 0.1f, 4, p.Trim, Turn(120f));
        look.Skills = [MotionKind.Attack3, MotionKind.CastForward];
        return look;
    }

    static UnitLook StoneGolemling()
    {
        var p = Palette.Of("#8d8f8a", "#6d706b", "#7cb342", "#3c3e3b", "#4dd0e1");
        var look = Biped(new UnitLook(BipedRig.Instance, 0.72f), p, ShapeMesh.Hex("#9a9c96"), head: 0.9f, bulk: 1.35f, limb: 1.3f);
        look.On("Head").Sphere(V(0.1f, 0.44f, 0f), V(0.3f, 0.1f, 0.26f), p.Trim, 6, 2);
        // The chest plate takes the eye colour, so a new eye colour in the palette changes both.
        look.On("Chest").Box(V(0f, 0.2f, 0.19f), V(0.2f, 0.2f, 0.03f), p.Eyes);
        look.On("HandL").Box(V(0f, -0.08f, 0.01f), V(0.24f, 0.24f, 0.24f), p.Main);
        look.On("HandR").Box(V(0f, -0.08f, 0.01f), V(0.24f, 0.24f, 0.24f), p.Main);
        // Among the guardians this one alone replaces the normal attack motion; the others leave
        // what UnitLook and the body plan give.
        look.Attack = MotionKind.Attack3;
        look.Skills = [MotionKind.Stomp, MotionKind.Roar];
        return look;
    }

    static UnitLook FrostSpirit()
    {
        var p = Palette.Of("#a8e6ff", "#ffffff", "#dff6ff", "#3d6b8a", "#2a4d69");
        var look = Blob(new UnitLook(BlobRig.Instance, 0.7f), p, width: 0.9f, height: 1.05f);
        // Six shards turned in steps of 60 degrees, 0 to 300, share one centre and so form a star.
        for (var i = 0; i < 6; i++) look.On("Crown").Plate(V(0f, 0.05f, 0f), 0.06f, 0.3f, 0.06f, p.Second, Turn(0f, 0f, 60f * i));
        look.Skills = [MotionKind.Attack2, MotionKind.Roar];
        return look;
    }

    static UnitLook JadeSerpent()
    {
        var p = Palette.Of("#2e9e6a", "#c8f0d8", "#e3c25a", "#0f3d2a", "#ffe680");
        var look = Serpent(new UnitLook(SerpentRig.Instance, 0.7f), p, girth: 0.85f);
        look.On("Head").Prism(V(-0.1f, 0.14f, -0.04f), 0.03f, 0.01f, 0.3f, 4, p.Trim, Turn(-60f, -20f)).Prism(V(0.1f, 0.14f, -0.04f), 0.03f, 0.01f, 0.3f, 4, p.Trim, Turn(-60f, 20f));
        look.Skills = [MotionKind.Attack1, MotionKind.CastForward];
        return look;
    }

    static UnitLook SunLion()
    {
        var p = Palette.Of("#e0a43a", "#f6dca0", "#c0662a", "#3a2410", "#2a1a10");
        var look = Quadruped(new UnitLook(QuadrupedRig.Instance, 0.85f), p, length: 1f, bulk: 1.05f, snout: 0.9f, tail: 1.1f);
        // Ten tufts at 36 degrees fill the full circle of the mane, starting at 90 and ending at
        // 414, which is 54. Even tufts take the palette's trim and odd ones a fixed gold, so a
        // palette change recolours only half of them.
        for (var i = 0; i < 10; i++)
            look.On("Head").Prism(V(0f, 0.04f, -0.04f), 0.08f, 0f, 0.3f, 3, i % 2 == 0 ? p.Trim : ShapeMesh.Hex("#f2c14e"), Turn(90f + 36f * i, 0f, 0f) * Turn(0f, 0f, 0f));
        look.On("Tail").Sphere(V(0f, -0.3f, -0.16f), V(0.12f, 0.12f, 0.12f), p.Trim, 6, 3);
        look.Skills = [MotionKind.Roar, MotionKind.Roar];
        return look;
    }

    static UnitLook ShadeRaven()
    {
        var p = Palette.Of("#2a2438", "#3d3552", "#6a4c93", "#0f0c16", "#ff4d6d");
        var look = Flyer(new UnitLook(FlyerRig.Instance, 0.75f), p, WingKind.Feather, span: 1.15f);
        look.On("Head").Prism(V(0f, 0.02f, 0.18f), 0.05f, 0f, 0.16f, 4, ShapeMesh.Hex("#c9b458"), Forward);
        look.On("Tail").Plate(V(0f, -0.1f, -0.24f), 0.24f, 0.03f, 0.3f, p.Trim, Turn(-20f), top: 1.4f);
        look.Skills = [MotionKind.Attack2, MotionKind.CastForward];
        return look;
    }

    static UnitLook BrassBeetle()
    {
        var p = Palette.Of("#c7962e", "#8a5a1c", "#f1d37a", "#3a2810", "#6ff7ff");
        var look = Crawler(new UnitLook(CrawlerRig.Instance, 0.75f), p, pincers: false, sting: false, bulk: 1.1f);
        // With pincers and sting switched off in the plan, this long horn, tipped 55 degrees
        // forward, gives the beetle its outline.
        look.On("Head").Prism(V(0f, 0.08f, 0.14f), 0.07f, 0f, 0.42f, 5, p.Trim, Turn(55f));
        look.On("Body").Box(V(0f, 0.2f, -0.02f), V(0.03f, 0.04f, 0.74f), p.Dark);
        look.Skills = [MotionKind.Attack3, MotionKind.Attack2];
        return look;
    }
}
