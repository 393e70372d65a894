namespace BrevintaNS;

/// <summary>The plugin's report that it started; it carries nothing.</summary>
public class InitSuccessResult
{
}
