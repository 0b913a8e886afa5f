/*
 * Checks that the launcher assembly loads, by touching its Program type.
 */
namespace Launcher.Tests;

public class LauncherSmokeTests
{
    [Fact]
    public void Launcher_assembly_loads() => Assert.NotNull(typeof(Launcher.Program).Assembly);
}
