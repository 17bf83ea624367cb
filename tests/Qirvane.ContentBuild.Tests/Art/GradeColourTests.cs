/*
 * Takes the colour UIFunction gives for a grade as the reference and searches the frame's SVG
 * source and the loading screen's YAML for it as text. Nothing is built or drawn, so the check
 * depends on how those files are written.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Qirvane.ContentBuild.Tests.Tables;
using Qirvane.DesignData.Engine;
using Qirvane.Game.UI;

namespace Qirvane.ContentBuild.Tests.Art;

/// <summary>
/// A grade has one colour everywhere: its name, the frame behind an item of that grade and the grade list the loading
/// screen teaches.
/// </summary>
public sealed partial class GradeColourTests
{
    /// <summary>
    /// Matches only when the keys stand in this order on one line and the colour is in capitals; a
    /// grade written another way is not found, and the count of 7 fails.
    /// </summary>
    [GeneratedRegex(@"name: grade_(\d), style: caption, size: \[\d+, \d+\], colour: ([0-9A-F]{6})")]
    private static partial Regex LoadingGrade();

    static string Hex(CommDefine.EquipGradeType grade) =>
        UIFunction.GetColorEquipGrade(grade).ToString("X6", CultureInfo.InvariantCulture);

    [Fact]
    public void Every_grade_frame_and_the_loading_screen_use_the_grade_colour()
    {
        var content = GameTablesTests.RepositoryContent();
        var loading = LoadingGrade().Matches(File.ReadAllText(Path.Combine(content, "screens", "ui_loading_scene.yaml")))
            .ToDictionary(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), m => m.Groups[2].Value);
        Assert.Equal(7, loading.Count);
        for (var g = 1; g <= 7; g++)
        {
            var grade = (CommDefine.EquipGradeType)g;
            var frame = File.ReadAllText(Path.Combine(content, "art", "ui", UIFunction.GetEquipItemGrade_BGName(grade) + ".svg"));
            Assert.True(frame.Contains('#' + Hex(grade), StringComparison.OrdinalIgnoreCase),
                $"the frame of {grade} ({UIFunction.GetEquipItemGrade_BGName(grade)}) is not drawn in #{Hex(grade)}");
            // Looking for the other six colours also catches two grades that share one, because
            // the frame would then hold a colour from this list.
            var others = Enumerable.Range(1, 7).Where(o => o != g).Select(o => Hex((CommDefine.EquipGradeType)o));
            Assert.DoesNotContain(others, o => frame.Contains('#' + o, StringComparison.OrdinalIgnoreCase));
            Assert.Equal(Hex(grade), loading[g]);
        }
    }
}
