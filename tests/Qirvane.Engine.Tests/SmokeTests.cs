/*
 * Passes as soon as the test assembly builds, loads and runs.
 */
namespace Qirvane.Engine.Tests;

public sealed class SmokeTests
{
    [Fact]
    public void Builds() => Assert.True(true);
}
