using System.Text.Json.Nodes;

namespace Dramalight.Tests.App;

/// <summary>The shipped game's runtime settings, as its build writes them beside it.</summary>
public sealed class RuntimeSettingsTests
{
    [Fact]
    public void The_game_keeps_the_collectors_budget_for_new_objects_at_four_megabytes()
    {
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Dramalight.runtimeconfig.json")))!;
        Assert.Equal("4194304", config["runtimeOptions"]!["configProperties"]!["System.GC.Gen0MaxBudget"]?.ToString());
    }
}
