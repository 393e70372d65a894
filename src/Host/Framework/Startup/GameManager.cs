using System.Collections;
using Engine;
using Lua;

namespace AppFramework;

/// <summary>
/// The last manager on "GameManager": keeps the screen awake, starts the scripts once the packaged
/// files are ready, captures the screen into image files for the scripts and ends the Lua machine
/// when it goes.
/// </summary>
public class GameManager : MonoBehaviour
{
    private static readonly WaitForEndOfFrame s_endOfFrame = new();

    /// <summary>Set at creation and never cleared; a destroyed manager reads as none through engine equality.</summary>
    public static GameManager? Instanse { get; private set; }

    /// <summary>Lets go of the manager of the world being reset.</summary>
    internal static void Forget() => Instanse = null;

    protected override void Awake()
    {
        Instanse = this;
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
    }

    private bool _gameStarted;

    /// <summary>
    /// Starts the Lua machine and runs the script "Main"; what it returns is dropped. The game
    /// starts once: a later call logs a warning and does nothing.
    /// </summary>
    /// <exception cref="InvalidOperationException">there is no Lua manager</exception>
    public void OnResourceInited()
    {
        if (_gameStarted)
        {
            Debug.LogWarning("GameManager.OnResourceInited was called again; the game is already running.");
            return;
        }
        LuaManager lua = LuaManager.Instanse.Exists() ? LuaManager.Instanse! : throw new InvalidOperationException("There is no Lua manager to run \"Main\".");
        _gameStarted = true;
        lua.InitStart();
        lua.DoFile("Main");
    }

    /// <summary>
    /// Starts capturing the screen into <paramref name="fullpath"/> (JPEG for ".jpg" in any case, else
    /// PNG) and returns at once; <paramref name="luafunc"/> is called once after the file is written.
    /// </summary>
    public void CaptureScreen(string? fullpath, LuaFunction? luafunc) => StartCoroutine(Capture(fullpath, luafunc));

    // The file is written under a temporary name and renamed, so an earlier capture at the same path
    // is replaced only by a complete image and a failure leaves it as it was.
    private static IEnumerator Capture(string? fullpath, LuaFunction? luafunc)
    {
        ArgumentException.ThrowIfNullOrEmpty(fullpath);
        yield return s_endOfFrame;
        var texture1 = new Texture2D(Screen.width, Screen.height, TextureFormat.RGB24, false);
        texture1.ReadPixels(new Rect(0, 0, Screen.width, Screen.height), 0, 0);
        texture1.Apply();
        yield return null;
        try
        {
            bool jpeg = Path.GetExtension(fullpath).ToLowerInvariant() == ".jpg";
            SafeFileWriter.WriteAllBytes(fullpath, jpeg ? texture1.EncodeToJPG() : texture1.EncodeToPNG());
        }
        finally
        {
            DestroyImmediate(texture1);
        }
        if (luafunc is not null && luafunc.IsAlive)
        {
            try
            {
                luafunc.Call();
            }
            finally
            {
                luafunc.Dispose();
            }
        }
    }

    protected override void OnDestroy()
    {
        if (LuaManager.Instanse.Exists()) LuaManager.Instanse!.Close();
        Debug.Log("~GameManager was destroyed");
        Resources.UnloadUnusedAssets();
    }
}
