/*
 * Turns a roster unit into the UnitLook that UnitsStep hands to UnitKit.Build. For decides by role
 * first and by template name after that, and Plain catches the names it doesn't list. Heroes,
 * guardians, monsters and bosses are delegated to their own classes, while the summons, the chest
 * and the plain bodies are put together here. Those mostly start a UnitLook on a rig, pass it with
 * a palette through a body function of Bodies, and may then draw more shapes on its bones.
 */
using static Qirvane.ContentBuild.Kit.Units.Bodies;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>The look of every unit of the roster, by template name; a unit the roster gains later gets its plan's plain body.</summary>
public static class UnitLooks
{
    /// <summary>
    /// The last arm also takes plan values that have no arm, so a new plan gets the serpent rig
    /// until it is added here and in Plain. The two switches must agree, because UnitLook.On throws
    /// for a bone the rig's skeleton lacks.
    /// </summary>
    public static BodyRig RigOf(BodyPlan plan) => plan switch
    {
        BodyPlan.Biped => BipedRig.Instance,
        BodyPlan.Quadruped => QuadrupedRig.Instance,
        BodyPlan.Flyer => FlyerRig.Instance,
        BodyPlan.Blob => BlobRig.Instance,
        BodyPlan.Crawler => CrawlerRig.Instance,
        BodyPlan.Plant => PlantRig.Instance,
        _ => SerpentRig.Instance,
    };

    public static UnitLook For(RosterUnit unit)
    {
        if (unit.Role == UnitRole.Chest) return Chest();
        // The name prefix is enough for a clone, whatever its role, so this has to come before the
        // guardian and name tests.
        if (unit.Role is UnitRole.Hero or UnitRole.PromotedHero || unit.Prefab.StartsWith("Clone_", StringComparison.Ordinal))
        {
            // A clone wears the promoted look only if its own role is PromotedHero.
            var promoted = unit.Role == UnitRole.PromotedHero;
            return unit.Family switch
            {
                "Warrior" => HeroLooks.Warrior(promoted),
                "Gladiator" => HeroLooks.Gladiator(promoted),
                _ => HeroLooks.MagicKnight(promoted),
            };
        }
        // The last two characters are the guardian's number: a name ending in "07" gives 7, while
        // one ending in "_7" throws a FormatException.
        if (unit.Role == UnitRole.Guardian) return GuardianLooks.For(int.Parse(unit.Prefab[^2..], System.Globalization.CultureInfo.InvariantCulture));
        return unit.Prefab switch
        {
            "Mon_Sprout" => MonsterLooks.Sprout(),
            "Mon_Boar" => MonsterLooks.Boar(),
            "Mon_Goblin" => MonsterLooks.Goblin(),
            "Mon_Wasp" => MonsterLooks.Wasp(),
            "Mon_Scorpion" => MonsterLooks.Scorpion(),
            "Mon_Imp" => MonsterLooks.Imp(),
            "Mon_Magma" => MonsterLooks.Magma(),
            "Mon_Hound" => MonsterLooks.Hound(),
            "Mon_Yeti" => MonsterLooks.Yeti(),
            "Mon_Wolf" => MonsterLooks.Wolf(),
            "Mon_IceBat" => MonsterLooks.IceBat(),
            "Mon_Frost" => MonsterLooks.Frost(),
            "Mon_Skeleton" => MonsterLooks.Skeleton(),
            "Mon_Spider" => MonsterLooks.Spider(),
            "Mon_Wraith" => MonsterLooks.Wraith(),
            "Mon_Ghoul" => MonsterLooks.Ghoul(),
            "Boss_Treant" => BossLooks.Treant(),
            "Boss_Warlord" => BossLooks.Warlord(),
            "Boss_Salamander" => BossLooks.Salamander(),
            "Boss_Golem" => BossLooks.Golem(),
            "Boss_Wyrm" => BossLooks.Wyrm(),
            "Boss_IceGiant" => BossLooks.IceGiant(),
            "Boss_Lich" => BossLooks.Lich(),
            "Boss_Demon" => BossLooks.Demon(),
            "Summon_Wisp" => Wisp(),
            "Summon_Sapling" => Sapling(),
            "Summon_Bones" => Bones(),
            _ => Plain(unit),
        };
    }

    static UnitLook Wisp()
    {
        var p = Palette.Of("#6a4c93", "#b388ff", "#e1bee7", "#1a1226", "#ffffff");
        var look = Flyer(new UnitLook(FlyerRig.Instance, 0.55f), p, WingKind.Wisp, span: 0.9f, body: 0.9f);
        // On returns the mesh already kept for the bone, so this prism joins whatever is drawn on
        // "Body" instead of replacing it.
        look.On("Body").Prism(V(0f, -0.1f, -0.1f), 0.16f, 0f, 0.5f, 5, p.Second, Turn(-130f));
        return look;
    }

    static UnitLook Sapling()
    {
        var p = Palette.Of("#7a5230", "#74b844", "#a5d66b", "#2e1e12", "#1a1a1a");
        return Plant(new UnitLook(PlantRig.Instance, 0.6f), p, tree: true, girth: 0.8f);
    }

    static UnitLook Bones()
    {
        var look = MonsterLooks.Skeleton();
        // Size is set on the object just returned, so Skeleton must hand out a new look per call,
        // or the monster would shrink as well.
        look.Size = 0.7f;
        return look;
    }

    /// <summary>The chest a boss drops: a banded box with a domed lid, resting on the ground.</summary>
    static UnitLook Chest()
    {
        var wood = ShapeMesh.Hex("#8b5a2b");
        var gold = ShapeMesh.Hex("#f2c94c");
        var look = new UnitLook(BlobRig.Instance, 1f);
        // The lid's start at x -0.35 and its length of 0.7 match the box's width, and its y of 0.4
        // the box's height, so resize them together.
        look.On("Body").Box(V(0f, 0.2f, 0f), V(0.7f, 0.4f, 0.48f), wood).Prism(V(-0.35f, 0.4f, 0f), 0.24f, 0.24f, 0.7f, 6, wood, Turn(0f, 0f, -90f), squash: 1f)
            .Box(V(-0.22f, 0.3f, 0f), V(0.07f, 0.62f, 0.5f), gold).Box(V(0.22f, 0.3f, 0f), V(0.07f, 0.62f, 0.5f), gold)
            .Box(V(0f, 0.36f, 0.25f), V(0.12f, 0.14f, 0.04f), gold);
        return look;
    }

    static UnitLook Plain(RosterUnit unit)
    {
        var p = Palette.Of("#8a8a8a", "#b0b0b0", "#e0c060", "#3a3a3a", "#ffffff");
        // The rig comes from the same plan that picks the body function below, and the size stays
        // at the default 1.
        var look = new UnitLook(RigOf(unit.Plan));
        return unit.Plan switch
        {
            BodyPlan.Biped => Biped(look, p, ShapeMesh.Hex("#e0c0a0")),
            BodyPlan.Quadruped => Quadruped(look, p),
            BodyPlan.Flyer => Flyer(look, p, WingKind.Feather),
            BodyPlan.Blob => Blob(look, p),
            BodyPlan.Crawler => Crawler(look, p, pincers: true, sting: false),
            BodyPlan.Plant => Plant(look, p, tree: false),
            _ => Serpent(look, p),
        };
    }
}
