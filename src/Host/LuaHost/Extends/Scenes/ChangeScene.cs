using Engine;

/// <summary>Offers the scene change to controls and animation events wired to it in scene data.</summary>
public sealed class ChangeScene : MonoBehaviour
{
    public void GoToScene(string sceneName) => SceneManager.LoadScene(sceneName);
}
