namespace Desktop.Tests;

/// <summary>A test that needs a virtual display; it is skipped, saying why, when xvfb-run (or xdotool, for one that drives the window) is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    private bool _drivesTheWindow;

    public XvfbFactAttribute()
    {
        if (!HostProcess.XvfbAvailable) Skip = "xvfb-run is not installed (./setup.sh installs it): the window smoke test cannot run.";
    }

    /// <summary>Whether the test presses keys and clicks in the window with xdotool.</summary>
    public bool DrivesTheWindow
    {
        get => _drivesTheWindow;
        set
        {
            _drivesTheWindow = value;
            if (value && !HostProcess.OnPath("xdotool")) Skip ??= "xdotool is not installed (./setup.sh installs it): the window cannot be driven.";
        }
    }

}
