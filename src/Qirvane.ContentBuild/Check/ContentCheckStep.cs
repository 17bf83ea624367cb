using Qirvane.ContentBuild.Pipeline;

namespace Qirvane.ContentBuild.Check;

/// <summary>Runs the checks that stand apart from the build steps; like any step, only when their inputs changed.</summary>
public sealed class ContentCheckStep : BuildStep
{
    public override string Name => "check";

    public static IReadOnlyList<IContentCheck> Checks { get; } =
    [
        new FormatArgumentCheck(), new TableNameCheck(), new TableShapeCheck(), new Kit.Units.UnitNamesCheck(),
        new AnimationEventCheck(), new EffectLoopCheck(), new StageSlotCheck(),
    ];

    public override IEnumerable<string> Inputs(BuildContext context) => Checks.SelectMany(c => c.Inputs(context));

    public override void Run(BuildContext context)
    {
        foreach (var check in Checks) check.Run(context);
    }
}
