namespace AppFramework;

/// <summary>
/// The host's static helpers, called directly by host code and under the same names by
/// scripts. An instance carries nothing; scripts may create one.
/// </summary>
public partial class Util
{
}
