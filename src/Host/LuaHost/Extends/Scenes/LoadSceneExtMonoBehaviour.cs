using System.Collections;
using Engine;
using Lua;

namespace Extends;

/// <summary>
/// Changes the scene for scripts: at once, or in the background with a Lua function called once
/// the load is done. A name outside the engine's scene list is the engine's error and leaves the
/// current scene; a routine that ends gives its function back through delayed release.
/// </summary>
public sealed class LoadSceneExtMonoBehaviour : MonoBehaviour
{
    /// <summary>The load in progress; a component runs one at a time, and a second load takes its place.</summary>
    public AsyncOperation? mAsyncOperation;

    public static LoadSceneExtMonoBehaviour getLoadSceneExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<LoadSceneExtMonoBehaviour>(gameObject);

    /// <summary>The named scene replaces every loaded scene, under the engine's control.</summary>
    public void LoadScene(string scene_name) => SceneManager.LoadScene(scene_name);

    public void LoadSceneAsync(string scene_name, LuaFunction? fun) => StartCoroutine(LoadSceneRoutine(scene_name, fun));

    private IEnumerator LoadSceneRoutine(string scene_name, LuaFunction? fun)
    {
        mAsyncOperation = SceneManager.LoadSceneAsync(scene_name);
        if (mAsyncOperation is { } operation) yield return operation;
        // The field, not the routine, holds the operation: a later load takes it over, and the
        // routine that sees it done first clears it, so another then finds none and ends.
        while (mAsyncOperation is { isDone: false }) yield return new WaitForEndOfFrame();
        if (mAsyncOperation is null)
        {
            LuaRefSlot.ReleaseLater(fun);
            yield break;
        }
        try
        {
            LuaRefSlot.Call(fun);
        }
        catch (Exception e)
        {
            Debug.LogError($"The function of the load of scene '{scene_name}' failed: {e.Message}");
        }
        LuaRefSlot.ReleaseLater(fun);
        mAsyncOperation = null;
    }
}
