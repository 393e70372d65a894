using Lua;
using Object = Engine.Object;

namespace AppFramework;

/// <summary>One asynchronous load: the asset names (empty for all assets) and whom to answer.</summary>
public sealed class LoadAssetRequest
{
    public string[] assetNames = [];

    public Action<Object?[]>? action;

    /// <summary>Called once with the answer, then released.</summary>
    public LuaFunction? luaFunc;
}
