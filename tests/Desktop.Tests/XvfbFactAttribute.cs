namespace Desktop.Tests;

/// <summary>A test that needs a virtual display; it is skipped, saying why, when xvfb-run is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!HostProcess.XvfbAvailable) Skip = "xvfb-run is not installed (./setup.sh installs it): the window smoke test cannot run.";
    }
}
