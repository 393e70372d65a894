namespace BrevintaNS;

/// <summary>The plugin's report that it could not start.</summary>
public class InitFailedResult(int code, string message)
{
    /// <summary>The code that every failure report of the plugin carries.</summary>
    public const int PluginFailureCode = 100;

    public int code = code;
    public string message = message;
}
