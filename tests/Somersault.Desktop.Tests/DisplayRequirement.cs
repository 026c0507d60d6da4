namespace Somersault.Desktop.Tests;

internal static class DisplayRequirement
{
    /// <summary>Window tests fail (never skip) without a display, so a CI without one is noticed.</summary>
    public static void Check()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.Fail("No display: DISPLAY is unset, so the game cannot open its window. "
                        + "Run the tests under a virtual display: xvfb-run -a dotnet test");
        }
    }
}
