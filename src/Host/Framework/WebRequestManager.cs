using System.Collections;
using Engine;
using Lua;

namespace AppFramework;

/// <summary>
/// Sends the web requests that scripts build and hands each finished request, success or
/// failure alike, to its Lua function once; the request is disposed after that call.
/// </summary>
public sealed class WebRequestManager : MonoBehaviour
{
    public static WebRequestManager? Instanse { get; private set; }

    /// <summary>Starts sending <paramref name="uwr"/> and returns at once.</summary>
    public void Request(WebRequest? uwr, LuaFunction? callback)
    {
        // Refused before anything starts, so the script hears why and the function is released.
        if (uwr is null || !uwr.isModifiable)
        {
            callback?.Dispose();
            throw uwr is null
                ? new ArgumentNullException(nameof(uwr), "Request needs a web request")
                : new InvalidOperationException("Request needs a web request that has not been sent or disposed");
        }
        StartCoroutine(RequestRoutine(uwr, callback));
    }

    protected override void Awake() => Instanse = this;

    // Destruction stops the routines: requests in flight never call back.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instanse, this)) Instanse = null;
    }

    private static IEnumerator RequestRoutine(WebRequest uwr, LuaFunction? callback)
    {
        yield return uwr.SendWebRequest();
        try
        {
            OneShotCallback.Call(callback, uwr);
        }
        finally
        {
            uwr.Dispose();
        }
    }
}
