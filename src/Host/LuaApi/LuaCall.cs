using Lua;

namespace AppFramework;

/// <summary>
/// The failure frame every wrapper function shares: the body runs against the stack and any
/// exception becomes the Lua error carrying its message. Bodies are static lambdas, so a call
/// allocates nothing.
/// </summary>
internal static class LuaCall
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
