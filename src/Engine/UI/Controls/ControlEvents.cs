/*
 * Runs a listener and logs what it throws, sparing the caller.
 */
namespace Engine;

internal static class ControlEvents
{
    public static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
