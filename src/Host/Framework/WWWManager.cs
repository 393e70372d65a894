using System.Collections;
using Engine;
using Lua;

namespace AppFramework;

/// <summary>
/// Waits for downloads of the older download object and hands each finished one to its Lua
/// function once, then disposes it. Start-up does not add this manager.
/// </summary>
public sealed class WWWManager : MonoBehaviour
{
    public static WWWManager? Instanse { get; private set; }

    /// <summary>Waits for <paramref name="www"/>, whose transfer runs from its creation, and returns at once.</summary>
    public void Download(WWW? www, LuaFunction? callback)
    {
        if (www is null)
        {
            callback?.Dispose();
            throw new ArgumentNullException(nameof(www), "Download needs a download object");
        }
        StartCoroutine(DownloadRoutine(www, callback));
    }

    protected override void Awake() => Instanse = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instanse, this)) Instanse = null;
    }

    private static IEnumerator DownloadRoutine(WWW www, LuaFunction? callback)
    {
        yield return www;
        try
        {
            OneShotCallback.Call(callback, www);
        }
        finally
        {
            www.Dispose();
        }
    }
}
