using System.Text.Json.Nodes;

namespace Qirvane.Desktop.Tests;

/// <summary>The runtime's settings of the processes that run the window game.</summary>
public sealed class WindowProcessTests
{
    const long YoungestGenerationBudget = 4L << 20;

    [Fact]
    public void The_game_and_the_window_tests_start_with_a_small_youngest_generation_and_the_runtime_takes_it()
    {
        var game = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "qirvane.runtimeconfig.json")))!;
        Assert.Equal(YoungestGenerationBudget, game["runtimeOptions"]!["configProperties"]!["System.GC.Gen0MaxBudget"]!.GetValue<long>());
        // This process starts the same way, so what the collector says it runs with is what the game runs with.
        Assert.Equal(YoungestGenerationBudget, Convert.ToInt64(GC.GetConfigurationVariables()["GCGen0MaxBudget"]));
    }
}
