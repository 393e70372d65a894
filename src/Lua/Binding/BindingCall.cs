namespace Lua;

/// <summary>
/// The failure frame of the generated entry points, for the rare entry point written by hand
/// (<c>[UnmanagedCallersOnly]</c> beside its member attribute): the body runs against the stack and
/// any exception becomes the Lua error carrying its message. Bodies are static lambdas, so a call
/// allocates nothing for the frame itself.
/// </summary>
public static class BindingCall
{
    public static int Run(IntPtr l, Func<LuaStack, int> body)
    {
        try
        {
            return body(new LuaStack(l));
        }
        catch (Exception e)
        {
            return LuaStack.Fail(l, e);
        }
    }
}
